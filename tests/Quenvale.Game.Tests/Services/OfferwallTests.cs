/*
 * Tests that currency earned on the offerwall becomes gems exactly once, even when requests fail
 * or the game restarts. Open shows the wall with a callback that notes each reward and passes it
 * to ReqOfferwall, which books it. The tests then compare the noted rewards with the stored gems.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class OfferwallTests : ServiceTest
{
    private readonly List<int> _rewards = [];

    [Fact]
    public void A_balance_is_claimed_once_also_after_a_restart()
    {
        Open().EarnOnOfferwall();
        Open().EarnOnOfferwall(1, 2);
        Restart();
        Open().EarnOnOfferwall();
        Open().EarnOnOfferwall(3);

        // Visits that earn nothing give no reward and send no spend request, so four visits leave
        // two rewards: 35 for tasks 1 and 2, and 50 for task 3.
        Assert.Equal([35, 50], _rewards);
        Assert.Equal((GemsAtStart + 85, 2), (StoredGems, CountSent("offerwall/spend")));
        Assert.False(Player.IsBusy);
    }

    [Theory]
    [InlineData("offerwall/spend", false)]
    [InlineData("offerwall/spend", true)]
    [InlineData("call/shop", false)]
    [InlineData("call/shop", true)]
    public void A_claim_that_is_cut_short_is_neither_lost_nor_paid_twice(string path, bool serverActs)
    {
        if (serverActs)
            Player.Wire.FailAfter(To(path));
        else
            Player.Wire.FailBefore(To(path));
        Open().EarnOnOfferwall(2);
        // The reward callback runs only once the spend request has been answered, so a reward is
        // noted here only when the later shop call is the one that fails.
        Assert.Equal(path == "call/shop", _rewards.Count > 0);

        Player.RelaunchToEmptyScreen().SignIn();
        Open().EarnOnOfferwall(1);
        // One more visit without earning shows that nothing is left to claim: 25 and 10 make 35.
        Open().EarnOnOfferwall();

        Assert.Equal(GemsAtStart + 35, StoredGems);
    }

    [Fact]
    public void A_failed_request_ends_the_wait_and_a_failed_task_can_be_tried_again()
    {
        Player.Wire.FailBefore(To("offerwall/balance"));
        Assert.True(Open().IsBusy);
        Assert.False(Player.LetServicesAnswer().IsBusy || Player.Shows<OfferwallSheet>());

        Player.Wire.FailBefore(To("offerwall/earn"));
        Open().Click("Task1/Do").Step(2);
        Assert.Contains("That didn't go through. Please try again.", Player.Texts);

        Player.EarnOnOfferwall(1);
        Assert.Equal([10], _rewards);
    }

    private Player Open()
    {
        TapjoyManager.Instance.ShowOfferwall(reward =>
        {
            _rewards.Add(reward);
            NetworkManager.Instance.ReqOfferwall("test", reward);
        });
        return Player;
    }
}
