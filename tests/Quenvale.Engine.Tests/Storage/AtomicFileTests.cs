namespace Quenvale.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_that_the_disk_refuses_leaves_no_part_of_it_behind()
    {
        // A folder in the file's place lets the content be written but not moved into place.
        Directory.CreateDirectory(_folder["data/progress"]);
        _folder.Write("data/progress/kept", "old");

        var refusal = Record.Exception(() => AtomicFile.Write(_folder["data/progress"], "new"u8, durable: false));

        Assert.True(refusal is not null && AtomicFile.IsFileError(refusal), $"{refusal}");
        Assert.Equal([_folder["data/progress/kept"]], _folder.Files);
        Assert.Equal("old", File.ReadAllText(_folder["data/progress/kept"]));
    }
}
