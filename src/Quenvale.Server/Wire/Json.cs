using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quenvale.Server;

/// <summary>The one JSON convention of tables, replies and storage: <c>ItemCode</c> is written "ITEM_CODE".</summary>
internal static class Json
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
}
