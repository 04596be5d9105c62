using System.Text;
using System.Text.Json;

namespace Quenvale.Studio;

/// <summary>A table's row, a story's line or a part of one, which knows where it was written.</summary>
/// <param name="Title">What a message calls the row, such as "INDEX 12".</param>
/// <param name="Path">The fields that lead from the row to this part, such as "BG.IMAGE_NAME".</param>
public sealed record Entry(JsonElement Json, string File, int Line = 0, string Title = "", string Path = "")
{
    private static readonly string[] Keys = ["INDEX", "SELECT_INDEX", "ITEM_CODE"];

    /// <summary>The rows of a source that is known to be well formed. A file that is no array is one row.</summary>
    public static List<Entry> ReadAll(string file)
    {
        ReadOnlySpan<byte> content = System.IO.File.ReadAllBytes(file);
        if (content.StartsWith(Encoding.UTF8.Preamble))
            content = content[Encoding.UTF8.Preamble.Length..];

        var reader = new Utf8JsonReader(content);
        if (reader.Read() && reader.TokenType != JsonTokenType.StartArray)
            return [new Entry(JsonElement.ParseValue(ref reader), file)];

        List<Entry> rows = [];
        var (line, counted) = (1, 0);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var start = (int)reader.TokenStartIndex;
            (line, counted) = (line + content[counted..start].Count((byte)'\n'), start);
            var row = new Entry(JsonElement.ParseValue(ref reader), file, line, $"Row {rows.Count + 1}");
            rows.Add(Array.Find(Keys, row.Has) is { } key ? row with { Title = $"{key} {row.Text(key)}" } : row);
        }
        return rows;
    }

    /// <summary>All that lies at a path of fields, going through every member of the lists on the way.</summary>
    public IEnumerable<Entry> Parts(string path) =>
        path.Split('.', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate<string, IEnumerable<Entry>>([this], (parts, name) => parts.SelectMany(part => part.Field(name)));

    public bool Has(string path) => Parts(path).Any();

    /// <summary>A string as it is, and any other value as it is written; empty when the field is left out.</summary>
    public string Text(string path = "") => Parts(path).FirstOrDefault()?.Json.ToString() ?? "";

    public int Number(string path = "") => int.TryParse(Text(path), out var number) ? number : 0;

    public bool Flag(string path) => Text(path) == bool.TrueString || Number(path) != 0;

    public SourceException Fault(string problem) => new(File, Title == "" ? problem : $"{Title}: {problem}", Line);

    private IEnumerable<Entry> Field(string name)
    {
        if (Json.ValueKind != JsonValueKind.Object || !Json.TryGetProperty(name, out var value))
            return [];

        var path = Path == "" ? name : $"{Path}.{name}";
        IEnumerable<JsonElement> members = value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [value];
        return members.Select(member => this with { Json = member, Path = path });
    }
}
