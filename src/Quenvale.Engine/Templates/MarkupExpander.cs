/*
 * Reduces a template to plain elements, from the root down. Expand applies styles to an element,
 * replaces a use by an included template or by a piece that PieceUse has filled in, and expands
 * the result again until nothing is left to replace. Only then are values applied and children
 * visited. Outer pieces unfold before what they contain, so a parameter handed on to an inner
 * piece already has its value.
 */
using System.Text.RegularExpressions;

namespace Quenvale.Engine;

/// <summary>Rewrites a template without its styles, values, pieces and included templates.</summary>
internal sealed partial class MarkupExpander(
    StyleSheet styles,
    IReadOnlyDictionary<string, Markup> pieces,
    Func<string, Markup?> readTemplate
)
{
    public const string StylesFolder = "Styles/";
    public const string PiecesFolder = "Pieces/";

    /// <summary>
    /// Child levels count as well as pieces and includes, so this also caps the depth of plain
    /// elements. A piece whose body is itself reaches 65 and is reported instead of overflowing the
    /// stack.
    /// </summary>
    private const int MaxNesting = 64;

    /// <summary>An expander with the styles and pieces that are among those files.</summary>
    public static MarkupExpander Over(IEnumerable<string> paths, Func<string, Markup?> read)
    {
        // Files are read in ordinal order, whatever order the paths come in. Pieces are keyed by
        // the last part of their origin's path, so two of one name in different subfolders make
        // ToDictionary throw.
        return new(
            new StyleSheet(ReadFolder(StylesFolder)),
            ReadFolder(PiecesFolder).ToDictionary(piece => Path.GetFileName(piece.Origin.File)),
            read
        );

        IEnumerable<Markup> ReadFolder(string folder) =>
            paths
                .Where(path => path.StartsWith(folder, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(read)
                .OfType<Markup>();
    }

    public Markup Expand(Markup element) => Expand(element, 0);

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex Parameter();

    /// <summary>Whether a child describes its parent rather than being something placed inside it.</summary>
    private static bool BelongsToParent(Markup child) => child.Name is "Add" or "Field";

    private Markup Expand(Markup element, int nesting)
    {
        if (nesting > MaxNesting)
            throw element.Origin.Error($"<{element.Name}> contains itself.");

        if (element.Name == "Use" && element["piece"] is { } named)
        {
            if (!pieces.ContainsKey(named.Value))
                throw named.Origin.Error($"Unknown piece '{named.Value}'.");
            element = element.Without("piece") with { Name = named.Value };
        }

        // Comes after the renaming, so that styles are applied to a piece under its own name, and
        // before the unfolding, which reads the styled settings as parameters.
        element = styles.ApplyStyles(element);
        if (element.Name == "Use")
            return Expand(Include(element), nesting + 1);
        if (pieces.TryGetValue(element.Name, out var piece))
            return Expand(new PieceUse(piece, element).Unfold(), nesting + 1);

        return element with
        {
            Settings = [.. element.Settings.Select(styles.ApplyValues)],
            Children = [.. element.Children.Select(child => Expand(child, nesting + 1))],
        };
    }

    /// <summary>
    /// The use's other settings win over those of the template's root, and its children follow the
    /// root's own.
    /// </summary>
    private Markup Include(Markup use)
    {
        var path = use.Require("template");
        var root = readTemplate(path.Value) ?? throw path.Origin.Error($"Unknown template '{path.Value}'.");
        return root.Overridden(use.Without("template").Settings) with
        {
            Children = [.. root.Children, .. use.Children],
        };
    }

    /// <summary>
    /// One use of a piece. The attributes of its &lt;Piece&gt; are parameters with their defaults; whatever else the
    /// use says goes to the piece's root.
    /// </summary>
    private sealed class PieceUse(Markup piece, Markup use)
    {
        /// <summary>
        /// Children that no slot has taken yet. Substitute removes them as it places them, so an
        /// instance can unfold only once.
        /// </summary>
        private readonly List<Markup> _unplaced = [.. use.Children];

        public Markup Unfold()
        {
            if (piece is not { Name: "Piece", Children: [var body] })
                throw piece.Origin.Error("A piece is a <Piece> around exactly one element.");

            // Must run before the check for strays, since it takes out the children that found
            // their slot.
            var root = Substitute(body);
            if (_unplaced.Select(child => child["slot"]).FirstOrDefault(slot => slot is not null) is { } stray)
                throw stray.Origin.Error($"<{use.Name}> has no slot '{stray.Value}'.");

            var overrides = use.Settings.Where(setting => piece[setting.Name] is null).ToList();
            return root.Overridden(overrides) with { Children = [.. root.Children, .. _unplaced], Origin = use.Origin };
        }

        private Markup Substitute(Markup element) =>
            element with
            {
                Settings = [.. element.Without("if", "unless").Settings.Select(Substitute).OfType<Setting>()],
                Children = [.. element.Children.Where(IsWanted).SelectMany(Place)],
            };

        /// <returns>Null when the setting is a parameter that was left empty.</returns>
        private Setting? Substitute(Setting setting)
        {
            var origin = setting.Origin;
            var value = Parameter()
                .Replace(
                    setting.Value,
                    match =>
                    {
                        var name = match.Groups[1].Value;
                        // The piece must declare a parameter even when the use supplies it.
                        var fallback = piece[name] ?? throw setting.Origin.Error($"Unknown parameter '{match.Value}'.");
                        origin = use[name]?.Origin ?? origin;
                        return (use[name] ?? fallback).Value;
                    }
                );
            // With label='' declared and no label in the use, text='$label' comes out empty and is
            // dropped, while a plain text='' is kept.
            return value.Length == 0 && setting.Value.Length > 0 ? null : new Setting(setting.Name, value, origin);
        }

        private bool IsWanted(Markup element) =>
            (element["if"] is not { } needed || IsSet(needed))
            && (element["unless"] is not { } barred || !IsSet(barred));

        /// <summary>
        /// A parameter left empty, or exactly 'false', counts as not set; '0' and 'False' count as
        /// set.
        /// </summary>
        private bool IsSet(Setting condition) => Substitute(condition) is { Value: not "false" };

        private IEnumerable<Markup> Place(Markup element)
        {
            if (element.Name != "Children")
                return [Substitute(element)];

            var slot = element["name"]?.Value;
            // Without a name it takes the children that have no slot. A second one of the same
            // name finds nothing left. Add and Field stay behind for the piece's root.
            var placed = _unplaced.FindAll(child => child["slot"]?.Value == slot && !BelongsToParent(child));
            _unplaced.RemoveAll(placed.Contains);
            return placed.Select(child => child.Without("slot"));
        }
    }
}
