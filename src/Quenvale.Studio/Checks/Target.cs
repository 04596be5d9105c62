using System.Xml.Linq;

namespace Quenvale.Studio;

/// <summary>Where the game looks up a name that it finds in a field.</summary>
/// <param name="Description">What is looked for, with "{0}" for the name.</param>
/// <param name="Open">Answers with a test of whether a name is there.</param>
public sealed record Target(string Description, Func<Production, Predicate<string>> Open)
{
    /// <param name="path">As "bundle/path.extension", with "{0}" for the name.</param>
    public static Target Asset(string kind, string path) =>
        new($"the {kind} {Path.ChangeExtension(path, null)}", all => name => all.Bundled.ContainsKey(Fill(path, name)));

    public static Target Picture(string path) => Asset("picture", $"{path}.png");

    /// <summary>
    /// The server finds its files on its own disk, which may tell letter case apart, so the name must match exactly.
    /// </summary>
    public static Target ServerFile(string path) =>
        new(
            $"the server's file {path}",
            all =>
                name =>
                    all.Served.TryGetValue(Fill(path, name), out var file)
                    && file.Name.Equals(Fill(path, name), StringComparison.Ordinal)
        );

    public static Target Sprite(string atlas, string sprite = "{0}") =>
        Among(
            $"the sprite {sprite} in {atlas}.atlas",
            all => Production.SpritesOf(all.Bundled.GetValueOrDefault($"atlas/Atlas/{atlas}.asset")),
            sprite
        );

    public static Target Row(string table, string key = "INDEX") =>
        Among($"a row with {key} {{0}} in {table}", all => all.Rows(table).Select(row => row.Text(key)));

    /// <summary>The values that a template gives to one attribute of one kind of element.</summary>
    public static Target Listed(string kind, string template, string element, string attribute) =>
        Among(
            $"the {kind} {{0}} in {template}.xml",
            all =>
                all.BuiltIn.TryGetValue(template, out var file)
                    ? SourceText
                        .ParseXml(file.Source, file.Content)
                        .Descendants(element)
                        .Attributes(attribute)
                        .Select(each => each.Value)
                    : []
        );

    /// <summary>How the game rewrites the value of the field before it looks.</summary>
    public Func<string, string> Spelling { get; init; } = name => name;

    public string Describe(string name) => Fill(Description, name);

    private static Target Among(string description, Func<Production, IEnumerable<string>> list, string form = "{0}") =>
        new(
            description,
            all =>
            {
                var names = list(all).ToHashSet();
                return name => names.Contains(Fill(form, name));
            }
        );

    private static string Fill(string form, string name) => form.Replace("{0}", name);
}
