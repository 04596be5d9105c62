using System.Text;
using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>Where a service that has nobody to send to writes instead: "logs/{name}.jsonl", one timed object to a line.</summary>
public sealed class JsonLinesLog(World world, string name)
{
    private const long MaxBytes = 1 << 20;

    private bool _hasWarned;

    public string FilePath { get; } = Path.Combine(world.DataFolder, "logs", $"{name}.jsonl");

    /// <summary>Never throws for the disk's sake. A full file is set aside, in place of the last one that was.</summary>
    public void Append(JsonObject entry)
    {
        entry.Insert(0, "time", world.Clock.UtcNow);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (new FileInfo(FilePath) is { Exists: true, Length: > MaxBytes } full)
                full.MoveTo(FilePath + ".old", overwrite: true);
            using var file = new FileStream(
                FilePath,
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.Read,
                bufferSize: 0
            );
            AtomicFile.AppendWhole(file, Encoding.UTF8.GetBytes(JsonText.Write(entry) + "\n"));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            if (!_hasWarned)
                world.Log.Warning($"The {name} log cannot be written: {error.Message}");
            _hasWarned = true;
        }
    }
}
