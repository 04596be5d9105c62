/*
 * Loads the design tables in one go and answers the lookups that rules make on them. The
 * constructor asks readTable for each table by name, parses it and fills the properties;
 * FromBundle supplies a reader over a zip file in which uploaded tables take precedence. Tables
 * with a unique key become a Table, the others stay lists in file order. A bad table stops the
 * whole load, so no half-filled instance gets out.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Quenvale.Server;

/// <summary>The design tables, reduced to the columns that rules read. Never changed after loading.</summary>
internal sealed class Tables
{
    private readonly Table<ValueRow> _values;

    /// <param name="readTable">Gives the JSON text of a table by name, or null for a table that is absent.</param>
    /// <exception cref="InvalidDataException">A table is not an array of its rows.</exception>
    public Tables(Func<string, string?> readTable)
    {
        _values = Keyed<ValueRow>("VALUE", row => (int)row.Index);
        Items = Keyed<ItemRow>("ITEM", row => row.ItemCode);
        Shop = Keyed<ShopRow>("SHOP", row => row.Index);
        AdSlots = Keyed<AdSlotRow>("AD_SHOP", row => row.Index);
        // Kept as a list because several boxes may share a type with different dates; OpenBoxes
        // chooses among them.
        Boxes = Rows<BoxRow>("RANDOM_BOX_INFO");
        Prizes = Rows<PrizeRow>("RANDOM_BOX");
        Episodes = Keyed<EpisodeRow>("DIRECTION_SEQ", row => row.Index);
        Choices = Keyed<ChoiceRow>("SELECT", row => row.SelectIndex);
        Chapters = Rows<ChapterRow>("CHAPTER");
        ChapterParts = Rows<ChapterPartRow>("CHAPTER_PART");
        Endings = Keyed<EndingRow>("ENDING", row => row.Index);
        Characters = Keyed<CharacterRow>("CHARACTER", row => row.Index);
        Levels = Keyed<LevelRow>("LEVEL", row => row.Level);
        LevelRewards = Keyed<LevelRewardRow>("LEVEL_REWARD", row => row.Index);
        Missions = Keyed<MissionRow>("MISSION", row => row.Index);
        Calendars = Keyed<CalendarRow>("ATTENDANCE", row => row.Index);
        Seasons = Rows<SeasonRow>("EVENT_VOTE");
        Popups = Keyed<PopupRow>("POPUP_INFO", row => row.Index);
        PushRewards = Rows<PushRewardRow>("PUSH_REWARD");
        Awards = Keyed<AwardRow>("AWARD", row => row.Index);
        // Needs Awards to be loaded already. A group has at least one row, so AwardGroup can read
        // Steps[0], and sorting by Order makes that the first step. Steps of equal order keep
        // their table order.
        var groups = Awards
            .GroupBy(row => row.GroupCode)
            .Select(steps => new AwardGroup([.. steps.OrderBy(step => step.Order)]));
        AwardGroups = new("AWARD", groups, group => group.Code);

        T[] Rows<T>(string name) => Parse<T>(name, readTable(name));

        Table<T> Keyed<T>(string name, Func<T, int> key)
            where T : class => new(name, Rows<T>(name), key);
    }

    public Table<ItemRow> Items { get; }
    public Table<ShopRow> Shop { get; }
    public Table<AdSlotRow> AdSlots { get; }
    public IReadOnlyList<BoxRow> Boxes { get; }
    public IReadOnlyList<PrizeRow> Prizes { get; }
    public Table<EpisodeRow> Episodes { get; }
    public Table<ChoiceRow> Choices { get; }
    public IReadOnlyList<ChapterRow> Chapters { get; }
    public IReadOnlyList<ChapterPartRow> ChapterParts { get; }
    public Table<EndingRow> Endings { get; }
    public Table<CharacterRow> Characters { get; }
    public Table<LevelRow> Levels { get; }
    public Table<LevelRewardRow> LevelRewards { get; }
    public Table<MissionRow> Missions { get; }
    public Table<CalendarRow> Calendars { get; }
    public IReadOnlyList<SeasonRow> Seasons { get; }
    public Table<PopupRow> Popups { get; }
    public IReadOnlyList<PushRewardRow> PushRewards { get; }
    public Table<AwardRow> Awards { get; }
    public Table<AwardGroup> AwardGroups { get; }

    /// <summary>A tunable number; 0 without a row, as in the game.</summary>
    public int this[Value value] => _values.Find((int)value)?.Value ?? 0;

    /// <summary>Reads the tables from the very bundle that the game downloads, but for those that were uploaded.</summary>
    public static Tables FromBundle(string path, IReadOnlyDictionary<string, string> uploads)
    {
        // May be closed on return, because the constructor calls the reader for every table at
        // once and does not keep it.
        using var bundle = ZipFile.OpenRead(path);
        return new Tables(name =>
        {
            if (uploads.TryGetValue(name, out var uploaded))
                return uploaded;
            // The slash before the name keeps SHOP from matching AD_SHOP.json. The slash put
            // before the entry's name lets a Scripts folder at the root of the zip match too.
            var suffix = $"/Scripts/{name}.json";
            var entry = bundle.Entries.FirstOrDefault(e =>
                ("/" + e.FullName).EndsWith(suffix, StringComparison.OrdinalIgnoreCase)
            );
            // An absent table loads as one without rows; only malformed text is an error.
            if (entry is null)
                return null;
            using var reader = new StreamReader(entry.Open());
            return reader.ReadToEnd();
        });
    }

    /// <summary>
    /// Of several open boxes of one type the first in table order wins, so a limited box must stand
    /// above a permanent one to replace it while it runs.
    /// </summary>
    public IEnumerable<BoxRow> OpenBoxes(long time) =>
        Boxes.Where(box => box.Date.Holds(time)).DistinctBy(box => box.Type);

    /// <summary>
    /// A season without characters does not count as running, even within its time.
    /// </summary>
    public IEnumerable<SeasonRow> RunningSeasons(long time) =>
        Seasons.Where(season => season.Character.Any() && season.Time.Holds(time));

    /// <summary>
    /// The empty id is turned away first, since it would match the first row that is sold for game
    /// currency.
    /// </summary>
    public ShopRow? FindProduct(string productId) =>
        productId.Length == 0 ? null : Shop.FirstOrDefault(row => row.AosId == productId);

    private static T[] Parse<T>(string name, string? text)
    {
        try
        {
            var rows = string.IsNullOrWhiteSpace(text) ? [] : JsonSerializer.Deserialize<T[]>(text, Json.Options);
            // Neither a bare null nor a null among the rows is accepted, so rules need not check
            // rows for null. The exception is caught below and rethrown with the table's name.
            return rows is null || rows.Any(row => row is null) ? throw new JsonException("Null is no row.") : rows;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"Table {name}: {Json.Describe(error)}", error);
        }
    }
}
