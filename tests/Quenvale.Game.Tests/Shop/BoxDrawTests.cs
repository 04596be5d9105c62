/*
 * Drives draws on the random box screen through a simulated player, and checks what they cost,
 * what they grant and when they repeat. Most tests open the screen with AtBoxes, press a button on
 * a box's card with Draw, then let SkipReveal or Reach carry the manager's state through
 * OpenBoxDirection and ResultDirection back to Idle. The outcome is read from three places: the
 * result screen, the player's stored currency and gifts, and the count of "shop" requests on the
 * wire. Table rows, user data and manager state are reached through shared instances, so a change
 * made there by a test takes effect on the screen being driven.
 */
using static Quenvale.RandomBoxManager.kSTATE;

namespace Quenvale.Game.Tests;

public class BoxDrawTests : BoxTest
{
    /// <summary>
    /// The Ordinary single draw costs 0 because it is the free one. Ten paid boxes bring eleven:
    /// for Premium, 500 gems less 300 leave 200 and the button reads "Open 10+1".
    /// </summary>
    [Theory]
    [InlineData(Premium, 1, kITEM.Ticket, 1, 1)]
    [InlineData(Premium, 10, kITEM.Dia, 300, 11)]
    [InlineData(Ordinary, 1, kITEM.Coin, 0, 1)]
    [InlineData(Ordinary, 10, kITEM.Coin, 2000, 11)]
    public void A_draw_charges_and_grants_what_the_screen_says(
        RandomBoxInfoData.kTYPE type,
        int count,
        kITEM currency,
        int price,
        int boxes
    )
    {
        using var player = AtBoxes(gems: 500, coins: 2500, tickets: 3);
        // Has to be read before the draw, since the charge is checked as a difference: 3 tickets
        // become 2 for a single Premium box.
        var before = Stored(player, currency);
        Assert.Contains($"{price}", Card(player, type).Texts());
        var open = boxes > count ? $"Open {count}+{boxes - count}" : $"Open {count}";
        Assert.Contains(open, Control(player, type, $"Draw{count}").GetInChildren<Label>().Select(label => label.Text));

        Draw(player, type, count);
        var result = SkipReveal(player);

        Assert.Equal(before - price, Stored(player, currency));
        Assert.Equal(boxes, Cells(result, "Drawn").Count);
        // The stored gifts are compared whole and not as a gain, so this holds only for a player
        // who owned no gifts before the draw. Sorting both sides leaves the order of the summary
        // out of it.
        Assert.Equal(Cells(result, "Summary").Order(), StoredGifts(player).Order());
        // A single box is its own summary.
        Assert.Equal(count > 1, result.Shows("Summary"));
    }

    /// <summary>
    /// Walks one box through its stages: free draw, an ad closed early, an ad watched to the end,
    /// the cooldown, and the next ad. The Premium box then shows the other end, where a single ad
    /// uses up the allowance and the button goes away.
    /// </summary>
    [Fact]
    public void The_free_draw_gives_way_to_ad_draws_which_cool_down_and_run_out()
    {
        using var player = AtBoxes().StartServices();
        Assert.False(Card(player, Ordinary).Shows("WatchAd"));
        // The free draw costs nothing, so its price reads as payable with empty pockets.
        var free = Control(player, Ordinary, "Draw1").GetInChildren<Label>().Single(label => label.Text == "0");
        Assert.Equal(Color.White, free.Color);
        Draw(player, Ordinary, 1);
        SkipReveal(player);
        // The ad draws still cost nothing.
        Assert.True(LobbyTests.HasDot("RandomBox"));
        player.Back();
        Assert.Contains("Free with an ad 3/3", Card(player, Ordinary).Texts());

        player.Click(Control(player, Ordinary, "WatchAd"));
        player.CloseAdEarly().LetServicesAnswer();
        // An ad closed early earns nothing, and the state must come back to Idle or the next click
        // on the card would be ignored.
        Assert.Equal(Idle, Boxes.State);

        // Coming back from the video refills the cards, so the buttons have changed hands by the time of the reward.
        player.Click(Control(player, Ordinary, "Continue")).Click(Control(player, Ordinary, "WatchAd"));
        SkipReveal(player.WatchAd());
        // Continue was switched on before this ad, yet no repeat may be pending after it: a repeat
        // would need another video or a payment.
        Assert.Null(Boxes.ContinueData);
        player.Back().Click(Control(player, Ordinary, "WatchAd")).Step(5);
        // Two draws are the free one and the one rewarded ad. The click made just above falls
        // within the cooldown, so it must not add a third.
        Assert.Equal(2, player.StoredUser.Boxes[Row(Ordinary).INDEX].Draws);
        // The prefix accepts 50 to 59 seconds, so the few steps taken since the draw may eat into
        // the five minutes without failing the test.
        Assert.Contains(Card(player, Ordinary).Texts(), text => text.StartsWith("00:04:5"));

        player.LeaveFor(TimeSpan.FromSeconds(Row(Ordinary).AD_TIME));
        Assert.Contains("Free with an ad 2/3", Card(player, Ordinary).Texts());

        player.Click(Control(player, Premium, "WatchAd"));
        SkipReveal(player.WatchAd());
        player.Back();
        Assert.False(Card(player, Premium).Shows("WatchAd"));
        Assert.Equal(0, player.Wire.Count("shop", PaidDraw));
    }

