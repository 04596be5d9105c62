using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Quenvale.Studio;

/// <summary>Opens drawings and follows their references to each other, reading each file once.</summary>
public sealed partial class DrawingLibrary
{
    private readonly ConcurrentDictionary<string, Drawing> _opened = new();

    public Drawing Open(string path) => Open(Path.GetFullPath(path), []);

    [GeneratedRegex("""href\s*=\s*["'][^#]""")]
    private static partial Regex PossibleLink();

    private Drawing Open(string path, ImmutableHashSet<string> openers) =>
        _opened.GetOrAdd(path, _ => Read(path, openers.Add(path)));

    private Drawing Read(string path, ImmutableHashSet<string> openers)
    {
        var content = File.ReadAllBytes(path);
        Dictionary<string, Drawing> parts = [];

        // Most drawings stand alone, and not parsing those keeps a build with nothing to do short. Text in UTF-16, which
        // holds zero bytes where UTF-8 never does, cannot be searched so and is always parsed.
        if (content.AsSpan().Contains((byte)0) || PossibleLink().IsMatch(Encoding.UTF8.GetString(content)))
        {
            foreach (var link in Drawing.Links(SourceText.ParseXml(path, content)))
                parts[link.Value] = Follow(path, link, openers);
        }
        return new Drawing(path, content, parts);
    }

    private Drawing Follow(string path, XAttribute link, ImmutableHashSet<string> openers)
    {
        var target = Path.GetFullPath(link.Value, Path.GetDirectoryName(path)!);
        if (
            link.Parent!.Name.LocalName != "image"
            || Path.IsPathRooted(link.Value)
            || Path.GetExtension(target) != ".svg"
        )
            throw Fault("is not an image element's relative path to an SVG file");
        if (!File.Exists(target))
            throw Fault("does not exist");
        if (openers.Contains(target))
            throw Fault("leads back to this drawing");
        return Open(target, openers);

        SourceException Fault(string what) => new(path, $"\"{link.Value}\" {what}.", ((IXmlLineInfo)link).LineNumber);
    }
}
