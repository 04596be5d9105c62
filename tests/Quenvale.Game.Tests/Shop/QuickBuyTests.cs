/*
 * Tests the offer that pops up when a choice costs more gifts than the user has, from picking a
 * package to returning to the choice. PaidChoice builds a question with a 5-second limit whose
 * first option costs 5 hearts; most story tests give the user 1, so choosing it opens the offer.
 * With a hidden line, a timer that runs out takes that option and sends a request the tests can
 * count. The package tests skip the story and open the popup through Offer.
 */
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

public class QuickBuyTests
{
    private const int Heart = 207;
    private const int OwnedText = 517;

    /// <summary>
    /// The 6-second wait outlasts the limit of 5, so a running clock would have sent the timeout
    /// request. The package adds 30 hearts to the 1 owned, shown as 31, and paying for the choice
    /// leaves 26.
    /// </summary>
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_timed_choice_waits_while_its_gifts_are_bought(string language, int height)
    {
        using var player = Player.InEpisode(
            PaidChoice(hiddenLine: "Too late"),
            user => user.Items[Heart] = 1,
            language,
            height
        );
        player.StartServices().Choose("Send hearts").Wait(6).Sees<UIShopBuyItemPopup>().Picture();
        player.Click("Buy");
        player.PayInStore().AwaitReplies().Click("Confirm");
        Assert.False(player.Shows<UIShopBuyItemPopup>());
        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT));
        Assert.Contains(TextManager.Instance.FormatBundleText(OwnedText, "31"), player.Texts);

        player.Choose("Send hearts").ReadTo("Thank you!");
        Assert.Equal(1 + 30 - 5, player.StoredUser.Items[Heart]);
    }

    /// <summary>
    /// Here the wait falls after the purchase, while the popup with the bought gifts covers the
    /// choice, so the clock has to be held there too and not just under the offer.
    /// </summary>
    [Fact]
    public void The_time_stands_while_the_gifts_bought_are_shown_over_the_choice()
    {
        using var player = Player.InEpisode(PaidChoice(hiddenLine: "Too late"), user => user.Items[Heart] = 1);
        player.StartServices().Choose("Send hearts").Click("Buy");

        player.PayInStore().AwaitReplies().Sees<UIItemPopup>();
        player.Wait(6).Click("Confirm");
        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT));
        player.Choose("Send hearts").ReadTo("Thank you!");
    }

    /// <summary>
    /// Cancelling in the store leads back to the offer, and Back from there to the choice. The
    /// timer must then go away within 6 seconds, which shows that it was released.
    /// </summary>
    [Fact]
    public void Backing_out_buys_nothing_and_lets_the_time_run_on()
    {
        using var player = Player.InEpisode(PaidChoice(), user => user.Items[Heart] = 1);
        player.StartServices().Choose("Send hearts").Click("Buy");
        player.PayInStore("Cancel").Sees<UIShopBuyItemPopup>();
        player.Back().Sees<UISelect>();
        player.Until(() => !GameManager.Instance.HasKey<UISelectTimer>(), "the time to run out", seconds: 6);
        Assert.Equal(1, player.StoredUser.Items[Heart]);
    }

    /// <summary>
    /// The shop may bring the timer back only if it was the one that hid it. When the timer was
    /// hidden beforehand, it must still be hidden after the shop closes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_holds_the_timer_and_leaves_it_as_it_found_it(bool wasHeld)
    {
        using var player = Player.InEpisode(PaidChoice());
        player.Until(player.Shows<UISelectTimer>);
        if (wasHeld)
            GameManager.Instance.Hide<UISelectTimer>();

        UIShop.Open(UIShop.kNOTIFY.ShowPackage);
        player.Wait(6).Back().Sees<UISelect>();
        Assert.Equal(!wasHeld, player.Shows<UISelectTimer>());
    }

    /// <summary>
    /// The shop is opened from the gem cell on top of the offer. After the purchase the offer is
    /// gone and the coin cell still works in the shop; back at the choice, gems are the one
    /// currency left in the bar.
    /// </summary>
    [Fact]
    public void Gems_bought_in_the_shop_over_the_offer_leave_the_currencies_in_view()
    {
        using var player = Player.BeforeEpisode(PaidChoice(), user => user.Items[Heart] = 1);
        player.OpenLobby().Enter().ReadUntil(player.Shows<UISelect>).ClickText("Send hearts");
        player.Sees<UIShopBuyItemPopup>();
        var shop = player.Click("DiaCell").Click("Items").Sees<UIShop>().Screen;
        player.Click(shop.Parts<UIShopBaseSlot>().Single(slot => slot.Data?.AOS_ID == "20201").Node);
        player.PayInStore().AwaitReplies().Click("Confirm");

        Assert.False(player.Shows<UIShopBuyItemPopup>());
        player.Sees<UIShop>().Picture("OverOffer");
        Assert.True(player.CanClick("CoinCell"));
        player.Back().Sees<UISelect>();
        Assert.Equal(
            [(int)kITEM.Dia],
            player.World.FindAll<UITopBarSlot>().Where(cell => cell.IsLive).Select(cell => cell.ItemCode)
        );
    }

    /// <summary>
    /// The four rows are given 50, 10, 100 and 50 hearts. Missing 5 or exactly 10 picks the 10;
    /// missing 30 picks a 50, and the earlier of the two wins; 51 needs the 100; 120 is more than
    /// any holds, so the first row is offered.
    /// </summary>
    [Theory]
    [InlineData(5, 20402)]
    [InlineData(10, 20402)]
    [InlineData(30, 20401)]
    [InlineData(51, 20411)]
    [InlineData(120, 20401)]
    public void The_smallest_package_that_is_enough_is_offered_or_else_the_first(int missing, int offered)
    {
        using var player = Player.SignedIn();
        var rows = TableManager.Instance.GetShopDatas(ShopData.kTAB.Donation);
        // The 999 in second place must be ignored, or every row would be enough. The rows are also
        // made inactive, yet the offer still has to find them.
        foreach (var (row, qty) in rows.Zip([50, 10, 100, 50]))
        {
            row.ACTIVE = false;
            row.REWARD = [new() { ITEM_CODE = Heart, QTY = qty }, new() { ITEM_CODE = Heart, QTY = 999 }];
        }

        Offer(missing, Heart);
        Assert.Contains(TextManager.Instance.GetBundleText(offered), player.Step().Texts);
    }

    /// <summary>
    /// Compares the whole list of active roots, so a second suit left switched on fails as well as
    /// a wrong one.
    /// </summary>
    [Theory]
    [InlineData(207, "m_RootOfHeart")]
    [InlineData(211, "m_RootOfClover")]
    [InlineData(215, "m_RootOfDia")]
    [InlineData(219, "m_RootOfSpade")]
    public void The_offer_wears_the_suit_of_the_gift_it_lacks(int item, string suit)
    {
        using var player = Player.SignedIn();
        Offer(1, item);
        var popup = player.Step().Sees<UIShopBuyItemPopup>().Screen;

        string[] suits = ["m_RootOfHeart", "m_RootOfClover", "m_RootOfDia", "m_RootOfSpade"];
        Assert.Equal([suit], suits.Where(name => popup.Field<Node>(name).IsActive));
    }

    /// <summary>
    /// The first purchase uses up the limit of 1. Both popups are then removed directly, the upper
    /// one first, so that the second offer starts afresh; its Buy must not bring up the store's
    /// sheet.
    /// </summary>
    [Fact]
    public void A_package_bought_up_to_its_limit_is_not_sold_again()
    {
        using var player = Player.SignedIn();
        player.StartServices();
        TableManager.Instance.GetShopData(20401)!.MAX_PURCHASE = 1;
        Offer(30, Heart);
        player.Step().Click("Buy");
        player.PayInStore().AwaitReplies();
        GameManager.Instance.Pop<UIItemPopup>();
        GameManager.Instance.Pop<UIShopBuyItemPopup>();

        Offer(30, Heart);
        player.Step().Click("Buy").Step(2);
        Assert.False(player.Shows<Platform.StoreSheet>());
    }

    /// <summary>
    /// No step is taken after the push, so the popup has to be gone by the time Offer returns.
    /// </summary>
    [Fact]
    public void An_item_that_no_package_holds_closes_the_popup()
    {
        using var player = Player.SignedIn();
        Offer(1, (int)kITEM.VoteTicket);
        Assert.False(GameManager.Instance.HasKey<UIShopBuyItemPopup>());
    }

    /// <summary>
    /// The quantity missing and the item are handed over in the push callback, so the popup picks
    /// its package as part of being opened.
    /// </summary>
    private static void Offer(int qty, int item) =>
        GameManager.Instance.Push<UIShopBuyItemPopup>(
            popup => popup.UpdateUI(qty, item),
            Constants.kPREFAB_UI_SHOP_BUY_ITEM_POPUP
        );

    /// <param name="hiddenLine">The label of a hidden option that the timer takes when it runs out, if any.</param>
    private static Screenplay PaidChoice(string? hiddenLine = null) =>
        new Screenplay()
            .Episode([
                Ask("Anyone there?", 9001, timeLimit: 5).At("bg_lounge"),
                Say("Send hearts", 1),
                Say("Thank you!", 1),
                Say("Wait", 2),
                Say("Oh well.", 2),
                .. hiddenLine == null ? [] : new[] { Say(hiddenLine, 3) },
            ])
            .Options([
                Option(90011, 2).With(option => option.PAY = new() { NEED_INDEX = Heart, NEED_QTY = 5 }),
                Option(90012, 4),
                .. hiddenLine == null ? [] : new[] { Option(90013, 6).With(option => option.IS_INVISIBLE = true) },
            ]);
}