    /// <summary>
    /// Marking the ads of both boxes as used up leaves the Ordinary free draw as the one reason for
    /// the dot. Taking it must put the dot out at once, while the results are still open, and the
    /// dot must stay out back in the lobby.
    /// </summary>
    [Fact]
    public void The_lobby_dot_goes_out_with_the_last_draw_that_costs_nothing()
    {
        using var player = Player.InLobby(user =>
        {
            RemoveGifts(user);
            // A box without a stored record is passed over by the null-conditional assignment.
            foreach (var row in (RandomBoxInfoData[])[Row(Premium), Row(Ordinary)])
                user.Boxes.GetValueOrDefault(row.INDEX)?.Ad.Count = row.AD_COUNT;
        });
        Assert.True(LobbyTests.HasDot("RandomBox"));

        player.Click("RandomBox").Until(() => player.CanClick("Odds"));
        Draw(player, Ordinary, 1);
        SkipReveal(player);

        Assert.False(LobbyTests.HasDot("RandomBox"));
        player.Back().Back();
        Assert.False(LobbyTests.HasDot("RandomBox"));
    }

    // What is left would pay for one box, not for another ten.
    [Theory]
    [InlineData(1, 100, 3, 10)]
    [InlineData(10, 700, 2, 100)]
    public void Continued_draws_repeat_until_the_player_cannot_pay(int count, int gems, int draws, int left)
    {
        using var player = AtBoxes(gems: gems);
        player.Click(Control(player, Premium, "Continue"));
        Draw(player, Premium, count);
        // SkipReveal is called once for each expected draw, so a series that ends too early fails
        // here and one that runs on fails the request count below.
        for (var draw = 0; draw < draws; draw++)
            SkipReveal(player);

        player.Until(() => player.Texts.Contains("You don't have enough to open more."));
        Assert.Null(Boxes.ContinueData);
        Assert.Equal((left, draws), (Stored(player, kITEM.Dia), player.Wire.Count("shop", PaidDraw)));
    }

    [Fact]
    public void A_free_draw_never_repeats_by_itself()
    {
        using var player = AtBoxes(coins: 2500);
        player.Click(Control(player, Ordinary, "Continue"));
        Draw(player, Ordinary, 1);
        SkipReveal(player);

        // The wait outlasts the delay between repeats, so a repeat wrongly scheduled would have
        // been sent by now and would show as spent coins or a paid request.
        player.Wait(TableManager.Instance.GetValue(Constants.kVALUE_RANDOM_BOX_DELAY_TIME) + 2);

        Assert.Equal((2500, 0), (Stored(player, kITEM.Coin), player.Wire.Count("shop", PaidDraw)));
    }

    [Fact]
    public void A_draw_on_a_later_day_fetches_the_boxes_first_and_takes_the_new_days_free_draw()
    {
        using var player = AtBoxes(coins: 2500);
        Draw(player, Ordinary, 1);
        SkipReveal(player);
        player.Back();
        // Counted after the first draw, so that checks made while opening the screen are left out
        // and exactly one more is expected.
        var checks = player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_UPDATE_RANDOM);

        // The screen stays open over midnight, so its records are from the day before when the player draws.
        player.StepAfter(TimeSpan.FromDays(1));
        Draw(player, Ordinary, 1);
        SkipReveal(player);

