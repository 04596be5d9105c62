using System.CommandLine;

namespace Quenvale.Studio.Tests;

/// <summary>What the bundle commands must do on every kind of storage.</summary>
[Collection(nameof(World))]
public abstract class StorageCases : IDisposable
{
    protected ScratchFolder Scratch { get; } = new();

    protected abstract IObjectStorage Storage { get; }
    protected abstract string Bucket { get; }

    /// <summary>The options that name the storage on the command line.</summary>
    protected abstract string[] Place { get; }

    public virtual void Dispose()
    {
        Scratch.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An object's text, as someone without keys gets it.</summary>
    protected abstract Task<string> ReadPublicly(string key);

    protected async Task Versions_are_listed_in_numeric_order()
    {
        await Put("AOS/12/ui", "AOS/12/bg", "AOS/3/bg", "IOS/14/ui", "AOS/latest/x", "7", "AOS/04/x", "AOS/+5/x");

        Assert.Equal((0, "Bundle versions: 3, 12"), Run("list"));
    }

    protected async Task An_upload_is_flat_public_and_shows_its_progress()
    {
        Scratch.Write("built/sub/scripts", "the lines");
        Scratch.Write("built/sub\\bg", "the pictures");
        Scratch.Write("built/bg.meta", "");

        var (exitCode, printed) = Run("upload", "12", "--from", Scratch["built"]);

        Assert.Equal(0, exitCode);
        Assert.Contains("2/2", printed);
        Assert.Equal(["AOS/12/bg", "AOS/12/scripts"], await Storage.ListKeysAsync(Bucket, ""));
        Assert.Equal("the lines", await ReadPublicly("AOS/12/scripts"));
    }

    protected async Task Removal_takes_only_the_named_versions_and_none_when_one_is_unknown()
    {
        // "AOS/9" is an object beside the versions, not a version's folder: its removal would find nothing under it.
        await Put("AOS/1/bg", "AOS/1/ui", "AOS/12/bg", "AOS/2/bg", "IOS/1/bg", "AOS/9");

        Assert.Equal(1, Run("remove", "12", "99").ExitCode);
        Assert.Equal(1, Run("remove", "9").ExitCode);
        var (exitCode, printed) = Run("remove", "1", "2");

        // The command waits for every removal to be answered, and shows it.
        Assert.Equal((0, true), (exitCode, printed.Contains("2/2")));

        Assert.Equal(["AOS/12/bg", "AOS/9", "IOS/1/bg"], await Storage.ListKeysAsync(Bucket, ""));
    }

    protected async Task Put(params string[] keys)
    {
        Scratch.Write("object", "content");
        await Parallel.ForEachAsync(
            keys,
            async (key, _) => await Storage.PutPublicAsync(Bucket, key, Scratch["object"])
        );
    }

    protected (int ExitCode, string Printed) Run(params string[] words) => RunAt(Place, words);

    protected static (int ExitCode, string Printed) RunAt(string[] place, params string[] words)
    {
        var printed = new StringWriter();
        var console = new InvocationConfiguration
        {
            Output = printed,
            Error = printed,
            EnableDefaultExceptionHandler = false,
        };
        return (BundlesCommand.Create().Parse([.. words, .. place]).Invoke(console), printed.ToString().Trim());
    }
}
