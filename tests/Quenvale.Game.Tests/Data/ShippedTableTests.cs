/*
 * Checks the script bundle that ships with the game against the code that reads it. The
 * constructor loads the built bundle for each test. The tests then look for stores left empty, for
 * JSON content that a record type drops, and for constants without a row. Each gathers its
 * failures into a list and asserts that it is empty, so one run names them all.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Quenvale.Game.Tests;

public class ShippedTableTests : DataTest
{
    /// <summary>
    /// Pairs a table's name in the bundle with the record type its rows are read into;
    /// LobbyScriptData serves two tables. The check for lost values covers just the tables listed
    /// here, so a new table needs an entry.
    /// </summary>
    private static readonly (string Table, Type Record)[] AllTables =
    [
        ("VALUE", typeof(ValueData)),
        ("SHOP", typeof(ShopData)),
        ("ITEM", typeof(ItemData)),
        ("DIRECTION_SEQ", typeof(DirectionSeqData)),
        ("NICKNAME", typeof(NicknameData)),
        ("LOBBY_SCRIPT", typeof(LobbyScriptData)),
        ("CHAPTER_PART", typeof(ChapterPartData)),
        ("CHAPTER", typeof(ChapterData)),
        ("EVENT_POPUP", typeof(EventPopupData)),
        ("ATTENDANCE", typeof(AttendanceData)),
        ("CHARACTER", typeof(CharacterData)),
        ("SELECT", typeof(VNSelectData)),
        ("LEVEL_REWARD", typeof(LevelRewardData)),
        ("LEVEL", typeof(LevelData)),
        ("RANDOM_BOX", typeof(RandomBoxData)),
        ("RANDOM_BOX_INFO", typeof(RandomBoxInfoData)),
        ("MISSION", typeof(MissionData)),
        ("HELP", typeof(HelpData)),
        ("ENDING", typeof(EndingData)),
        ("AWARD", typeof(AwardData)),
        ("AD_SHOP", typeof(ADShopData)),
        ("EVENT_VOTE", typeof(EventVoteData)),
        ("TUTORIAL", typeof(TutorialData)),
        ("VOTE_RANK", typeof(RankVoteData)),
        ("AD_SHOP_SCRIPT", typeof(LobbyScriptData)),
        ("PUSH", typeof(PushData)),
        ("POPUP_INFO", typeof(PopupInfoData)),
        ("PUSH_REWARD", typeof(PushRewardData)),
        ("CURRENCYSALE", typeof(CurrencySaleData)),
        ("GALLERY", typeof(GalleryData)),
    ];

    /// <summary>
    /// The path is relative to the test's output folder, so the content has to be built there
    /// before the tests run.
    /// </summary>
    public ShippedTableTests() =>
        Load(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content/server/AOS/1/scripts")));

    [Fact]
    public void Every_table_loads_from_the_built_bundle()
    {
        // Reflection takes in new private fields of TableManager without a change here. Any such
        // field that is null or an empty collection after loading is reported by name.
        var stores = typeof(TableManager).GetFields(BindingFlags.Instance | BindingFlags.NonPublic);

        // Guards the next assertion, which would pass without checking anything if reflection
        // found no fields.
        Assert.NotEmpty(stores);
        Assert.Empty(
            stores
                .Where(store => store.GetValue(Tables) is null or ICollection { Count: 0 })
                .Select(store => store.Name)
        );
    }

    [Fact]
    public void No_key_or_value_of_a_table_is_lost_on_its_way_into_a_record()
    {
        var lost = new List<string>();
        foreach (var (table, type) in AllTables)
        {
            foreach (
                var row in Json(ResourceManager.Instance.LoadBundleJson(kBUNDLE.Scripts, $"Scripts/{table}")!).AsArray()
            )
            {
                // A new record per row keeps values of an earlier row from hiding a loss. The row
                // is laid over it, written back and compared, and a loss is reported as the table
                // name followed by the JSON path.
                var record = Activator.CreateInstance(type)!;
                RecordMapper.Overlay(record, row);
                lost.AddRange(FindLost(row, RecordMapper.Write(record)).Select(path => table + path));
            }
        }

        Assert.Empty(lost);
    }

    [Fact]
    public void Every_value_that_the_code_names_has_a_row()
    {
        // The constants are found by their prefix and must be static and convertible to int, as
        // GetValue(null) and the cast require.
        var ids = typeof(Constants)
            .GetFields()
            .Where(field => field.Name.StartsWith("kVALUE_"))
            .Select(field => (int)field.GetValue(null)!);
        var rows = UtilManager.Instance.ParseToBundleJson<ValueData>(kBUNDLE.Scripts, "Scripts/VALUE");

        // The check runs one way: a constant without a row fails, a row without a constant does
        // not.
        Assert.Empty(ids.Except(rows.Select(row => row.INDEX)));
    }

    /// <summary>
    /// Walks the shipped JSON in the first argument and looks up the same place in what the record
    /// wrote back. Members that exist only in the second are ignored, since a record also writes
    /// its defaults. A list that came back shorter yields null for the missing elements, so their
    /// values are reported. Leaves are parsed again from text, so that they compare as JSON and not
    /// by the .NET type they were written from.
    /// </summary>
    private static IEnumerable<string> FindLost(JsonNode? written, JsonNode? read) =>
        written switch
        {
            JsonObject members => members.SelectMany(member => FindLost(member.Value, read.Member(member.Key))),
            JsonArray elements => elements.SelectMany(
                (element, index) => FindLost(element, read.Elements().ElementAtOrDefault(index))
            ),
            _ => JsonNode.DeepEquals(written, JsonText.Parse(read?.ToJsonString())) ? [] : [written!.GetPath()],
        };
}
