using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quenvale.Studio;

/// <summary>Joins the fragments of a table folder, in the order of their names, into one JSON array.</summary>
public static class TableJoiner
{
    private const string Key = "INDEX";

    /// <summary>The tables whose rows are looked up by key. In the others a key may name a group or a position.</summary>
    private static readonly string[] KeyedTables =
    [
        "STRING_LOCAL",
        "STRING_SERVER",
        "AD_SHOP",
        "ATTENDANCE",
        "AWARD",
        "CHAPTER",
        "CHARACTER",
        "DIRECTION_SEQ",
        "ENDING",
        "EVENT_VOTE",
        "LEVEL_REWARD",
        "MISSION",
        "POPUP_INFO",
        "PUSH_REWARD",
        "RANDOM_BOX_INFO",
        "SHOP",
        "VALUE",
        "VOTE_RANK",
    ];

    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Join(string folder)
    {
        var rows = SourceTree.Members(folder, ".json").SelectMany(ReadRows).ToList();
        if (IsKeyed(folder))
            RefuseRepeatedKeys(rows);
        return JsonSerializer.SerializeToUtf8Bytes(rows.Select(row => row.Json), Readable);
    }

    /// <summary>Holds a keyed table that is written as a single file to the same rules.</summary>
    public static void CheckSingleFile(string path)
    {
        if (IsKeyed(path))
            RefuseRepeatedKeys(ReadRows(path));
    }

    private static bool IsKeyed(string table) => KeyedTables.Contains(Path.GetFileNameWithoutExtension(table));

    private static IEnumerable<Row> ReadRows(string path)
    {
        var json = SourceText.ParseJson(path, File.ReadAllBytes(path));
        if (
            json.ValueKind != JsonValueKind.Array
            || json.EnumerateArray().Any(row => row.ValueKind != JsonValueKind.Object)
        )
            throw new SourceException(path, "A table is an array of objects.");
        return json.EnumerateArray().Select(row => new Row(row, path));
    }

    private static void RefuseRepeatedKeys(IEnumerable<Row> rows)
    {
        Dictionary<string, string> firstFiles = [];
        List<SourceException> repeats = [];
        foreach (var (json, file) in rows)
        {
            if (json.TryGetProperty(Key, out var key) && !firstFiles.TryAdd($"{key}", file))
                repeats.Add(new SourceException(file, $"{Key} {key} is already in {firstFiles[$"{key}"]}."));
        }

        if (repeats.Count > 0)
            throw new AggregateException(repeats);
    }

    private readonly record struct Row(JsonElement Json, string File);
}
