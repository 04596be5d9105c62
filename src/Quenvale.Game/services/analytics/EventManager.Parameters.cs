/*
 * Builds the parameters that describe the player's story position, level and balances.
 * GetDefaultParams fills the map, and AddBalance reads a quantity and lets MakeItemEventString
 * turn it into a bucket word. GetSuitWord also tells gifts from other items: its empty result
 * makes AppEventSelect and VoteSwapVote pass an item over.
 */
using System.Globalization;

namespace Quenvale;

// The player's state as every event carries it. Balances are reported as buckets, never as numbers.
public sealed partial class EventManager
{
    // The reports know these two keys with the blank.
    private const string kKEY_DIRECTION_FILE = "DIRECTION_FILE ";
    private const string kKEY_LEVEL = "LEVEL ";

    /// <summary>
    /// Edges must ascend, and each is the inclusive top of its bucket: 30 gifts fall in 11_30, 31
    /// in 31_60, and 301 in TOP.
    /// </summary>
    private readonly int[] kLIST_DONATION_RANGE = [0, 10, 30, 60, 90, 120, 300];
    private readonly int[] kLIST_ASSET_RANGE = [0, 500, 1000, 3000];

    /// <summary>A new map; empty before sign-in.</summary>
    public Dictionary<string, object> GetDefaultParams()
    {
        var parameters = new Dictionary<string, object>();
        var data = DataManager.Instance;
        if (!data.HasUserData)
            return parameters;

        // Without a story or its direction row only this key is left out.
        if (
            data.GetStoryData() is { } story
            && TableManager.Instance.GetDirectionData(story.CURRENT_INDEX) is { } episode
        )
            AddParams(parameters, kKEY_DIRECTION_FILE, episode.DIRECTION_FILE);
        AddParams(
            parameters,
            kKEY_LEVEL,
            Math.Max(1, data.UserData.LEVEL.LEVEL).ToString(CultureInfo.InvariantCulture)
        );

        AddBalance(parameters, "PRISM", kITEM.Dia, kLIST_ASSET_RANGE);
        AddBalance(parameters, "COIN", kITEM.Coin, kLIST_ASSET_RANGE);
        AddBalance(parameters, "COUPON", kITEM.Ticket, kLIST_DONATION_RANGE);
        // Walks the enum by number, so the gifts must stay contiguous between these two; any other
        // item placed among them would be reported as well.
        for (var gift = kITEM.DonationHeartSSR; gift <= kITEM.DonationSpadeN; gift++)
            AddBalance(parameters, GetGiftWord((int)gift), gift, kLIST_DONATION_RANGE);
        return parameters;
    }

    /// <summary>
    /// Overwrites an existing key, which is how AppEvent lets the caller's values win over the
    /// default ones.
    /// </summary>
    public void AddParams(Dictionary<string, object> parameters, string key, object value) => parameters[key] = value;

    /// <summary>"COIN_0", "COIN_501_1000" or "COIN_TOP"; empty for a negative count.</summary>
    public string MakeItemEventString(string word, int count, IReadOnlyList<int> edges)
    {
        if (count == 0)
            return $"{word}_0";
        if (count > edges[^1])
            return $"{word}_TOP";

        for (var i = 1; i < edges.Count; i++)
        {
            // With the asset edges, 700 coins pass 500 < 700 <= 1000 and give "COIN_501_1000",
            // while exactly 500 give "COIN_1_500".
            if (edges[i - 1] < count && count <= edges[i])
                return $"{word}_{edges[i - 1] + 1}_{edges[i]}";
        }
        return "";
    }

    private static string GetSuitWord(int itemCode) =>
        TableManager.Instance.GetDonationType(itemCode) switch
        {
            ItemData.kDONATION_TYPE.Heart => "HEART",
            ItemData.kDONATION_TYPE.Clover => "CLOVER",
            ItemData.kDONATION_TYPE.Dia => "DIAMOND",
            ItemData.kDONATION_TYPE.Spade => "SPADE",
            _ => "",
        };

    private static string GetGiftWord(int itemCode) =>
        $"{GetSuitWord(itemCode)}_{TableManager.Instance.GetItemGrade(itemCode)}";

    private void AddBalance(Dictionary<string, object> parameters, string word, kITEM item, int[] edges) =>
        AddParams(parameters, $"HAVE_{word}", MakeItemEventString(word, DataManager.Instance.GetItemQty(item), edges));
}
