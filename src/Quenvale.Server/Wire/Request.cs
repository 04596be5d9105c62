using System.Globalization;
using System.Text.Json;

namespace Quenvale.Server;

/// <summary>The JSON object of a request. Each getter gives a value of its type or refuses the request.</summary>
internal readonly struct Request
{
    private readonly JsonElement _json;

    private Request(JsonElement json) =>
        _json = json.ValueKind == JsonValueKind.Object ? json : throw Refusal.Malformed("Expected a JSON object.");

    /// <summary>Reads a body; an empty one counts as an object with no members.</summary>
    public static Request Parse(ReadOnlySpan<byte> body)
    {
        try
        {
            // Broken Unicode is otherwise only noticed by whoever reads that very text.
            for (var reader = new Utf8JsonReader(body.IsEmpty ? "{}"u8 : body); reader.Read(); )
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                    reader.GetString();
            }
            return new(JsonElement.Parse(body.IsEmpty ? "{}"u8 : body));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw Refusal.Malformed("The request is not valid JSON.");
        }
    }

    /// <summary>Whether the key is present with a value other than null.</summary>
    public bool Has(string key) => Get(key).ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public int Int(string key) => ToInt(Get(key), key);

    public int? OptionalInt(string key) => Has(key) ? Int(key) : null;

    public int Count(string key) => Int(key) is > 0 and var count ? count : throw Expected(key, "a count above zero");

    /// <summary>A time or a mail id, which the game writes as decimal text.</summary>
    public long Long(string key) =>
        Get(key) is { ValueKind: JsonValueKind.Number } number
            ? ToLong(number.GetRawText(), key)
            : ToLong(Text(key), key);

    public long? OptionalLong(string key) => Has(key) ? Long(key) : null;

    public bool Bool(string key) =>
        Get(key).ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Expected(key, "true or false"),
        };

    public bool Flag(string key) => Has(key) && Bool(key);

    public string Text(string key) => Get(key, JsonValueKind.String, "a text").GetString()!;

    public string? OptionalText(string key) => Has(key) ? Text(key) : null;

    public int[] Ints(string key) => [.. Elements(key).Select(element => ToInt(element, key))];

    public Request Object(string key) => new(Get(key, JsonValueKind.Object, "an object"));

    /// <summary>The names of the members in order; a repeated one refuses the request.</summary>
    public string[] Keys()
    {
        string[] keys = [.. _json.EnumerateObject().Select(member => member.Name)];
        return keys.Distinct().Count() == keys.Length ? keys : throw Refusal.Malformed("A key is repeated.");
    }

    public Request[] Objects(string key) => [.. Elements(key).Select(element => new Request(element))];

    /// <summary>The ids of an object that maps each id to null.</summary>
    public long[] NulledIds(string key) =>
        [
            .. Get(key, JsonValueKind.Object, "an object")
                .EnumerateObject()
                .Select(member =>
                    member.Value.ValueKind == JsonValueKind.Null
                        ? ToLong(member.Name, key)
                        : throw Expected(key, "only nulls")
                ),
        ];

    public bool HasOnly(params string[] keys) => _json.EnumerateObject().All(member => keys.Contains(member.Name));

    private static Refusal Expected(string key, string what) => Refusal.Malformed($"{key} must hold {what}.");

    private static int ToInt(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw Expected(key, "an integer");

    private static long ToLong(string text, string key) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Expected(key, "decimal digits");

    private JsonElement Get(string key) => _json.TryGetProperty(key, out var value) ? value : default;

    private JsonElement Get(string key, JsonValueKind kind, string what) =>
        Get(key) is var value && value.ValueKind == kind ? value : throw Expected(key, what);

    private JsonElement.ArrayEnumerator Elements(string key) =>
        Get(key, JsonValueKind.Array, "an array").EnumerateArray();
}
