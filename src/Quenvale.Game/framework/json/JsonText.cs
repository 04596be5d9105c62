using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Quenvale;

/// <summary>Turns JSON text into nodes and back.</summary>
public static class JsonText
{
    // Left to the default, a repeated key would throw later, from whichever code first looks into its object.
    private static readonly JsonDocumentOptions kREAD_OPTIONS = new() { AllowDuplicateProperties = false };
    private static readonly JsonSerializerOptions kWRITE_OPTIONS = new()
    {
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>The document in the text, or null when the text is missing or is not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            return JsonNode.Parse(text, documentOptions: kREAD_OPTIONS);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The document in the text, for its caller to dispose, or null when the text is missing or is not JSON. Reading
    /// its elements is cheaper than reading nodes, which are built for every value.
    /// </summary>
    public static JsonDocument? ParseDocument(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            return JsonDocument.Parse(text, kREAD_OPTIONS);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Compact text, with Hangul left readable.</summary>
    public static string Write(JsonNode node) => node.ToJsonString(kWRITE_OPTIONS);
}
