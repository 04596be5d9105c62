/*
 * Builds the JSON reply for a finished turn or a refusal. To(Turn) makes one Reply, writes the
 * time and the items, then runs each writer whose section the turn's Outcome flags; the writers
 * all add to the same _json. A refusal skips all this and yields an object with ERROR alone. Rules
 * choose what is sent by flagging sections, not by writing JSON themselves.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Server;

/// <summary>
/// Writes the reply to a turn. The game's merges only add and read a missing key as 0, so every record is written
/// whole, zeros included, and repeats its key inside.
/// </summary>
internal sealed partial class Reply
{
    /// <summary>
    /// Sent as MESSAGE when a refusal is stale; other refusals send 0.
    /// </summary>
    private const int BackToTitle = 10000;

    /// <summary>
    /// A section flagged without a row here is silently left out of the reply, so a new section
    /// needs both its flag and its row.
    /// </summary>
    private static readonly (Section Section, Action<Reply> Write)[] Writers =
    [
        (Section.Profile, reply => reply.WriteProfile()),
        (Section.Level, reply => reply.WriteLevel()),
        (Section.LevelRewards, reply => reply.WriteLevelRewards()),
        (Section.Cutscenes, reply => reply.WriteCutscenes()),
        (Section.Chapter, reply => reply.WriteChapter()),
        (Section.Story, reply => reply.WriteStory()),
        (Section.Choices, reply => reply.WriteChoices()),
        (Section.Awards, reply => reply.WriteAwards()),
        (Section.Attendance, reply => reply.WriteAttendance()),
        (Section.Mission, reply => reply.WriteMission()),
        (Section.Mail, reply => reply.WriteMail()),
        (Section.Boxes, reply => reply.WriteBoxes()),
        (Section.AdShop, reply => reply.WriteAdShop()),
        (Section.Ads, reply => reply.WriteAds()),
        (Section.Votes, reply => reply.WriteVotes()),
        (Section.Purchases, reply => reply.WritePurchases()),
    ];

    private readonly JsonObject _json = [];
    private readonly Turn _turn;

    private Reply(Turn turn) => _turn = turn;

    private User User => _turn.User;
    private Tables Tables => _turn.Tables;
    private Outcome Outcome => _turn.Outcome;

    public static JsonObject To(Turn turn)
    {
        var reply = new Reply(turn);
        reply._json["DT"] = turn.User.UpdatedAt;
        // Items are written whatever the sections, since they depend on what the turn changed or
        // granted.
        reply.WriteItems();
        foreach (var (section, write) in Writers)
        {
            if (turn.Outcome.Sections.HasFlag(section))
                write(reply);
        }
        // Null means nothing was wiped, and CHEAT is then absent; a wipe goes out as its enum
        // number.
        if (turn.Outcome.Wipe is { } wipe)
            reply._json["CHEAT"] = (int)wipe;
        return reply._json;
    }

    public static JsonObject To(Refusal refusal) =>
        new()
        {
            ["ERROR"] = new JsonObject
            {
                ["CODE"] = refusal.Code,
                ["MESSAGE"] = refusal.IsStale ? BackToTitle : 0,
                ["REASON"] = refusal.Message,
            },
        };

    private static JsonObject Item(int code, long qty) => new() { ["ITEM_CODE"] = code, ["QTY"] = qty };

    private static JsonObject Times(Dictionary<int, long> times) => Json.Map(times, (_, time) => time);

    /// <summary>
    /// Turns each inner dictionary into an object through the overload above, giving two levels of
    /// numbered keys.
    /// </summary>
    private static JsonObject Times(Dictionary<int, Dictionary<int, long>> groups) =>
        Json.Map(groups, (_, times) => Times(times));

    private void WriteItems()
    {
        // QTY is what the user holds now, not the change, so this has to run after the rules have
        // finished with the items.
        if (Outcome.Items.Count > 0)
            _json["ITEM"] = Json.Map(Outcome.Items, code => code, code => Item(code, User.Items[code]));
        // Gains of one item are merged. With gains of 3 and 4 and 20 now held, an ordinary item is
        // sent as 20, but experience as 3 + 4 = 7. The sum is taken in long, as adding up ints
        // throws on overflow.
        if (Outcome.Gains.Count == 0)
            return;

        // The game subtracts what it holds from these totals, and it never holds experience.
        _json["OBTAIN_ITEM"] = Json.Map(
            Outcome.Gains.GroupBy(gain => gain.ItemCode),
            gains => gains.Key,
            gains =>
                Item(gains.Key, gains.Key == ItemCodes.Exp ? gains.Sum(gain => (long)gain.Qty) : User.Items[gains.Key])
        );
    }

    private void WriteProfile()
    {
        _json["CRDT"] = User.CreatedAt;
        _json["ACTIVE_DT"] = User.ActiveAt;
        _json["NAME"] = User.Name;
        _json["REVIEW"] = User.ReviewedAt;
        _json["TUTORIAL"] = User.TutorialDoneAt;
        _json["TUTORIAL_RANDOM_BOX"] = User.BoxTutorialDoneAt;
        _json["POPUP_INFO"] = Times(User.PopupsSeen);
    }

    /// <summary>
    /// The outer LEVEL is the section and the inner one the number, so experience travels beside
    /// the level it belongs to.
    /// </summary>
    private void WriteLevel() => _json["LEVEL"] = new JsonObject { ["LEVEL"] = User.Level, ["EXP"] = User.Exp };

    private void WriteLevelRewards() => _json["LEVEL_REWARD"] = Times(User.LevelRewards);
}
