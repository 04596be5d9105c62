using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Quenvale.Game.Tests;

/// <summary>
/// A few episodes that a test writes for itself. They join the shipped tables, for the game and the server alike, so
/// that the test does not depend on how the sample production is written.
/// </summary>
public sealed class Screenplay
{
    /// <summary>The index of the first episode; each further one has the next.</summary>
    public const int First = 900;

    private const int TitleText = 22110;

    private readonly List<(string File, object[] Rows)> _additions = [];
    private readonly List<(string File, Action<JsonArray> Edit)> _edits = [];
    private int _next = First;

    public Screenplay Episode(params VNStoryData[] lines) => Episode(_ => { }, lines);

    public Screenplay Episode(DirectionSeqData.kTYPE type, params VNStoryData[] lines) =>
        Episode(row => row.TYPE = type, lines);

    /// <summary>A main episode of Corvenik's, unless its row is changed.</summary>
    public Screenplay Episode(Action<DirectionSeqData> changeRow, params VNStoryData[] lines)
    {
        var index = _next++;
        var row = new DirectionSeqData
        {
            INDEX = index,
            STRING_INDEX = TitleText,
            DIRECTION_FILE = $"test_{index}",
            START_CHARACTER = (int)kCHARACTER.Corvenik,
            TYPE = DirectionSeqData.kTYPE.MainStory,
            LOBBY_GROUP = Constants.kDEFAULT_STORY_INDEX,
        };
        return Rows($"Story/{row.DIRECTION_FILE}", [.. Lines.Numbered(lines)])
            .Rows("DIRECTION_SEQ", row.With(changeRow));
    }

    public Screenplay Options(params VNSelectData[] options) => Rows("SELECT", [.. options]);

    /// <summary>Adds records to a design table, such as "ENDING".</summary>
    public Screenplay Rows(string table, params object[] rows)
    {
        _additions.Add(($"Scripts/{table}.json", rows));
        return this;
    }

    /// <summary>Changes the rows of a design table as they are, such as a season's end date, after any additions.</summary>
    public Screenplay Edit(string table, Action<JsonArray> edit)
    {
        _edits.Add(($"Scripts/{table}.json", edit));
        return this;
    }

    /// <summary>The scripts bundle with everything here added to it.</summary>
    public byte[] AddTo(byte[] bundle)
    {
        var content = new MemoryStream();
        content.Write(bundle);
        using (var zip = new ZipArchive(content, ZipArchiveMode.Update))
        {
            foreach (var (file, rows) in _additions)
            {
                using var stream = (zip.GetEntry(file) ?? zip.CreateEntry(file)).Open();
                var table = stream.Length == 0 ? [] : JsonNode.Parse(stream)!.AsArray();
                foreach (var row in rows)
                    table.Add(RecordMapper.Write(row));
                stream.SetLength(0);
                stream.Write(Encoding.UTF8.GetBytes(table.ToJsonString()));
            }
            foreach (var (file, edit) in _edits)
            {
                using var stream = zip.GetEntry(file)!.Open();
                var table = JsonNode.Parse(stream)!.AsArray();
                edit(table);
                stream.SetLength(0);
                stream.Write(Encoding.UTF8.GetBytes(table.ToJsonString()));
            }
        }
        return content.ToArray();
    }
}
