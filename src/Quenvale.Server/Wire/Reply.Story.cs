/*
 * Writes the story's sections of a reply: chapter, routes, choices and cutscenes. The methods run
 * from the Writers table and fill the shared _json, mostly by turning the user's dictionaries into
 * objects keyed by number.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Server;

internal sealed partial class Reply
{
    private void WriteChapter() =>
        _json["CHAPTER"] = new JsonObject
        {
            ["PLAYING_CHARACTER"] = User.Character,
            ["REWARD"] = Times(User.ChapterRewards),
        };

    /// <summary>
    /// The maps nest: a route per character, and inside it an entry per episode, each repeating its
    /// key.
    /// </summary>
    private void WriteStory() =>
        _json["STORY"] = Json.Map(
            User.Routes,
            (character, route) =>
                new JsonObject
                {
                    ["CHAR_CODE"] = character,
                    ["CURRENT_INDEX"] = route.Current,
                    ["LAST_SELECT_STORY"] = route.LastChoiceEpisode,
                    ["DIRECTION"] = Json.Map(route.Episodes, Direction),
                }
        );

    /// <summary>
    /// ClearedAt is 0 until the episode is cleared, and IS_CLEAR is derived from it: 0 gives false,
    /// any other time true.
    /// </summary>
    private static JsonObject Direction(int index, Episode episode) =>
        new()
        {
            ["INDEX"] = index,
            ["CREATE_DT"] = episode.EnteredAt,
            ["READ_DT"] = episode.ClearedAt,
            ["IS_CLEAR"] = episode.ClearedAt != 0,
        };

    private void WriteChoices()
    {
        _json["PURCHASE_SELECT"] = Times(User.ChoicesBought);
        _json["PLAY_SELECT"] = Times(User.ChoicesPlayed);
        _json["TEMP_SELECT"] = Times(User.ChoicesOfRun);
    }

    private void WriteCutscenes()
    {
        // Written as 1 or 0, not as true or false; unseen entries are kept as 0.
        _json["NEW_CUTSCENE"] = Json.Map(User.CutscenesSeen, (_, isSeen) => isSeen ? 1 : 0);
        _json["ITEM_COLLECTION"] = Json.Map(
            User.CutsceneRewards,
            (code, time) => new JsonObject { ["ITEM_CODE"] = code, ["REWARD_DT"] = time }
        );
    }
}
