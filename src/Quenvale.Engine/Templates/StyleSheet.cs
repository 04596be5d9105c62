/*
 * Gathers the named values and styles into two lookups in the constructor, and only reads them
 * afterwards. ApplyStyles merges settings through Flatten, which follows styles that list further
 * styles; ApplyValues replaces references through Resolve, which follows values that mention
 * further values. Both recursions fail beyond MaxNesting, which is how a circle is caught.
 */
using System.Text.RegularExpressions;

namespace Quenvale.Engine;

/// <summary>The named values and styles of every file under "Styles/".</summary>
internal sealed partial class StyleSheet
{
    private const int MaxNesting = 16;

    private readonly Dictionary<string, Setting> _values = [];
    private readonly Dictionary<string, Markup> _styles = [];

    public StyleSheet(IEnumerable<Markup> files)
    {
        foreach (var entry in files.SelectMany(file => file.Children))
        {
            var name = entry.Require("name").Value;
            // Values and styles have separate lookups, so a value and a style may share a name;
            // only a repeat within one kind fails below.
            var isNew = entry.Name switch
            {
                "Value" => _values.TryAdd(name, entry.Require("is")),
                "Style" => _styles.TryAdd(name, entry.Without("name")),
                _ => throw entry.Origin.Error($"Unknown element <{entry.Name}>; expected <Value> or <Style>."),
            };
            if (!isNew)
                throw entry.Origin.Error($"'{name}' is defined twice.");
        }
    }

    /// <summary>Puts the style named like the element, then those it lists, underneath the element's own settings.</summary>
    public Markup ApplyStyles(Markup element)
    {
        var styled = Flatten(element, 0);
        return _styles.TryGetValue(element.Name, out var standard)
            ? (element with { Settings = Flatten(standard, 0).Settings }).Overridden(styled.Settings)
            : styled;
    }

    /// <summary>Replaces each "@name" with its value.</summary>
    public Setting ApplyValues(Setting setting) => setting with { Value = Resolve(setting, 0) };

    [GeneratedRegex(@"(?<!\w)@([A-Za-z][\w.]*)")]
    private static partial Regex Reference();

    private Markup Flatten(Markup element, int nesting)
    {
        if (element["style"] is not { } list)
            return element;

        // Starting empty lets the listed styles go in from left to right and the element's own
        // settings last, over all of them.
        var result = element with { Settings = [] };
        foreach (var name in list.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!_styles.TryGetValue(name, out var style) || nesting > MaxNesting)
                throw list.Origin.Error($"Unknown or circular style '{name}'.");
            result = result.Overridden(Flatten(style, nesting + 1).Settings);
        }
        return result.Overridden(element.Without("style").Settings);
    }

    private string Resolve(Setting setting, int nesting) =>
        Reference()
            .Replace(
                setting.Value,
                match =>
                    _values.TryGetValue(match.Groups[1].Value, out var value) && nesting <= MaxNesting
                        ? Resolve(value, nesting + 1)
                        : throw setting.Origin.Error($"Unknown or circular value '{match.Value}'.")
            );
}
