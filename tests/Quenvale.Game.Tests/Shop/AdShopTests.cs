/*
 * Covers the ad shop, whose slots sell offers for a watched ad or for gems and are restocked by a
 * paid refresh or when their time runs out. Tests enter through InAdShop with a chosen number of
 * gems, touch offers by node name and compare three views: the screen, the client's data and the
 * account stored on the server. Lost answers, refusals and expired line-ups are staged by
 * scripting the wire, editing the server's user or letting time pass. Offered reads the current
 * offer from the tables, so prices and rewards are seldom written out.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class AdShopTests
{
    /// <summary>
    /// Slots, not shop indexes: what a slot holds can change with a refresh, but slot 1 is paid for
    /// with an ad and slot 4 with gems throughout these tests.
    /// </summary>
    private const int AdOffer = 1;
    private const int GemOffer = 4;
    private const string NewStock = "New stock has arrived!";

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Each_offer_sells_once_for_its_ad_or_its_gems(string language, int height)
    {
        using var player = InAdShop(100, language, height);
        player.Sees<UIADShopPopup>().Picture();
        var (gift, sale) = (Offered(AdOffer).REWARD[0], Offered(GemOffer));
        var before = player.Owns((kITEM)gift.ITEM_CODE);

        player.Click("Offer1");
        // An ad closed early pays for nothing, so the offer must still be there to touch again.
        player.CloseAdEarly().Click("Offer1");
        // The last click falls on an offer already sold and must not buy it twice.
        player.WatchAd().AwaitReplies().Click("Offer1");
        Assert.Equal(before + gift.QTY, player.Owns((kITEM)gift.ITEM_CODE));

        before = player.Gems;
        player.Click("Offer4");
        player.AwaitReplies().Click("Offer4").Wait(4).Sees<UIADShopPopup>().Picture("Sold");
        Assert.Equal(before - sale.PAYMENT.QTY, player.Gems);
        Assert.Contains(TextManager.Instance.FormatBundleText(2603, sale.REWARD[0].QTY), player.Texts);
        // Five touches on offers, two purchases sent: the ad closed early and the two touches on
        // sold offers reach no server.
        Assert.Equal(2, player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_PURCHASE));
    }

    /// <summary>
    /// The struck price is the price plus its percentage, with fractions rounded up: 33% of 10 is
    /// 3.3, so 13.3 is shown as 14.
    /// </summary>
    [Theory]
    [InlineData(100, 10, "100", "110")]
    [InlineData(10, 33, "10", "14")]
    [InlineData(1000, 20, "1,000", "1,200")]
    public void The_struck_price_adds_the_discount_rounded_up(int price, int percent, string shown, string struck)
    {
        using var player = InAdShop(0);
        (Offered(GemOffer).PAYMENT.QTY, Offered(GemOffer).BONUS.VALUE) = (price, percent);
        // The table rows were changed in memory, which the open popup does not notice by itself.
        // The notification makes it draw them again.
        GameManager.Instance.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.UpdateUI);
        // The label's text is compared with its strike-through tags, so a plain price of the same
        // number would not pass.
        Assert.Contains(player.World.FindAll<Label>(), label => label.Text == $"[s]{struck}[/s]");
        Assert.Contains(shown, player.Texts);
    }

    [Fact]
    public void The_owned_count_has_thousands_separators()
    {
        using var player = InAdShopSellingGems(12345);
        Assert.Contains("Owned: 12,345", player.Texts);
    }

    [Fact]
    public void A_purchase_brings_what_the_other_offers_say_is_owned_up_to_date()
    {
        using var player = InAdShopSellingGems(100);
        Assert.Contains("Owned: 100", player.Texts);

        // Buying offer 4 spends gems, while the count checked belongs to offer 1, which sells gems
        // in this set-up. Redrawing just the offer that was bought would leave the old 100 there.
        player.Click("Offer4");
        player.AwaitReplies();

        Assert.Contains($"Owned: {100 - Offered(GemOffer).PAYMENT.QTY}", player.Texts);
        Assert.DoesNotContain("Owned: 100", player.Texts);
    }

    [Fact]
    public void A_purchase_turns_the_gem_prices_that_the_gems_left_cannot_pay_red()
    {
        using var player = InAdShop(100);
        Assert.False(player.Sees<UIADShopPopup>().Screen.Shows("EmptyList"));
        // Set to one gem more than will be left after offer 4 is bought. It can still be paid from
        // the 100 now, so the colour has to change through the purchase alone.
        Offered(3).PAYMENT.QTY = 100 - Offered(GemOffer).PAYMENT.QTY + 1;
        GameManager.Instance.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.UpdateUI);
        Assert.Equal(Color.White, PriceColor(player, "Offer3"));

        player.Click("Offer4");
        player.AwaitReplies();

        Assert.NotEqual(Color.White, PriceColor(player, "Offer3"));
    }

    [Theory]
    [InlineData("Offer1")]
    [InlineData("Offer4")]
    public void An_offer_bought_again_after_its_answer_was_lost_shows_as_sold_and_costs_nothing_more(string offer)
    {
        using var player = InAdShop(100);
        var gift = Offered(offer == "Offer1" ? AdOffer : GemOffer).REWARD[0];
        // The server carries out the purchase and its answer is lost, so the client still takes
        // the offer for unsold when the second touch comes.
        player.Wire.FailAfter(sent => sent.Is("shop", Constants.kAPI_TYPE_SHOP_PURCHASE));
        for (var touch = 0; touch < 2; touch++)
        {
            player.Click(offer);
            if (offer == "Offer1")
                player.WatchAd();
            player.AwaitReplies().Wait(4);
        }

        var stored = player.StoredUser;
        // Client and server must agree after the second touch. A second charge or a second gift
        // counted on one side would part them.
        Assert.Equal(stored.Items[(int)kITEM.Dia], player.Gems);
        Assert.Equal(stored.Items[gift.ITEM_CODE], player.Owns((kITEM)gift.ITEM_CODE));
        // One slot bought on the server and one "Sold out" on the screen: the repeated request
        // neither bought again nor marked another offer.
        Assert.Single(stored.AdSlots, slot => slot.Value.BoughtAt != 0);
        Assert.Single(player.Texts, "Sold out");
    }

    [Fact]
    public void Refreshes_cost_gems_once_for_each_double_click_and_run_out()
    {
        using var player = InAdShop(100);
        for (var left = 2; left >= 0; left--)
        {
            // The second click comes 0.2 seconds after the first and must be ignored. The longer
            // wait then lets the next round's click count again.
            player.Click("Refresh").Wait(0.2).Click("Refresh").Wait(0.6);
            Assert.Contains($"Refresh {left}/3", player.Texts);
        }

        Assert.Contains("No refreshes left today.", player.Click("Refresh").Step().Texts);
        // Three refreshes at 20 gems took 60 of the 100. Neither the second clicks nor the fourth
        // attempt cost anything.
        Assert.Equal(40, player.StoredUser.Items[(int)kITEM.Dia]);
    }

    [Fact]
    public void A_refresh_whose_answer_was_lost_shows_the_line_up_that_the_server_stocked()
    {
        using var player = InAdShop(100);
        // Something has to be sold first: a "Sold out" that is still there after the refresh would
        // show that the old line-up stayed on screen.
        player.Click("Offer4");
        player.AwaitReplies().Wait(1);
        player.Wire.FailAfter(sent => sent.Is("shop", Constants.kAPI_TYPE_AD_SHOP_PAY_UPDATE));
        player.Click("Refresh");
        player.AwaitReplies();

        Assert.Contains("Refresh 2/3", player.Texts);
        Assert.DoesNotContain("Sold out", player.Texts);
        // Pairs of slot and shop index are sorted on both sides, because the order in which either
        // side lists its slots does not matter here.
        Assert.Equal(
            player.StoredUser.AdSlots.Select(slot => (slot.Key, slot.Value.ShopIndex)).Order(),
            DataManager.Instance.GetAdsShopData().Select(offer => (offer.INDEX, offer.SHOP_INDEX)).Order()
        );
    }

    // The gems went on another device, or on a purchase here whose answer was lost: the refusal is silent, and without
    // the gems that its second look at the line-up brings, every later touch would be refused the same way.
    [Theory]
    [InlineData("Refresh")]
    [InlineData("Offer4")]
    public void A_touch_refused_for_gems_spent_elsewhere_brings_the_gems_up_to_date(string control)
    {
        using var player = InAdShop(100);
        // Changes the server's count alone. The client still believes in 100 gems and so sends the
        // first touch.
        player.Server.EditUser(player.Uuid, user => user.Items[(int)kITEM.Dia] = 1);

        player.Click(control);
        player.AwaitReplies();
        Assert.Equal(1, player.Gems);
        // With the count now at 1, the client sees the shortfall itself and opens the gem shop.
        // That is why the request count below stays at 1 after two touches.
        player.Click(control).Sees<UIShop>();
        Assert.Equal(
            1,
            player.Wire.Count(
                "shop",
                control == "Refresh" ? Constants.kAPI_TYPE_AD_SHOP_PAY_UPDATE : Constants.kAPI_TYPE_SHOP_PURCHASE
            )
        );
    }

    // Whichever way the shop looks at its line-up again, the price of a refresh follows the gems that the answer tells:
    // white while they pay for it exactly, red once they are one short.
    [Fact]
    public void The_refresh_price_follows_the_gems_that_a_second_look_tells()
    {
        using var player = InAdShop(100);
        var price = TableManager.Instance.GetValue(Constants.kVALUE_AD_SHOP_PAY_QTY);
        player.Server.EditUser(player.Uuid, user => user.Items[(int)kITEM.Dia] = price);

        // The first way to a second look: the line-up expires while the player is away, and the
        // answer that renews it also tells the gems.
        player.LeaveFor(Lifetime);
        player.AwaitReplies();
        Assert.Equal((price, Color.White), (player.Gems, PriceColor(player, "Refresh")));

        player.Server.EditUser(player.Uuid, user => user.Items[(int)kITEM.Dia] = price - 1);
        // The second way: the client still holds the exact price and sends the refresh, the server
        // refuses it for being one short, and the look that follows brings the lower count.
        player.Click("Refresh");
        player.AwaitReplies();
        Assert.Equal(price - 1, player.Gems);
        Assert.NotEqual(Color.White, PriceColor(player, "Refresh"));
    }

    /// <summary>On a device that another sign-in replaced, and in a game that a release left out of date.</summary>
    [Theory]
    [InlineData("""{"CODE":9000,"MESSAGE":0}""")]
    [InlineData("""{"CODE":410,"MESSAGE":10000}""")]
    public void A_refresh_refused_with_only_a_way_out_asks_nothing_more_under_its_popup(string error)
    {
        using var player = InAdShop(100);
        player.Wire.Answer(
            $$"""{"ERROR":{{error}}}""",
            sent => sent.Is("shop", Constants.kAPI_TYPE_AD_SHOP_PAY_UPDATE)
        );
        var sent = player.Wire.Count("shop");

        player.Click("Refresh");
        player.AwaitReplies().Sees<UICustomPopUp>();

        // One request more is the refresh itself. A second look at the line-up, as other refusals
        // bring, would make it two.
        Assert.Equal(sent + 1, player.Wire.Count("shop"));
        Assert.Equal(100, player.StoredUser.Items[(int)kITEM.Dia]);
    }

    [Theory]
    [InlineData("Offer1")]
    [InlineData("Offer4")]
    public void An_offer_that_the_server_has_replaced_is_refused_once_and_the_new_one_then_sells(string offer)
    {
        using var player = InAdShop(100);
        var slot = offer == "Offer1" ? AdOffer : GemOffer;
        // Takes another candidate from the same slot's pool, so that it is a valid offer there.
        // The slot needs at least two candidates in the table, or First throws.
        var other = TableManager
            .Instance.GetADShopData(slot)!
            .SHOP_INDEX.First(candidate => candidate.INDEX != Offered(slot).INDEX)
            .INDEX;
        player.Server.EditUser(player.Uuid, user => user.AdSlots[slot] = new(other));
        // The first touch asks for the old offer, is refused and brings the new line-up. The
        // second touch buys the offer now shown.
        for (var touch = 0; touch < 2; touch++)
        {
            player.Click(offer);
            if (offer == "Offer1")
                player.WatchAd();
            player.AwaitReplies().Wait(4);
        }

        Assert.Equal(other, DataManager.Instance.GetAdsShopData(slot)!.SHOP_INDEX);
        Assert.NotEqual(0, player.StoredUser.AdSlots[slot].BoughtAt);
        Assert.Single(player.Texts, "Sold out");
    }

    [Theory]
    [InlineData("Refresh")]
    [InlineData("Offer4")]
    public void A_shortfall_leads_to_the_shop_and_back_to_the_mascot(string control)
    {
        using var player = InAdShop(0);
        // The same slot object is kept across the visit to the shop, to check that it is revived
        // on return and not merely that some mascot is shown.
        var mascot = player.Sees<UIADShopPopup>().Screen.Node.GetInChildren<UISpineCharacterSlot>().Single();
        player.Click(control).Sees<UIShop>();
        Assert.False(mascot.IsLive);

        player.Back();
        Assert.True(mascot.IsLive);
        Assert.True(player.CanClick("DiaCell"));
    }

    [Fact]
    public void An_ad_that_sets_the_clock_in_the_shop_on_top_leaves_the_refresh_at_hand()
    {
        using var player = InAdShop(30);
        player.StepAfter(TimeSpan.FromHours(1));
        // Of the 30 gems the first refresh takes 20. The 10 left cannot pay for a second, so that
        // click opens the gem shop on top.
        player.Click("Refresh").Wait(1).Click("Refresh").Sees<UIShop>();
        player.Click("WatchAd");
        // The ad has to bring in the gems for the second refresh, which is then sent from the ad
        // shop below, still at hand after its time had been set anew.
        player.WatchAd().AwaitReplies().Back();

        player.Click("Refresh");
        player.AwaitReplies();
        Assert.Equal(2, player.Wire.Count("shop", Constants.kAPI_TYPE_AD_SHOP_PAY_UPDATE));
        Assert.Contains("Refresh 1/3", player.Texts);
    }

    [Fact]
    public void An_expired_line_up_is_renewed_while_the_shop_is_open()
    {
        using var player = InAdShop(100);
        // A sold offer marks the old line-up, so its disappearance shows that the stock was really
        // replaced.
        player.Click("Offer4");
        player.AwaitReplies().LeaveFor(Lifetime);
        player.AwaitReplies();

        Assert.Contains(NewStock, player.Texts);
        Assert.DoesNotContain("Sold out", player.Texts);
    }

    [Fact]
    public void A_server_that_keeps_the_expired_line_up_is_asked_only_now_and_then()
    {
        using var player = InAdShop(0);
        var before = player.Wire.Count("shop", Constants.kAPI_TYPE_AD_SHOP_GET);
        // An empty answer tells of no new line-up, so the client keeps the expired one and has to
        // ask again.
        player.Wire.Answer("{}", sent => sent.Is("shop", Constants.kAPI_TYPE_AD_SHOP_GET), times: 2);
        player.LeaveFor(Lifetime).Wait(1);
        Assert.DoesNotContain(NewStock, player.Texts);
        player.Wait(6);
        // About seven seconds have passed and just two requests were sent. Asking in every frame,
        // or giving up after the first, would both fail here. The third request gets the real
        // answer.
        Assert.Equal(before + 2, player.Wire.Count("shop", Constants.kAPI_TYPE_AD_SHOP_GET));

        player.Until(() => player.Texts.Contains(NewStock), "the new line-up", seconds: 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_renewal_that_goes_unanswered_is_asked_for_again_while_the_shop_is_open(bool serverActs)
    {
        using var player = InAdShop(100);
        Func<Sent, bool> renewal = sent => sent.Is("shop", Constants.kAPI_TYPE_AD_SHOP_GET);
        // Either the server has already restocked and the client doesn't know it, or the request
        // had no effect. Asking again must lead to a usable line-up in both cases.
        if (serverActs)
            player.Wire.FailAfter(renewal);
        else
            player.Wire.FailBefore(renewal);
        var before = player.Wire.Count("shop", Constants.kAPI_TYPE_AD_SHOP_GET);
        player.LeaveFor(Lifetime).Wait(1);
        Assert.DoesNotContain(NewStock, player.Texts);

        player.Until(() => player.Texts.Contains(NewStock), "the new line-up", seconds: 8);
        Assert.Equal(before + 2, player.Wire.Count("shop", Constants.kAPI_TYPE_AD_SHOP_GET));
        // Buying from the renewed line-up shows that client and server hold the same offer: a
        // mismatch would be refused and leave the gems at 100.
        player.Click("Offer4");
        player.AwaitReplies();
        Assert.Equal(100 - Offered(GemOffer).PAYMENT.QTY, player.StoredUser.Items[(int)kITEM.Dia]);
    }

    [Theory]
    [InlineData("Offer1")]
    [InlineData("Offer4")]
    public void An_offer_is_not_sold_once_its_line_up_has_run_out(string offer)
    {
        using var player = InAdShop(100);
        // Holds the expired line-up on screen by answering the renewal with nothing.
        player.Wire.Answer("{}", sent => sent.Is("shop", Constants.kAPI_TYPE_AD_SHOP_GET));
        player.LeaveFor(Lifetime).Wait(1);
        player.Click(offer).Wait(1);

        // For the ad offer the check has to come before the ad starts, or the player would watch
        // it for a purchase that can't be made.
        Assert.False(player.Shows<AdSheet>());
        Assert.Equal(0, player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_PURCHASE));
        Assert.Equal(100, player.Gems);
    }

    [Fact]
    public void An_ad_buys_the_offer_that_was_touched_even_if_the_slots_are_refilled_meanwhile()
    {
        using var player = InAdShop(100);
        player.Click("Offer1");
        // Reorders the client's list in place while the ad runs, so the first button now stands
        // for another slot. The purchase must go by the slot that was touched, not by the button's
        // position.
        DataManager.Instance.GetAdsShopData().Reverse();
        GameManager.Instance.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.UpdateUI);
        player.WatchAd().AwaitReplies();

        Assert.Equal(AdOffer, Assert.Single(player.StoredUser.AdSlots, slot => slot.Value.BoughtAt != 0).Key);
        Assert.Single(player.Texts, "Sold out");
    }

    [Fact]
    public void The_mascot_greets_on_entering_and_says_a_line_of_its_own_after_a_purchase()
    {
        using var player = InAdShop(100);
        var lines = UtilManager
            .Instance.ParseToBundleJson<LobbyScriptData>(kBUNDLE.Scripts, "Scripts/AD_SHOP_SCRIPT")
            .ToLookup(line => line.TYPE, line => line.Script);
        // A lookup gives an empty sequence for a type without lines, so this is then false and
        // does not throw.
        bool Says(LobbyScriptData.kTYPE type) => lines[type].Any(player.Texts.Contains);

        Assert.Equal((true, false), (Says(LobbyScriptData.kTYPE.Enter), Says(LobbyScriptData.kTYPE.Action)));
        player.Click("Offer4");
        player.AwaitReplies();
        Assert.Equal((false, true), (Says(LobbyScriptData.kTYPE.Enter), Says(LobbyScriptData.kTYPE.Action)));
    }

    /// <summary>
    /// Read from the game's tables at each use, so it needs a running game.
    /// </summary>
    private static TimeSpan Lifetime =>
        TimeSpan.FromSeconds(TableManager.Instance.GetValue(Constants.kVALUE_AD_SHOP_COOLDOWN));

    /// <summary>
    /// Waits for the line-up to arrive before returning, since Offered finds nothing in a slot
    /// until then.
    /// </summary>
    private static Player InAdShop(int gems, string language = "English", int height = WorldOptions.MinDesignHeight)
    {
        var player = Player.InLobby(null, language, height, items: [(kITEM.Dia, gems)]);
        player.Click("ADShop");
        return player.AwaitReplies();
    }

    /// <summary>The ad shop, with the ad offer selling gems, so that its owned count shows the gems held.</summary>
    private static Player InAdShopSellingGems(int gems)
    {
        var player = InAdShop(gems);
        Offered(AdOffer).REWARD[0].ITEM_CODE = (int)kITEM.Dia;
        GameManager.Instance.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.UpdateUI);
        return player;
    }

    /// <summary>
    /// The name need not be an offer's: "Refresh" has an "Amount" label below it too.
    /// </summary>
    private static Color PriceColor(Player player, string offer) =>
        player.Sees<UIADShopPopup>().Screen.Node.FindDescendant(offer)!.FindDescendant("Amount")!.Get<Label>()!.Color;

    /// <summary>
    /// Goes from the slot to the shop index now in it, and from there to the table's row. After a
    /// refresh the same slot can give another row. The row is shared with the game, so a test that
    /// writes to it changes what the shop shows.
    /// </summary>
    private static ShopData Offered(int slot) =>
        TableManager.Instance.GetShopData(DataManager.Instance.GetAdsShopData(slot)!.SHOP_INDEX)!;
}
