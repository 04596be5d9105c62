/*
 * Expands each built-in template that is not itself a piece or a style, then goes through the
 * resulting tree and tests every setting. Read supplies the markup both to Faults and to the
 * expander. Missing decides from the form of a value whether it names a text, a bundled file or a
 * built-in one, while spriteName is looked up in the atlas of the same element. Each fault points
 * to the file and line recorded in the setting's Origin.
 */
using System.Text;

namespace Quenvale.Studio;

/// <summary>
/// The texts, assets and sprites that templates name are there. Templates are expanded as the engine does it, so a
/// name that passes through a piece or a style is blamed on the place where it was written.
/// </summary>
public sealed class TemplateCheck(Production production)
{
    private readonly Predicate<string> _hasText = Target.Row("STRING_SERVER").Open(production);
    private readonly Predicate<string> _hasLocalText = Target.Row("STRING_LOCAL").Open(production);
    private readonly HashSet<string> _builtInFolders = [.. production.BuiltIn.Keys.Select(TopFolder).OfType<string>()];
    /// <summary>
    /// Sprite names by atlas, filled on demand so that each atlas is read once however many
    /// elements use it.
    /// </summary>
    private readonly Dictionary<BuiltFile, HashSet<string>> _sprites = [];

    private MarkupExpander Expander => field ??= MarkupExpander.Over(production.BuiltIn.Keys, Read);

    /// <summary>
    /// Pieces and styles are not checked on their own, only as part of the templates that use them.
    /// </summary>
    public IEnumerable<SourceException> Faults() =>
        production
            .BuiltIn.Keys.Where(path =>
                TopFolder(path) is not (MarkupExpander.PiecesFolder or MarkupExpander.StylesFolder)
            )
            .Select(Read)
            .OfType<Markup>()
            .SelectMany(Check);

    /// <summary>
    /// Keeps the slash: "Prefabs/UI/Story" gives "Prefabs/". A path with no slash, or with one at
    /// the very start, gives null.
    /// </summary>
    private static string? TopFolder(string path) => path.IndexOf('/') is > 0 and var end ? path[..(end + 1)] : null;

    /// <summary>
    /// Null for anything but .xml, which Faults then drops with OfType. GetString keeps a byte
    /// order mark, so it is trimmed before parsing.
    /// </summary>
    private Markup? Read(string path) =>
        production.BuiltIn.TryGetValue(path, out var file) && file.Name.EndsWith(".xml", StringComparison.Ordinal)
            ? Markup.Parse(path, Encoding.UTF8.GetString(file.Content).TrimStart('\uFEFF'))
            : null;

    private IEnumerable<SourceException> Check(Markup template)
    {
        try
        {
            return FaultsIn(Expander.Expand(template));
        }
        catch (TemplateException error)
        {
            // A template that cannot be expanded gives this single fault, and none of its settings
            // are tested.
            return [Fault(error.Origin, error.Problem)];
        }
    }

    private IEnumerable<SourceException> FaultsIn(Markup element)
    {
        var own =
            from setting in element.Settings
            let missing = setting.Name == "spriteName" ? MissingSprite(element, setting) : Missing(setting.Value)
            where missing is not null
            select Fault(setting.Origin, $"{setting.Name} needs {missing}, which is missing.");
        return own.Concat(element.Children.SelectMany(FaultsIn));
    }

    /// <summary>
    /// Splits at the first colon only, so an id may contain more. "text:120" looks up 120, while a
    /// plain value such as "40" names nothing and passes.
    /// </summary>
    private string? Missing(string value) =>
        value.Split(':', 2) switch
        {
            ["text", var id] => _hasText(id) ? null : $"the text {id} in STRING_SERVER",
            ["local", var id] => _hasLocalText(id) ? null : $"the text {id} in STRING_LOCAL",
            ["bundle", _] => FindAsset(value) is null ? $"the asset {value}" : null,
            [var path] when IsBuiltInPath(path) => FindAsset(path) is null ? $"the built-in asset {path}" : null,
            _ => null,
        };

    // A path with a placeholder or a closing slash is one that a script completes.
    private bool IsBuiltInPath(string value) =>
        TopFolder(value) is { } folder && _builtInFolders.Contains(folder) && !value.Contains('{') && value[^1] != '/';

    private BuiltFile? FindAsset(string address) =>
        address.Split(':', 2) is ["bundle", var path]
            ? production.Bundled.GetValueOrDefault(path)
            : production.BuiltIn.GetValueOrDefault(address);

    private string? MissingSprite(Markup element, Setting sprite)
    {
        // Without a sprite name, an atlas setting or an atlas that is found, there is no list to
        // look in, so nothing is reported here.
        if (sprite.Value == "" || element["atlas"]?.Value is not { } address || FindAsset(address) is not { } atlas)
            return null;

        if (!_sprites.TryGetValue(atlas, out var names))
            _sprites[atlas] = names = [.. Production.SpritesOf(atlas)];
        return names.Contains(sprite.Value) ? null : $"the sprite {sprite.Value} in {Path.GetFileName(atlas.Source)}";
    }

    /// <summary>
    /// The origin's file must be a key of BuiltIn; Read passes that same key to Markup.Parse.
    /// </summary>
    private SourceException Fault(Origin origin, string problem) =>
        new(production.BuiltIn[origin.File].Source, problem, origin.Line);
}
