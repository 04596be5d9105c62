/*
 * Opens the bag, the boxes or a tutorial while a choice with a time limit is waiting, and checks
 * that the choice survives. Most tests play the short script built by Request, whose limit is
 * TimeLimit; waiting that long with another screen on top shows whether the clock was held. The
 * tutorial tests start from the shipped story through AtTheTutorialChoice. Drawing and reading the
 * stored user come from BoxTest.
 */
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

/// <summary>The bag and the boxes, opened in the middle of a timed choice.</summary>
public class OverChoiceTests : BoxTest
{
    private const float TimeLimit = 2;

    /// <summary>
    /// The option costs 3 DonationHeartN and the user starts with none, so it can't be paid at
    /// first. Splitting one DonationHeartR leaves 5, which is enough. The wait in the bag lasts the
    /// whole time limit, so a running clock would have ended the choice.
    /// </summary>
    [Fact]
    public void A_gift_made_in_the_bag_pays_for_the_choice_that_waited()
    {
        using var player = Player.InEpisode(
            Request(),
            user => (user.Items[(int)kITEM.DonationHeartR], user.Items[(int)kITEM.DonationHeartN]) = (1, 0)
        );
        player.Sees<UISelectTimer>();
        player.Click("Bag").Click($"Item{(int)kITEM.DonationHeartR}").Click("Split").Wait(TimeLimit);

        player.Click("Confirm").Back().Back().Sees<UIItemPopup>();
        player.Back().Click("UIBagScene/Close");

        Assert.True(player.Shows<UIStoryOption>() && player.Shows<UISelectTimer>());
        Assert.True(player.Shows<UIStoryLive>() && player.Shows<UIStoryUserCount>());
        Assert.Contains("You have 5", player.Texts);
        player.Choose("Send help").ReadTo("Helped");
    }

    [Theory]
    [InlineData("Bag", "UIBagScene/Close")]
    [InlineData("RandomBox", "UIRandomBoxPopup/Back")]
    public void A_donations_figure_hides_under_the_bag_or_the_boxes_and_comes_back_when_they_close(
        string open,
        string close
    )
    {
        using var player = Player.InEpisode(Request());
        player.Sees<UISelectTimer>();
        GameManager.Instance.Push<UIStoryDonation>(Constants.kPREFAB_UI_STORY_DONATION);
        // The node is kept from before the screen opens, so the checks follow the same figure
        // through being hidden and shown again.
        var figure = GameManager.Instance.GetObject<UIStoryDonation>()!.Node.GetInChildren<Skeleton>().Single().Node;
        Assert.True(figure.IsActive);

        player.Click(open).Until(() => player.CanClick(close));
        Assert.False(figure.IsActive);

        player.Click(close).Step();
        Assert.False(player.Shows<UIBagScene>() || player.Shows<UIRandomBoxPopup>());
        Assert.True(figure.IsActive);
    }

    /// <summary>
    /// The hidden third option leads to "Too late" when the time is up. After the reveal a full
    /// limit passes on the box screen and the timer must still be there; back at the choice it must
    /// run out within 3 seconds.
    /// </summary>
    [Fact]
    public void The_timer_stands_still_through_a_draw_and_runs_out_after()
    {
        using var player = Player.InEpisode(Request());
        player.Sees<UISelectTimer>();
        player.Click("RandomBox");

        Draw(player, Ordinary, 1);
        SkipReveal(player);
        player.Wait(TimeLimit).Back().Back();

        Assert.True(player.Shows<UISelectTimer>());
        player.Until(() => player.Dialogue == "Too late", seconds: TimeLimit + 1);
    }

