/*
 * Holds a template's XML as records in which each element and attribute carries the file and line
 * it came from. Parse builds the tree; the other members look up settings or return changed
 * copies, so one piece can be unfolded many times from the same tree.
 */
using System.Xml;
using System.Xml.Linq;

namespace Quenvale.Engine;

/// <summary>An attribute that remembers where it was written, through every style and piece it passes.</summary>
internal sealed record Setting(string Name, string Value, Origin Origin);

/// <summary>An XML element of a template.</summary>
internal sealed record Markup(
    string Name,
    IReadOnlyList<Setting> Settings,
    IReadOnlyList<Markup> Children,
    Origin Origin
)
{
    /// <summary>
    /// Names match exactly, case included.
    /// </summary>
    public Setting? this[string name] => Settings.FirstOrDefault(setting => setting.Name == name);

    public static Markup Parse(string file, string xml)
    {
        try
        {
            // Without SetLineInfo each line number would be 0.
            return From(XDocument.Parse(xml, LoadOptions.SetLineInfo).Root!);
        }
        catch (XmlException exception)
        {
            throw new Origin(file, exception.LineNumber).Error(exception.Message);
        }

        // Text, comments and namespace prefixes are dropped; only attributes and child elements
        // are kept.
        Markup From(XElement element) =>
            new(
                element.Name.LocalName,
                [.. element.Attributes().Select(each => new Setting(each.Name.LocalName, each.Value, OriginOf(each)))],
                [.. element.Elements().Select(From)],
                OriginOf(element)
            );

        Origin OriginOf(IXmlLineInfo place) => new(file, place.LineNumber);
    }

    /// <summary>
    /// An attribute that is present but empty passes.
    /// </summary>
    public Setting Require(string name) => this[name] ?? throw Origin.Error($"<{Name}> needs '{name}'.");

    public Markup Without(params string[] names) =>
        this with
        {
            Settings = [.. Settings.Where(setting => !names.Contains(setting.Name))],
        };

    /// <summary>Adds settings that win over this element's own and are applied after them.</summary>
    public Markup Overridden(IReadOnlyList<Setting> winners) =>
        this with
        {
            Settings =
            [
                .. Settings.ExceptBy(winners.Select(winner => winner.Name), setting => setting.Name),
                .. winners,
            ],
        };
}
