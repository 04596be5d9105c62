using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Quenvale.Studio;

/// <summary>An SVG source together with the drawings that it places with image elements.</summary>
public sealed class Drawing
{
    private readonly Lazy<XElement> _root;
    private readonly IReadOnlyDictionary<string, Drawing> _parts;

    /// <param name="parts">The drawings that it refers to, by the address that it gives for them.</param>
    public Drawing(string path, byte[] content, IReadOnlyDictionary<string, Drawing> parts)
    {
        Path = path;
        _parts = parts;
        _root = new Lazy<XElement>(() => Parse(path, content));
        Fingerprint = $"{ContentHash.Of(content)}({string.Join(' ', parts.Values.Select(part => part.Fingerprint))})";
    }

    public string Path { get; }

    /// <summary>Changes whenever this drawing or one of its parts does.</summary>
    public string Fingerprint { get; }

    /// <summary>In design pixels: the root's width and height, or else those of its view box.</summary>
    public Vector2 Size =>
        (Numbers("width", 1), Numbers("height", 1), Numbers("viewBox", 4)) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new(width, height),
            (null, null, [_, _, > 0 and var width, > 0 and var height]) => new(width, height),
            _ => throw new SourceException(Path, "The svg element needs a width and a height, or a viewBox."),
        };

    /// <summary>The pixels to a design pixel that the drawing asks for, if it does.</summary>
    public float? Density => Numbers("data-density", 1)?[0];

    public Insets Border => Numbers("data-border", 4) is [var l, var t, var r, var b] ? new(l, t, r, b) : default;

    /// <summary>The attributes of a drawing that name another file.</summary>
    public static IEnumerable<XAttribute> Links(XElement root) =>
        root.Descendants()
            .Attributes()
            .Where(attribute => attribute.Name.LocalName == "href")
            .Where(link => !link.Value.StartsWith('#') && !link.Value.StartsWith("data:", StringComparison.Ordinal));

    /// <summary>The drawing as one self-contained document, so that drawing it opens no other file.</summary>
    public string ToSvg()
    {
        var root = new XElement(_root.Value);
        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        if (root.Attribute("viewBox") is null)
            root.SetAttributeValue("viewBox", FormattableString.Invariant($"0 0 {Size.X} {Size.Y}"));
        foreach (var link in Links(root).ToList())
            Embed(link, _parts[link.Value]);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private static XElement Parse(string path, byte[] content)
    {
        var root = SourceText.ParseXml(path, content);
        return root.Name.LocalName == "svg" ? root : throw new SourceException(path, "The root element is not svg.");
    }

    private static void Embed(XAttribute link, Drawing part)
    {
        link.Value = $"data:image/svg+xml;base64,{Convert.ToBase64String(Encoding.UTF8.GetBytes(part.ToSvg()))}";
        var image = link.Parent!;
        if (image.Attribute("width") is null && image.Attribute("height") is null)
            image.Add(new XAttribute("width", part.Size.X), new XAttribute("height", part.Size.Y));
    }

    private static float ToNumber(string word) =>
        float.TryParse(word.Replace("px", ""), CultureInfo.InvariantCulture, out var number) ? number : float.NaN;

    /// <summary>The numbers of an attribute of the root; null when it is absent.</summary>
    private float[]? Numbers(string attribute, int count)
    {
        if (_root.Value.Attribute(attribute)?.Value is not { } text)
            return null;

        float[] numbers = [.. text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries).Select(ToNumber)];
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new SourceException(Path, $"{attribute}=\"{text}\" should be {count} plain number(s).");
    }
}
