/*
 * Defines the build command, whose options choose the source folder, the output folder and whether
 * the sources are partial. Its action passes them to a ContentBuild and sums up the two counts
 * that Run returns; CommandRunner prints that line, or the errors it recognises.
 */
using System.CommandLine;

namespace Quenvale.Studio;

/// <summary>The command that the ordinary build runs to turn the assets into content.</summary>
public static class BuildCommand
{
    public static Command Create()
    {
        var assets = new Option<DirectoryInfo>("--assets")
        {
            Description = "The folder of sources.",
            DefaultValueFactory = _ => new DirectoryInfo("assets"),
        }.AcceptExistingOnly();
        var output = new Option<DirectoryInfo>("--output")
        {
            Description = "Where to make the folders builtin and server. Anything else in those two is deleted.",
            DefaultValueFactory = _ => new DirectoryInfo("artifacts/content"),
        };
        var partial = new Option<bool>("--partial")
        {
            Description = "The folder holds only some of a game's assets: do not look for what they name.",
        };

        var command = new Command("build", "Builds the built-in resources and the bundles.")
        {
            assets,
            output,
            partial,
        };
        command.SetAction(line =>
            CommandRunner.Run(
                line,
                () =>
                {
                    // Made inside the delegate, so that errors from the constructor reach
                    // CommandRunner as those from Run do. FullName makes a relative folder
                    // absolute.
                    var build = new ContentBuild(line.GetValue(assets)!.FullName, line.GetValue(output)!.FullName)
                    {
                        IsPartial = line.GetValue(partial),
                    };
                    var (made, written) = build.Run();
                    return $"Content: {made} made, {written} written.";
                }
            )
        );
        return command;
    }
}
