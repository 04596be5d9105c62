/*
 * Walks a slash-separated path through a JSON tree. At gives null for an object member that is
 * missing, while the typed readers go through Required, which throws and prints the whole node so
 * that a failed test shows what came.
 */
namespace Quenvale.Server.Tests;

/// <summary>Reads replies by paths such as "ITEM/200/QTY". A number that is absent fails the test.</summary>
public static class JsonPath
{
    /// <summary>
    /// In an array the step is parsed as a zero-based index; once a step gives null, the rest stay
    /// null.
    /// </summary>
    public static JsonNode? At(this JsonNode? node, string path) =>
        path.Split('/').Aggregate(node, (at, key) => at is JsonArray array ? array[int.Parse(key)] : at?[key]);

    public static long Long(this JsonNode node, string path) => (long)Required(node, path);

    public static bool Bool(this JsonNode node, string path) => (bool)Required(node, path);

    public static string Text(this JsonNode node, string path) => (string)Required(node, path)!;

    public static string[] Keys(this JsonNode node, string path) =>
        [.. Required(node, path).AsObject().Select(member => member.Key)];

    public static (int Code, int Qty)[] Items(this JsonNode node, string path) =>
        [.. Required(node, path).AsArray().Select(item => ((int)item!.Long("ITEM_CODE"), (int)item!.Long("QTY")))];

    private static JsonNode Required(JsonNode node, string path) =>
        node.At(path) ?? throw new KeyNotFoundException($"No {path} in {node.ToJsonString()}");
}
