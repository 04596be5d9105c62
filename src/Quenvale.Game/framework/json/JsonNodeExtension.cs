using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>Reads nodes of unknown shape. Nothing here throws: a missing or misshapen node gives nothing.</summary>
public static class JsonNodeExtension
{
    public static JsonNode? Member(this JsonNode? node, string key) => (node as JsonObject)?[key];

    /// <summary>Removes a member from an object and returns it.</summary>
    public static JsonNode? Take(this JsonNode? node, string key) =>
        node is JsonObject members && ((IDictionary<string, JsonNode?>)members).Remove(key, out var member)
            ? member
            : null;

    /// <summary>The members of an object, in the order they were written.</summary>
    public static IEnumerable<KeyValuePair<string, JsonNode?>> Members(this JsonNode? node) => node as JsonObject ?? [];

    /// <summary>The members whose keys are decimal numbers, in the order they were written.</summary>
    public static IEnumerable<(T Key, JsonNode? Value)> NumberedMembers<T>(this JsonNode? node)
        where T : struct, IBinaryInteger<T>
    {
        foreach (var (key, value) in node.Members())
        {
            if (ParseInteger<T>(key) is { } number)
                yield return (number, value);
        }
    }

    /// <summary>
    /// The elements of an array or the member values of an object: the backend sends lists both ways.
    /// </summary>
    public static IEnumerable<JsonNode?> Elements(this JsonNode? node) =>
        node as JsonArray ?? node.Members().Select(member => member.Value);

    public static bool IsNumber(this JsonNode? node) => node?.GetValueKind() == JsonValueKind.Number;

    public static string? AsText(this JsonNode? node)
    {
        try
        {
            return node is JsonValue value && value.TryGetValue(out string? text) ? text : null;
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair passes the parser and fails only here.
            return null;
        }
    }

    public static bool? AsBool(this JsonNode? node) => BoolOf(node?.GetValueKind());

    /// <summary>The truth value of a JSON value of that kind; null for any kind but true and false.</summary>
    internal static bool? BoolOf(JsonValueKind? kind) =>
        kind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };

    /// <summary>A whole number or its decimal text, read exactly.</summary>
    public static long? AsLong(this JsonNode? node) => AsInteger<long>(node);

    /// <inheritdoc cref="AsLong"/>
    public static int? AsInt(this JsonNode? node) => AsInteger<int>(node);

    public static float? AsFloat(this JsonNode? node) =>
        AsNumber<float>(node) is { } number && float.IsFinite(number) ? number : null;

    /// <summary>The number that a key or a text spells in decimal digits.</summary>
    public static T? ParseInteger<T>(string? text)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static T? AsInteger<T>(JsonNode? node)
        where T : struct, IBinaryInteger<T> => AsNumber<T>(node) ?? ParseInteger<T>(node.AsText());

    private static T? AsNumber<T>(JsonNode? node)
        where T : struct, INumber<T>
    {
        if (node is not JsonValue value || !value.IsNumber())
            return null;
        if (value.TryGetValue(out T number))
            return number;

        // A node built in code converts only to the type it was built from, and 3.0 is a whole number too.
        return T.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            ? number
            : null;
    }
}
