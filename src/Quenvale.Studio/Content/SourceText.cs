using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Unicode;
using System.Xml;
using System.Xml.Linq;

namespace Quenvale.Studio;

/// <summary>Parses text sources, blaming the file and line of what is malformed.</summary>
public static partial class SourceText
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private static readonly JsonDocumentOptions Lenient = Strict with
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <param name="allowsComments">For a skeleton, which the engine reads with comments and trailing commas.</param>
    public static JsonElement ParseJson(string path, ReadOnlySpan<byte> content, bool allowsComments = false)
    {
        if (!Utf8.IsValid(content))
            throw new SourceException(path, "The file is not UTF-8 text.");

        var mark = Encoding.UTF8.Preamble;
        var json = content.StartsWith(mark) ? content[mark.Length..] : content;
        var options = allowsComments ? Lenient : Strict;
        try
        {
            var parsed = JsonElement.Parse(json, options);
            RefuseHalfPairs(path, json, options);
            return parsed;
        }
        catch (JsonException error)
        {
            // The search for a repeated key reads the keys as text, which a half pair in one of them stops, and the
            // parser may have met the repeat in an object inside that key's value first.
            if (error.LineNumber is null)
                RefuseHalfPairs(path, json, options);
            var line = error.LineNumber + 1 ?? LineOfRepeatedKey(json, options);
            throw new SourceException(path, Plain(error, json), (int)line);
        }
        catch (InvalidOperationException)
        {
            // The parser reads the keys as text to find one given twice, which a half pair in a key stops.
            RefuseHalfPairs(path, json, options);
            throw;
        }
    }

    // The parser finds a key given twice in one object only once it has read the whole, and then names no place.
    private static long LineOfRepeatedKey(ReadOnlySpan<byte> json, JsonDocumentOptions options)
    {
        var reader = Reader(json, options);
        Stack<HashSet<string>> objects = [];
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.StartObject)
                objects.Push([]);
            else if (reader.TokenType == JsonTokenType.EndObject)
                objects.Pop();
            else if (reader.TokenType == JsonTokenType.PropertyName && !objects.Peek().Add(reader.GetString()!))
                return LineOf(json, reader);
        }
        return 0;
    }

    // Some of the parser's messages speak of its options and its input blocks, which a writer has no hand in.
    private static string Plain(JsonException error, ReadOnlySpan<byte> json)
    {
        var message = Place().Replace(error.Message, "");
        if (json.Trim(" \t\r\n"u8).IsEmpty)
            return "The file holds no JSON. A table without rows is [].";
        if (message.Contains("trailing comma", StringComparison.Ordinal))
            return "A comma follows the last member of a list or an object. JSON has none there: remove it.";
        return message.StartsWith("'/' is ", StringComparison.Ordinal)
            ? $"{message} JSON has no comments: remove any."
            : message;
    }

    // The parser's message ends with the place counted from 0, which would contradict the line that leads the message.
    [GeneratedRegex(@"\s*(?:Path: .*? \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.$")]
    private static partial Regex Place();

    // The parser lets an escape such as \ud83d stand alone, but no reader can then turn it into text.
    private static void RefuseHalfPairs(string path, ReadOnlySpan<byte> json, JsonDocumentOptions options)
    {
        var reader = Reader(json, options);
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName) || !reader.ValueIsEscaped)
                continue;

            try
            {
                reader.GetString();
            }
            catch (InvalidOperationException)
            {
                var line = LineOf(json, reader);
                throw new SourceException(path, "A text holds half of a UTF-16 surrogate pair.", line);
            }
        }
    }

    // A second pass over a document that the parser has read, to the same rules, to find the place of what it missed.
    private static Utf8JsonReader Reader(ReadOnlySpan<byte> json, JsonDocumentOptions options) =>
        new(
            json,
            new JsonReaderOptions
            {
                CommentHandling = options.CommentHandling,
                AllowTrailingCommas = options.AllowTrailingCommas,
            }
        );

    private static int LineOf(ReadOnlySpan<byte> json, in Utf8JsonReader reader) =>
        json[..(int)reader.TokenStartIndex].Count((byte)'\n') + 1;

    public static XElement ParseXml(string path, byte[] content)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
            using var reader = XmlReader.Create(new MemoryStream(content), settings);
            return XElement.Load(reader, LoadOptions.SetLineInfo | LoadOptions.PreserveWhitespace);
        }
        catch (XmlException error)
        {
            throw new SourceException(path, error.Message, error.LineNumber);
        }
    }
}
