using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using System.Xml;
using System.Xml.Linq;

namespace Quenvale.Studio;

/// <summary>Parses text sources, blaming the file and line of what is malformed.</summary>
public static class SourceText
{
    public static JsonElement ParseJson(string path, ReadOnlySpan<byte> content)
    {
        if (!Utf8.IsValid(content))
            throw new SourceException(path, "The file is not UTF-8 text.");

        var mark = Encoding.UTF8.Preamble;
        try
        {
            var json = content.StartsWith(mark) ? content[mark.Length..] : content;
            return JsonElement.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException error)
        {
            throw new SourceException(path, error.Message, (int)(error.LineNumber + 1 ?? 0));
        }
    }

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
