using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Quenvale.Server;

/// <summary>The one JSON convention of tables, replies and storage: <c>ItemCode</c> is written "ITEM_CODE".</summary>
internal static partial class Json
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseUpper,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            RespectNullableAnnotations = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

    public static JsonNode? From<T>(T value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>An object with one member for each entry, named by the entry's number.</summary>
    public static JsonObject Map<T>(IEnumerable<T> entries, Func<T, long> key, Func<T, JsonNode?> value)
    {
        var map = new JsonObject();
        foreach (var entry in entries)
            map[Key(key(entry))] = value(entry);
        return map;
    }

    public static JsonObject Map<T>(Dictionary<int, T> entries, Func<int, T, JsonNode?> value) =>
        Map(entries, entry => entry.Key, entry => value(entry.Key, entry.Value));

    public static string Key(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Where the first null inside the value lies, such as "$.English[2]". The reader refuses a null only in place of a
    /// property that may not hold one, and lets those in lists and maps through, to fail whatever walks them later. A null
    /// as a member's value counts only when <paramref name="amongMembers"/> is set.
    /// </summary>
    public static string? FindNull(JsonElement value, bool amongMembers, string path = "$") =>
        value.ValueKind switch
        {
            JsonValueKind.Array => value
                .EnumerateArray()
                .Select((item, i) => Inside(item, isCounted: true, amongMembers, $"{path}[{i}]"))
                .FirstOrDefault(found => found is not null),
            JsonValueKind.Object => value
                .EnumerateObject()
                .Select(member => Inside(member.Value, isCounted: amongMembers, amongMembers, $"{path}.{member.Name}"))
                .FirstOrDefault(found => found is not null),
            _ => null,
        };

    private static string? Inside(JsonElement value, bool isCounted, bool amongMembers, string path) =>
        value.ValueKind == JsonValueKind.Null ? (isCounted ? path : null) : FindNull(value, amongMembers, path);

    /// <summary>
    /// What a reader or the serializer found wrong, and where, with lines counted from 1 as an editor counts them. Its own
    /// message counts from 0, and so sends whoever reads it to the row above.
    /// </summary>
    public static string Describe(JsonException error)
    {
        var problem = Place().Replace(error.Message, "");
        if (error.LineNumber is not { } line)
            return problem;
        return error.Path is { Length: > 0 } path
            ? $"line {line + 1}, {path}: {problem}"
            : $"line {line + 1}: {problem}";
    }

    [GeneratedRegex(@"\s*(?:Path: .*? \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.$")]
    private static partial Regex Place();
}
