using System.Text.Json;

namespace Quenvale;

// JSON arrays as lists of records. A missing, empty or unreadable text gives an empty list.
public partial class UtilManager
{
    public List<T> ParseToBundleJson<T>(Enum bundle, string path)
        where T : class, new() => ParseToJsonData<T>(ResourceManager.Instance.LoadBundleJson(bundle, path));

    public List<T> ParseToResourceJson<T>(string path)
        where T : class, new() => ParseToJsonData<T>(ResourceManager.Instance.LoadResourceJson(path));

    public List<T> ParseToBundleData<T>(Enum bundle, string path, string extension)
        where T : class, new() =>
        ParseToJsonData<T>(ResourceManager.Instance.LoadBundle<TextFile>(bundle, path, extension)?.Text);

    public void ParseToData<T>(TextFile asset, List<T> list)
        where T : class, new() => list.AddRange(ParseToJsonData<T>(asset.Text));

    public List<T> ParseToJsonData<T>(string? json)
        where T : class, new()
    {
        using var document = JsonText.ParseDocument(json);
        if (document?.RootElement.ValueKind == JsonValueKind.Array)
            return RecordMapper.ReadList<T>(document.RootElement);

        // The mapper also reads the values of an object as a list, as replies may send them; a table never does.
        if (!string.IsNullOrEmpty(json))
            SDebug.LogWarning($"A list of {typeof(T).Name} is unreadable and was left empty.");
        return [];
    }
}