    /// <summary>
    /// The second click comes 0.2 seconds after the first, at the same point, when the box screen
    /// has opened there. It must cost nothing.
    /// </summary>
    [Fact]
    public void A_double_click_on_the_options_bar_does_not_buy_what_opens_beneath_it()
    {
        using var player = Player.InEpisode(Request(), user => user.Items[(int)kITEM.Coin] = 5000);
        player.Until(() => player.CanClick("RandomBox")).Wait(0.5);
        var point =
            player.Sees<UIStoryOption>().Screen.Node.FindDescendant("RandomBox")!.WorldPosition + new Vector2(0, 16);

        player.ClickAt(point).Wait(0.2).ClickAt(point).Wait(0.5);
        Assert.Equal(5000, Stored(player, kITEM.Coin));

        // Proves that the point does lie on a buy button: a later click there takes 2000 of the
        // 5000 coins. Without this, the check above could pass on an empty spot.
        player.ClickAt(point).Step(2);
        Assert.Equal(3000, Stored(player, kITEM.Coin));
    }

    [Fact]
    public void The_tutorial_hands_out_tickets_opens_the_boxes_and_leads_back_to_the_choice()
    {
        using var player = AtTheTutorialChoice();
        var option = player.Sees<UISelectSlot>().Screen.Node;

        player.Click(option).Sees<UIHelpPopup>().Picture("BoxTutorial");
        player.Click("UIHelpPopup/Right").Click("UIHelpPopup/Close").Sees<UIItemPopup>();
        // The boxes must wait for the item popup to be confirmed, however many frames pass.
        Assert.False(player.Step(5).Shows<UIRandomBoxPopup>());
        player.Click("Confirm").Sees<UIRandomBoxPopup>().Picture("Story");
        Draw(player, Premium, 1);
        SkipReveal(player);
        player.Back().Back().Click("Bag").Sees<UIBagScene>().Picture("Story");
        player.Back();

        // The tutorial's tickets less the one spent on the premium draw.
        Assert.Equal(Value(Constants.kVALUE_RANDOM_BOX_TUTORIAL_QTY) - 1, Stored(player, kITEM.Ticket));
        player.Click(option).Until(() => !player.Shows<UISelectSlot>());
    }

    /// <summary>
    /// Restarting at the help popup, before the tickets are confirmed, must leave the done mark at
    /// 0 and the ticket count unchanged.
    /// </summary>
    [Fact]
    public void A_restart_in_the_middle_of_the_tutorial_leaves_it_to_be_done_again()
    {
        using var player = AtTheTutorialChoice();
        var tickets = Stored(player, kITEM.Ticket);
        player.Click(player.Sees<UISelectSlot>().Screen.Node).Sees<UIHelpPopup>();

        UISetting.ProcessRestart(isShowWarning: true);
        player.Wait(2);

        Assert.Equal((0L, tickets), (player.StoredUser.BoxTutorialDoneAt, Stored(player, kITEM.Ticket)));
        Assert.False(player.Shows<UIItemPopup>() || player.Shows<UIRandomBoxPopup>());
    }

    /// <summary>
    /// Clears the done mark and places the route at the tutorial's episode. Integer division by 10
    /// drops the last digit of the select group, as 12345 would give 1234.
    /// </summary>
    private static Player AtTheTutorialChoice()
    {
        var player = Player.InLobby(user =>
        {
            user.BoxTutorialDoneAt = 0;
            user.Routes[user.Character].Current = Value(Constants.kVALUE_RANDOMBOX_TUTOTIAL_SELECT_GROUP) / 10;
        });
        player.Enter().ReadUntil(player.Shows<UISelectSlot>);
        return player;
    }

    private static int Value(int row) => TableManager.Instance.GetValue(row);

    private static Screenplay Request() =>
        new Screenplay()
            .Episode(
                Ask("Well?", 9001, TimeLimit).At("bg_lounge"),
                Say("Wait", 1),
                Say("Waited", 1),
                Say("Send help", 2),
                Say("Helped", 2),
                Say("...", 3),
                Say("Too late", 3)
            )
            .Options(
                Option(90011, 2),
                Option(90012, 4)
                    .With(row =>
                        row.PAY = new VNSelectPayData { NEED_INDEX = (int)kITEM.DonationHeartN, NEED_QTY = 3 }
                    ),
                Option(90013, 6).With(row => row.IS_INVISIBLE = true)
            );
}
