using System.Text.Json;

namespace Quenvale;

/// <summary>Reads the elements of a parsed document as <see cref="JsonNodeExtension"/> reads nodes; nothing here throws.</summary>
public static class JsonElementExtension
{
    /// <summary>The member of an object, or null for a missing member or for anything but an object.</summary>
    public static JsonElement? Member(this JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var member) ? member : null;

    /// <inheritdoc cref="JsonNodeExtension.Elements"/>
    public static IEnumerable<JsonElement> Elements(this JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Array => element.EnumerateArray(),
            JsonValueKind.Object => element.EnumerateObject().Select(member => member.Value),
            _ => [],
        };

    public static string? AsText(this JsonElement? element) => element?.AsText();

    public static string? AsText(this JsonElement element)
    {
        try
        {
            return element.ValueKind == JsonValueKind.String ? element.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair passes the parser and fails only here.
            return null;
        }
    }
}