        Assert.Equal(checks + 1, player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_UPDATE_RANDOM));
        // Coins untouched and no paid request mean that the second draw was free as well, although
        // the records on the open screen still had the free draw as taken.
        Assert.Equal((2500, 0), (Stored(player, kITEM.Coin), player.Wire.Count("shop", PaidDraw)));
    }

    /// <summary>
    /// The remaining 70 gems would pay for two more boxes, so it is the open shop that stops the
    /// series and not a lack of gems.
    /// </summary>
    [Fact]
    public void The_currency_cells_lead_to_the_shop_again_after_an_opening_and_the_shop_stops_the_repeats()
    {
        using var player = AtBoxes(gems: 100);
        player.Click(Control(player, Premium, "Continue"));
        Draw(player, Premium, 1);
        SkipReveal(player);

        player.Click("DiaCell").Sees<UIShop>();
        player.Wait(TableManager.Instance.GetValue(Constants.kVALUE_RANDOM_BOX_DELAY_TIME) + 2);

        Assert.Null(Boxes.ContinueData);
        Assert.Equal((70, 1), (Stored(player, kITEM.Dia), player.Wire.Count("shop", PaidDraw)));
    }

    /// <summary>
    /// Both controls must cancel the pending repeat: 100 gems less one box of 30 stay at 70, where
    /// a repeat would bring them down to 40.
    /// </summary>
    [Theory]
    [InlineData("UIRandomBoxResultPopup/Continue")]
    [InlineData("UIRandomBoxResultPopup/Close")]
    public void A_repeat_that_is_due_can_be_called_off(string control)
    {
        using var player = AtBoxes(gems: 100);
        player.Click(Control(player, Premium, "Continue"));
        Draw(player, Premium, 1);
        SkipReveal(player);

        player.Click(control).Wait(3);

        Assert.Equal(70, Stored(player, kITEM.Dia));
    }

    /// <summary>
    /// Two double clicks make four clicks but two paid requests, one from the card and one from the
    /// button under the results.
    /// </summary>
    [Fact]
    public void Double_clicks_draw_once_on_the_card_and_under_the_results()
    {
        using var player = AtBoxes(gems: 100);
        Rig(player, (kITEM.DonationHeartN, 5));
        DoubleClick(Control(player, Premium, "Draw1"));
        var result = SkipReveal(player);
        DoubleClick(result.Node.FindDescendant("Draw1")!);
        player.Wait(1);

        Assert.Equal(2, player.Wire.Count("shop", PaidDraw));

        void DoubleClick(Node button)
        {
            // The position is taken once, before the first click, so the second click lands on the
            // same spot even if the button has moved or gone by then.
            var point = button.WorldPosition;
            player.ClickAt(point).Wait(0.25).ClickAt(point);
        }
    }

    /// <summary>
    /// The press is held for a while before the release, so whatever the button does while pressed
    /// must not take its edge away from under the pointer.
    /// </summary>
    [Theory]
    [InlineData("Draw1", "Open")]
    [InlineData("Draw10", "Open")]
    [InlineData("Draw1", "WatchAd")]
    public void A_draw_button_held_in_its_very_corner_still_takes_the_click(string button, string part)
    {
        using var player = AtBoxes(gems: 500);
        var area = Control(player, Premium, button).FindDescendant(part)!.Get<HitArea>()!;
        var bounds = area.Bounds.Transformed(area.Node.WorldMatrix);
        // The point lies 3 units inside the top left corner; Top is the larger y, so it is
        // subtracted from.
        var corner = new Vector2(bounds.Left + 3, bounds.Top - 3);
        // Makes sure that the corner belongs to this area to begin with, so a missing click cannot
        // be blamed on another area lying over it.
        Assert.Same(area, player.World.Input.HitAreaAt(corner));
        var clicks = 0;
        area.Click += () => clicks++;

        player.PressAt(corner).Wait(0.3).ReleaseAt(corner);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The key means something different at each stage: nothing while the draw and the box opening
    /// run, skip during the reveal, close once the results are complete.
    /// </summary>
    [Fact]
    public void The_back_key_waits_for_a_draw_and_its_opening_then_skips_then_closes()
    {
        using var player = AtBoxes(gems: 600);
        Rig(player, [.. Enumerable.Repeat((kITEM.DonationHeartN, 5), 11)]);
        Draw(player, Premium, 10);
        // Presses the key again and again until the reveal begins, and fails as soon as one press
        // closes the box screen.
        player.DoUntil(
            () => Assert.True(player.Back().Shows<UIRandomBoxPopup>()),
            () => Boxes.State == ResultDirection,
            "the reveal",
            tries: 600
        );

        var result = player.Back().Sees<UIRandomBoxResultPopup>().Screen;
        Assert.Equal(11, Cells(result, "Drawn").Count);

        Rig(player, (kITEM.DonationHeartN, 5));
        player.Click("UIRandomBoxResultPopup/Draw1/Open");
        Assert.True(player.IsBusy);
        // The handler is called directly, while the request is still under way, to show that
        // escaping then neither closes the results nor loses the new draw.
        result.OnEscapeEvent();
        Assert.Single(Cells(SkipReveal(player), "Drawn"));

        // The first press closes the results and the second the box screen.
        Assert.False(player.Back().Back().Shows<UIRandomBoxPopup>());
    }

    /// <summary>
    /// A state left over from the abandoned reveal would block the next draw, so reaching
    /// OpenBoxDirection again is the proof. The 300 gems left after the first draw cover the
    /// second.
    /// </summary>
    [Fact]
    public void Closing_halfway_through_a_reveal_leaves_the_boxes_usable()
    {
        using var player = AtBoxes(gems: 600);
        Rig(player, [.. Enumerable.Repeat((kITEM.DonationHeartN, 5), 11)]);
        Draw(player, Premium, 10);
        Reach(player, ResultDirection);
        player.Click("UIRandomBoxResultPopup/Close");

        Draw(player, Premium, 1);

        Reach(player, OpenBoxDirection);
    }

    /// <summary>
    /// The two failures are told apart: a refusal leaves the player on the screen with working
    /// buttons, while a lost request brings up a popup whose button leads away. The gems are read
    /// after both, so neither may have charged.
    /// </summary>
    [Fact]
    public void A_refused_draw_changes_nothing_and_a_lost_one_leads_back_to_the_title()
    {
        using var player = AtBoxes(gems: 100);
        player.Wire.Refuse(sent => sent.Is("shop"));
        Draw(player, Premium, 1);
        Assert.False(player.Step(3).Shows<UICustomPopUp>() || Boxes.GetIsIgnoreButton());

        player.Wire.FailBefore(sent => sent.Is("shop"));
        Draw(player, Premium, 1);
        player.Sees<UICustomPopUp>();
        Assert.Equal(100, Stored(player, kITEM.Dia));
        player.Click("Confirm").Sees<UITriggerWarning>();
    }

    /// <summary>
    /// Unlike a closed box, these changes are noticed on the client before anything is sent, hence
    /// a popup with no paid request.
    /// </summary>
    [Theory]
    [InlineData("boxes")]
    [InlineData("counts")]
    [InlineData("prices")]
    public void No_draw_is_sent_once_the_servers_boxes_or_the_tables_offer_have_changed(string change)
    {
        using var player = AtBoxes(gems: 100);
        // The card was made before the change, so its one-box button still offers the draw for gems.
        if (change == "boxes")
            DataManager.Instance.IsChangeRandomBoxInfo = true;
        else if (change == "counts")
            Row(Premium).COUNT.RemoveAll(entry => entry.QTY == 1);
        else
            Row(Premium).PAY.RemoveAll(pay => pay.ITEM_CODE == (int)kITEM.Dia);

        Draw(player, Premium, 1);

        player.Sees<UICustomPopUp>();
        Assert.Equal(0, player.Wire.Count("shop", PaidDraw));
    }

    /// <summary>
    /// The clock moves from 23:55 to 00:05, past the end of the box, with its card still on the
    /// screen. The request does go out here, and the untouched 100 gems show that it was turned
    /// down without a charge.
    /// </summary>
    [Fact]
    public void A_draw_of_a_box_that_closed_while_its_card_showed_leads_back_to_the_title_where_it_is_gone()
    {
        // Five minutes before the shipped event box closes.
        var start = new DateTimeOffset(2025, 10, 31, 23, 55, 0, TimeSpan.Zero);
        using var player = Player.InLobby(
            RemoveGifts,
            items: [(kITEM.Dia, 100)],
            device: new HostSettings { Language = "Korean", Start = start }
        );
        player.Click("RandomBox").Until(() => player.CanClick("Odds"));
        // Scrolls down so that the event box's card can be clicked.
        player.TurnWheel(default, -10).Wait(1);

        player.StepAfter(TimeSpan.FromMinutes(10));
        Draw(player, RandomBoxInfoData.kTYPE.Event, 1);

        player.AwaitReplies().Sees<UICustomPopUp>().Picture("BoxClosed");
        Assert.Equal((100, 1), (Stored(player, kITEM.Dia), player.Wire.Count("shop", PaidDraw)));
        player.Click("Confirm");
        player.SkipWarning().Click("Exit").Click("Cancel").Click("Start").Sees<UILobby>();
        player.CloseGreetings();
        player.Click("RandomBox").Until(() => player.CanClick("Odds"));
        // Cards that are not live are left out, since one may remain in the world without being
        // shown.
        Assert.DoesNotContain(
            player.World.FindAll<UIRandomBoxSlot>(),
            card => card.IsLive && card.Data.TYPE == RandomBoxInfoData.kTYPE.Event
        );
    }
}
