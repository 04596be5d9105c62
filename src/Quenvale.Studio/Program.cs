/*
 * Parses the arguments, runs the subcommand they name and returns its result as the exit code.
 */
using System.CommandLine;
using Quenvale.Studio;

var root = new RootCommand("Builds and publishes Quenvale's content.")
{
    BuildCommand.Create(),
    RenderCommand.Create(),
    TablesCommand.Create(),
    VersionCommand.Create(),
    BundlesCommand.Create(),
};
return root.Parse(args).Invoke();
