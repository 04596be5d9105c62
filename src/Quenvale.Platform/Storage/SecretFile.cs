using System.Text;
using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>
/// A JSON object in a file that only its owner can read. It is the only key to the player's progress, so a spare copy
/// lies beside it.
/// </summary>
/// <param name="isSound">
/// Whether an object holds what its owner keeps there. A damaged file can still be JSON, and one that is not set aside
/// would be written over, spare and all, with whatever comes in its place.
/// </param>
internal sealed class SecretFile(string path, ILog log, Func<JsonObject, bool>? isSound = null)
{
    private readonly string _spare = path + ".spare";

    /// <summary>
    /// Null when the file and its spare are absent. A damaged or missing file gives way to the spare if that is sound;
    /// a damaged one is set aside. One that the disk will not give up is an exception.
    /// </summary>
    public JsonObject? Read()
    {
        if (!Path.Exists(path) || AtomicFile.IsLinkToNothing(path))
            return ReadLostFile();
        if (Parse(path) is { } content)
        {
            RenewSpare(content);
            return content;
        }

        var spare = File.Exists(_spare) ? Parse(_spare) : null;
        log.Warning($"'{path}' is damaged; {(spare is null ? "there is no sound spare" : "its spare is used")}.");
        File.Copy(path, path + ".damaged", overwrite: true);
        if (spare is not null)
            Write(path, spare);
        return spare;
    }

    /// <summary>
    /// The spare is written after the file and deleted before it, so a spare alone means that the file was lost, as it
    /// is when only a link to nothing is left. It holds the only key: whatever came in its place would be written over
    /// it.
    /// </summary>
    private JsonObject? ReadLostFile()
    {
        if ((File.Exists(_spare) ? Parse(_spare) : null) is not { } spare)
            return null;

        log.Warning($"'{path}' is missing; its spare is used.");
        Write(path, spare);
        return spare;
    }

    public void Write(JsonNode content)
    {
        Write(path, content);
        Write(_spare, content);
    }

    public void Delete()
    {
        foreach (var file in new[] { _spare, path }.Where(File.Exists))
            File.Delete(file);
    }

    /// <summary>
    /// A write that the disk refused half way leaves the spare missing or behind, and nothing would write it again until
    /// the content changes: the next damage would then find no spare. That the spare could not be mended is no reason
    /// to refuse the sound file.
    /// </summary>
    private void RenewSpare(JsonObject content)
    {
        try
        {
            if (!File.Exists(_spare) || Parse(_spare) is not { } spare || !JsonNode.DeepEquals(spare, content))
                Write(_spare, content);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            log.Warning($"The spare of '{path}' could not be renewed: {error.Message}");
        }
    }

    private JsonObject? Parse(string file) =>
        JsonText.Parse(File.ReadAllText(file)) is JsonObject content && isSound?.Invoke(content) != false
            ? content
            : null;

    private static void Write(string file, JsonNode content) =>
        AtomicFile.Write(file, Encoding.UTF8.GetBytes(content.ToJsonString()), ownerOnly: true);
}
