/*
 * Feeds the accountant handmade requests and answers to check that it tells a sound repeat of a
 * level reward claim from one that grants a row twice. A sign-in comes first, because a user's
 * first answer only opens the books and is not judged. The first claim then settles its rows, and
 * the second is accepted or refused by the rows stamped last in its answer.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Game.Tests;

public sealed class AccountantTests
{
    private const string User = "a1";

    /// <summary>
    /// Holds the row stamps of both answers and whether the second is sound. In the first case the
    /// latest stamp, 200, is on row 3 alone, which is new; in the last it is still 100, so rows 1
    /// and 2 count again.
    /// </summary>
    public static TheoryData<string, string, bool> SecondLevelRewardClaims =>
        new()
        {
            // The first answer was lost: the player asks for row 1 again and gets row 3, which has come due since.
            { "{'1':100,'2':100}", "{'1':100,'2':100,'3':200}", true },
            { "{'1':100}", "{'1':100,'2':200}", true },
            // Row 1 given again, or items given without a row to show for it.
            { "{'1':100}", "{'1':200}", false },
            { "{'1':100,'2':100}", "{'1':100,'2':100}", false },
        };

    [Theory]
    [MemberData(nameof(SecondLevelRewardClaims))]
    public void A_level_reward_counts_once_whichever_row_was_asked_for(string first, string second, bool isSound)
    {
        var accountant = new Accountant();
        accountant.Enter(SignIn(), Answer(gems: 0, levelRewards: "{}"), At(inputs: 1, minute: 0));
        accountant.Enter(ClaimLevelReward(1), Answer(gems: 50, first), At(inputs: 2, minute: 1));

        // The gems rise from 50 to 90 because unchanged totals would end the check early. New
        // inputs and a later minute keep the rule on repeated requests from objecting instead.
        var claimAgain = () =>
            accountant.Enter(ClaimLevelReward(1), Answer(gems: 90, second), At(inputs: 3, minute: 2));

        if (isSound)
            claimAgain();
        else
            Assert.Contains("a second time", Assert.Throws<PlayException>(claimAgain).Message);
    }

    private static Sent SignIn() => new("call/user", Json($"{{'UUID':'{User}','API_TYPE':1}}").ToJsonString());

    private static Sent ClaimLevelReward(int index) =>
        new("call/user", Json($"{{'UUID':'{User}','API_TYPE':2,'INDEX':{index}}}").ToJsonString());

    private static JsonNode Answer(int gems, string levelRewards) =>
        Json($"{{'ITEM':{{'201':{{'ITEM_CODE':201,'QTY':{gems}}}}},'LEVEL_REWARD':{levelRewards}}}");

    private static Accountant.Moment At(int inputs, int minute)
    {
        var time = DateTimeOffset.UnixEpoch.AddMinutes(minute);
        return new(inputs, time, time.AddSeconds(1));
    }

    /// <summary>
    /// Single quotes become double ones throughout, so the texts cannot hold an apostrophe.
    /// </summary>
    private static JsonNode Json(string text) => JsonNode.Parse(text.Replace('\'', '"'))!;
}
