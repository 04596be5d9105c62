using System.Globalization;
using System.Text.Json;

namespace Quenvale;

/// <summary>
/// Interface texts by id, in the current language: the local table that is built in, and the downloaded one.
/// A text that is missing, or missing in this language, reads as empty and is reported.
/// </summary>
public class TextManager : SingletonGameObject<TextManager>
{
    private const string kKEY_SCRIPT = "SCRIPT";

    private readonly Dictionary<int, string?> m_DicLocalText = [];
    private readonly Dictionary<int, string?> m_DicBundleText = [];

    public string GetLocalText(int index) => m_DicLocalText.GetValueOrDefault(index) ?? Missing($"local:{index}");

    public string GetBundleText(int index) => FindBundleText(index) ?? Missing($"text:{index}");

    /// <summary>For an id that may rightly be absent: null then, and nothing is reported.</summary>
    public string? FindBundleText(int index) => m_DicBundleText.GetValueOrDefault(index);

    /// <summary>The text with the values put in; as written, and reported, when its places do not fit them.</summary>
    public string FormatLocalText(int index, params ReadOnlySpan<object?> args) =>
        Format($"local:{index}", GetLocalText(index), args);

    /// <inheritdoc cref="FormatLocalText"/>
    public string FormatBundleText(int index, params ReadOnlySpan<object?> args) =>
        Format($"text:{index}", GetBundleText(index), args);

    /// <summary>The text of an id from min to max, both included.</summary>
    public string GetRandomLocalText(int min, int max) => GetLocalText(World.Random.Next(min, max + 1));

    /// <inheritdoc cref="GetRandomLocalText"/>
    public string GetRandomBundleText(int min, int max) => GetBundleText(World.Random.Next(min, max + 1));

    public void LoadLocalTextFile(string path, bool isClear) =>
        LoadJson(ResourceManager.Instance.LoadResource<TextFile>(path)?.Text, isLocal: true, isClear);

    public void LoadBundleTextFile(Enum bundleName, string path, string extension, bool isClear) =>
        LoadBundleTextFile(bundleName.ToString(), path, extension, isClear);

    public void LoadBundleTextFile(string bundleName, string path, string extension, bool isClear)
    {
        var file = ResourceManager.Instance.LoadBundle<TextFile>(bundleName, path, extension);
        LoadJson(file?.Text, isLocal: false, isClear);
    }

    public void LoadBundleTextFile(string json) => LoadJson(json, isLocal: false, isClear: true);

    /// <summary>Adds a table's texts; the first text of an id stays. Without a text nothing changes.</summary>
    public void LoadJson(string? json, bool isLocal, bool isClear)
    {
        if (json == null)
            return;

        var table = isLocal ? m_DicLocalText : m_DicBundleText;
        if (isClear)
            table.Clear();
        foreach (var data in ReadTable(json))
        {
            if (!table.TryAdd(data.INDEX, data.STRING))
                SDebug.LogError($"[ TextManager::LoadResources ] already key {data.INDEX}");
        }
    }

    public override void DisposeObject()
    {
        m_DicLocalText.Clear();
        m_DicBundleText.Clear();
        base.DisposeObject();
    }

    private static List<StringData> ReadTable(string json)
    {
        var language = LocalizationSettings.Instance.GetCurrentLanguage().ToUpperInvariant();
        using var document = JsonText.ParseDocument(json);
        if (document?.RootElement.ValueKind != JsonValueKind.Array)
        {
            SDebug.LogWarning("A text table is unreadable.");
            return [];
        }

        var table = new List<StringData>();
        foreach (var element in document.RootElement.Elements())
        {
            if (element.Member(kKEY_SCRIPT) is not { } script)
                continue;
            var data = RecordMapper.Read<StringData>(element);
            data.STRING = script.Member(language).AsText();
            table.Add(data);
        }
        return table;
    }

    // A translation may name a place that the code gives no value for, or carry a brace of its own.
    private static string Format(string what, string text, ReadOnlySpan<object?> args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            SDebug.LogWarning($"The text {what} does not fit its values: {text}");
            return text;
        }
    }

    private string Missing(string what)
    {
        World.Log.Missing(what);
        return "";
    }
}
