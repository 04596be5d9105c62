/*
 * Runs the CopyContent target of Content.targets in a real msbuild process and checks what reaches
 * the program's folder. The constructor writes two projects into a scratch folder: one whose
 * BuildContent target returns the command that starts the studio, and a game that imports the
 * targets. The test then edits the game's assets between two calls of CopyContent, so the second
 * build meets the output of the first.
 */
using System.Diagnostics;

namespace Quenvale.Studio.Tests;

/// <summary>Content.targets in a project of its own, which builds only its extra assets into its program's folder.</summary>
public sealed class ContentTargetsTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public ContentTargetsTests()
    {
        var studio = Path.Combine(AppContext.BaseDirectory, "Quenvale.Studio.dll");
        // The command sits in an XML attribute, so its quotes are written as entities; they keep a
        // path with spaces in one piece.
        _folder.Write(
            "studio.proj",
            $"""
            <Project>
              <Target Name="BuildContent" Returns="@(StudioCommand)">
                <ItemGroup>
                  <StudioCommand Include="Studio" Run="&quot;dotnet&quot; &quot;{studio}&quot;" />
                </ItemGroup>
              </Target>
            </Project>
            """
        );
        // No SDK is imported, so TargetDir is set by hand. The string has a single dollar sign, so
        // only braces are filled in here and $(MSBuildProjectDirectory) is left for msbuild.
        _folder.Write(
            "game/game.proj",
            $"""
            <Project>
              <PropertyGroup>
                <ExtraAssets>assets</ExtraAssets>
                <TargetDir>$(MSBuildProjectDirectory)/bin/</TargetDir>
              </PropertyGroup>
              <Import Project="{Path.Combine(Repository.Root, "src/Quenvale.Studio/Content.targets")}" />
            </Project>
            """
        );
    }

    private string Program => _folder["game/bin/content/builtin"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_file_can_take_the_name_of_a_removed_folder_in_the_program_folder()
    {
        _folder.Write("game/assets/builtin/Sounds/Voice/Hello.wav", WaveSound.Silence(0.1f));
        _folder.Write("game/assets/builtin/Sounds/Old/Gone.wav", WaveSound.Silence(0.1f));
        CopyContent();

        // The program folder still holds Voice as a folder with Hello.wav in it, which must go
        // before a file can take that name.
        Directory.Delete(_folder["game/assets/builtin/Sounds"], recursive: true);
        _folder.Write("game/assets/builtin/Sounds/Voice", "hush");
        CopyContent();

        Assert.Equal("hush", File.ReadAllText(Path.Combine(Program, "Sounds/Voice")));
        // Old has no source any more either, so finding only Voice shows that stale folders are
        // removed too.
        Assert.Equal(
            ["Voice"],
            Directory.GetFileSystemEntries(Path.Combine(Program, "Sounds")).Select(Path.GetFileName)
        );
    }

    private void CopyContent()
    {
        string[] words =
        [
            "msbuild",
            _folder["game/game.proj"],
            "-t:CopyContent",
            "-nologo",
            "-nodeReuse:false",
            $"-p:RepositoryRoot={_folder["repository"]}/",
            $"-p:StudioProject={_folder["studio.proj"]}",
        ];
        // The output is read to its end before the wait, because a child that fills the pipe would
        // block and never exit.
        using var build = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true })!;
        var printed = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, printed);
    }
}
