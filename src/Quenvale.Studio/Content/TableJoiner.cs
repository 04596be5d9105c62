using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quenvale.Studio;

/// <summary>Joins the fragments of a table folder, in the order of their names, into one JSON array.</summary>
public static class TableJoiner
{
    private const string Key = "INDEX";

    /// <summary>The tables whose rows are looked up by INDEX. In the others a key may name a group or a position.</summary>
    private static readonly string[] IndexedTables =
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

    /// <summary>The tables whose rows are looked up by a key of their own.</summary>
    private static readonly Dictionary<string, string> OtherKeys = new()
    {
        ["ITEM"] = "ITEM_CODE",
        ["LEVEL"] = "LEVEL",
        ["SELECT"] = "SELECT_INDEX",
    };

    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Join(string folder)
    {
        var rows = SourceTree.Members(folder, ".json").SelectMany(ReadRows).ToList();
        if (KeyOf(folder) is { } key)
            RefuseRepeatedKeys(rows, key);
        return JsonSerializer.SerializeToUtf8Bytes(rows.Select(row => row.Json), Readable);
    }

    /// <summary>Holds a keyed table that is written as a single file to the same rules.</summary>
    public static void CheckSingleFile(string path)
    {
        if (KeyOf(path) is { } key)
            RefuseRepeatedKeys(ReadRows(path), key);
    }

    private static string? KeyOf(string table)
    {
        var name = Path.GetFileNameWithoutExtension(table);
        return IndexedTables.Contains(name) ? Key : OtherKeys.GetValueOrDefault(name);
    }

    private static IEnumerable<Row> ReadRows(string path)
    {
        var json = SourceText.ParseJson(path, File.ReadAllBytes(path));
        if (
            json.ValueKind != JsonValueKind.Array
            || json.EnumerateArray().Any(row => row.ValueKind != JsonValueKind.Object)
        )
            throw new SourceException(path, "A table is an array of objects.");
        return Entry.ReadAll(path).Select(row => new Row(row.Json, path, row.Line));
    }

    private static void RefuseRepeatedKeys(IEnumerable<Row> rows, string key)
    {
        Dictionary<string, Row> firsts = [];
        List<SourceException> repeats = [];
        foreach (var row in rows)
        {
            if (row.Json.TryGetProperty(key, out var value) && !firsts.TryAdd($"{value}", row))
            {
                var first = firsts[$"{value}"];
                repeats.Add(
                    new SourceException(
                        row.File,
                        $"{key} {value} is already at line {first.Line} of {first.File}.",
                        row.Line
                    )
                );
            }
        }

        if (repeats.Count > 0)
            throw new AggregateException(repeats);
    }

    private readonly record struct Row(JsonElement Json, string File, int Line);
}
