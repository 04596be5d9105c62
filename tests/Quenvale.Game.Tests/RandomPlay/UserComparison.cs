/*
 * Compares the user data that the game holds with the user that the server has stored, and throws
 * a PlayException at the first difference. CheckEqual brings both sides to the same shape, passing
 * single values to Check and collections to CheckSet, which turns each collection into one sorted
 * string and hands the pair to Check. The vote and clap flags are read from DataManager.Instance
 * and not from the client argument, so that argument has to belong to the game now running.
 */
using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>Holds the game's copy of the user against what the server has stored.</summary>
public static class UserComparison
{
    public static void CheckEqual(UserData client, User server)
    {
        Check("name", client.NAME, server.Name);
        Check("level", (client.LEVEL.LEVEL, client.LEVEL.EXP), (server.Level, server.Exp));
        Check("character", client.CHAPTER.PLAYING_CHARACTER, server.Character);
        Check(
            "free vote and clap",
            (DataManager.Instance.IsFreeCharacterVote, DataManager.Instance.IsCanClap),
            (server.HasFreeVote, server.HasClap)
        );
        Check("mission", (client.MISSION.INDEX, client.MISSION.EDDT), (server.Mission.Index, server.Mission.EndsAt));
        Check(
            "tutorials",
            (client.TUTORIAL, client.TUTORIAL_RANDOM_BOX),
            (server.TutorialDoneAt, server.BoxTutorialDoneAt)
        );
        // A quantity of zero counts as not owning the item, so a row kept at zero on one side
        // equals a missing row on the other.
        CheckSet(
            "items",
            client.ITEM.Where(item => item.QTY != 0).Select(item => (item.ITEM_CODE, item.QTY)),
            server.Items.Where(item => item.Value != 0).Select(item => (item.Key, item.Value))
        );
        CheckSet(
            "routes",
            client.STORY.Select(route => (route.CHAR_CODE, route.CURRENT_INDEX, route.LAST_SELECT_STORY)),
            server.Routes.Select(route => (route.Key, route.Value.Current, route.Value.LastChoiceEpisode))
        );
        // The server's clearing time is reduced to whether it is non-zero, since the game's side
        // is compared by a flag.
        CheckSet(
            "episodes",
            client.STORY.SelectMany(route => route.DIRECTION).Select(episode => (episode.INDEX, episode.IS_CLEAR)),
            server
                .Routes.Values.SelectMany(route => route.Episodes)
                .Select(episode => (episode.Key, episode.Value.ClearedAt != 0))
        );
        CheckSet("choices bought", client.SELECT.Select(choice => choice.INDEX), server.ChoicesBought.Keys);
        CheckSet(
            "choices played",
            client.PLAY_SELECT.Values.SelectMany(choices => choices).Select(choice => choice.INDEX),
            server.ChoicesPlayed.Values.SelectMany(choices => choices.Keys)
        );
        CheckSet(
            "choices of the run",
            client.TEMP_SELECT.Values.SelectMany(choices => choices),
            server.ChoicesOfRun.Values.SelectMany(choices => choices.Keys)
        );
        CheckSet("level rewards", client.LEVEL_REWARD.Select(reward => reward.INDEX), server.LevelRewards.Keys);
        CheckSet(
            "awards taken",
            client.AWARD_REWARD.Where(award => award.Value != 0).Select(award => award.Key),
            server.Awards.Values.SelectMany(group => group.Taken.Keys)
        );
        CheckSet(
            "mails",
            client.MAIL.Select(mail => (mail.MAIL_ID, mail.OPEN_DT, mail.OBTAIN_DT)),
            server.Mails.Select(mail => (mail.MailId, mail.OpenDt, mail.ObtainDt))
        );
    }

    /// <summary>
    /// Sorting makes the order of either side irrelevant, while duplicates still count: 2, 1 and 1,
    /// 2 both become "1 2", but 1, 1, 2 becomes "1 1 2" and differs. T must be comparable, as
    /// numbers and tuples of them are.
    /// </summary>
    private static void CheckSet<T>(string what, IEnumerable<T> client, IEnumerable<T> server) =>
        Check(what, string.Join(" ", client.Order()), string.Join(" ", server.Order()));

    private static void Check<T>(string what, T client, T server)
    {
        if (!Equals(client, server))
            throw new PlayException($"The {what} differ: the game has '{client}', the server '{server}'.");
    }
}
