using System.Text;
using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>A JSON file that only its owner can read.</summary>
internal sealed class SecretFile(string path)
{
    /// <summary>Null when the file is absent or is not JSON. One that the disk will not give up is an exception.</summary>
    public JsonNode? Read() => Path.Exists(path) ? JsonText.Parse(File.ReadAllText(path)) : null;

    public void Write(JsonNode content) =>
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(content.ToJsonString()), ownerOnly: true);

    public void Delete()
    {
        if (File.Exists(path))
            File.Delete(path);
    }
}
