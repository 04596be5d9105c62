/*
 * Drives the shop through a simulated player and reads the outcome from the cards on screen, the
 * texts, and the stored user. A test starts with Player.InLobby, usually opens the shop from a
 * currency cell, DiaCell or CoinCell, and then buys. Packs sold for money go through PayInStore
 * and AwaitReplies, while goods priced in gems go through a confirmation popup. Where a test needs
 * unusual data, it edits the table's row in place, and must do so before the card that shows it is
 * built or updated. The helpers at the end find a card by its row's index and derive the listed
 * order from positions.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// The tests lean on what these rows hold: one purchase ever for StarterPack, one a day for
    /// DailyPack, and three for MailedPack, whose goods come by mail.
    /// </summary>
    private const int StarterPack = 314;
    private const int DailyPack = 20101;
    private const int MailedPack = 20102;
    private const int CoinsFor40Gems = 20211;
    private const int TicketFor30Gems = 20221;

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Each_tab_lists_its_rows_in_order(string language, int height)
    {
        using var player = Player.InLobby(language: language, height: height);
        player.Click("DiaCell");
        // The numbers are kTAB values, cast below; 3 is not among the tabs visited.
        foreach (var (name, tab) in new[] { ("Packages", 1), ("Items", 2), ("Gifts", 4) })
        {
            player.Click(name).Sees<UIShop>().Picture(name);
            // OrderBy is stable, so rows with equal SORT_ORDER keep the table's order, which the
            // screen has to match.
            var rows = TableManager.Instance.GetShopDatas((ShopData.kTAB)tab).OrderBy(row => row.SORT_ORDER);
            Assert.Equal(rows.Select(row => row.INDEX), Listed(player));
            Assert.False(player.Sees<UIShop>().Screen.Shows("EmptyList"));
        }

        player.Click("Back");
        Assert.True(GameManager.Instance.IsTop<UILobby>());
        // Counts over the whole world rather than the lobby alone, so a cell left live by the
        // closed shop would raise the number.
        Assert.Equal(2, player.World.FindAll<UITopBarSlot>().Count(cell => cell.IsLive));
    }

    [Fact]
    public void Item_cards_tag_the_bonus_of_the_rows_that_have_one()
    {
        using var player = Player.InLobby();
        player.Click("CoinCell");

        // A card with no visible label starting with '+' yields an empty string, the same as a row
        // without a bonus below, so a stray tag fails just as a missing one does.
        var tags = Cards(player)
            .Select(card =>
                card.Node.GetInChildren<Label>()
                    .Where(label => label.Node.IsActiveInHierarchy && label.Text.StartsWith('+'))
            )
            .Select(labels => string.Join(" ", labels.Select(label => label.Text)));
        var bonuses = Cards(player)
            .Select(card => card.Data!.BONUS)
            .Select(bonus => bonus.TYPE == ShopBonusData.kTYPE.None ? "" : $"+{bonus.VALUE}%");
        Assert.Equal(bonuses, tags);
        // Without this, the comparison would also pass if no row had a bonus and no card a tag.
        Assert.Contains("+10%", tags);
    }

    [Fact]
    public void Inactive_rows_are_left_out_and_equal_orders_keep_the_tables()
    {
        using var player = Player.InLobby();
        Row(StarterPack).ACTIVE = false;
        // The tie moves 202 behind DailyPack; between the two equals, the table's order puts it
        // ahead of MailedPack.
        Row(202).SORT_ORDER = Row(MailedPack).SORT_ORDER;
        player.Click("DiaCell");
        Assert.Equal([DailyPack, 202, MailedPack], Listed(player));
    }

    [Fact]
    public void A_limited_pack_sells_out_and_moves_to_the_end_until_its_limit_lifts()
    {
        // Starting from zero gems makes the stored amount below the exact sum of the two packs.
        using var player = Player.InLobby(items: [(kITEM.Dia, 0)]);
        player.Click("DiaCell");
        foreach (var pack in new[] { StarterPack, DailyPack })
        {
            // The card is looked up again for each pack, because a purchase rearranges the list.
            player.Click(Card(player, pack));
            player.PayInStore().AwaitReplies().Click("Confirm");
        }

        Assert.Equal(380, player.StoredUser.Items[(int)kITEM.Dia]);
        // Sold-out packs follow those still on sale, and keep their order among themselves.
        Assert.Equal([202, MailedPack, StarterPack, DailyPack], Listed(player));
        Assert.Contains("Bought 1/1", player.Texts);
        Assert.Contains("Today 1/1", player.Texts);
        // The click must do nothing; three seconds give a store sheet the time to appear if one
        // were coming.
        player.Click(Card(player, StarterPack)).Wait(3).Sees<UIShop>().Picture("SoldOut");
        Assert.False(player.Shows<StoreSheet>());

        // The lobby beneath has heard of the purchase, and no longer offers the pack.
        player.Click("Back");
        Assert.False(player.Shows<UILobbyPackageIcon>());

        player.LeaveFor(TimeSpan.FromDays(1));
        player.RelaunchToLobby().Click("DiaCell");
        // A day later only the daily limit has lifted: DailyPack returns to its place after 202,
        // while StarterPack stays at the end.
        Assert.Equal([202, DailyPack, MailedPack, StarterPack], Listed(player));
        Assert.Contains("Today 0/1", player.Texts);
    }

    [Fact]
    public void A_mailed_pack_is_credited_when_its_mail_is_taken()
    {
        // With no mail to begin with, the mail taken below can only be the one from the purchase.
        using var player = Player.InLobby(items: [(kITEM.Dia, 0)], mails: []);
        player.Click("DiaCell").Click(Card(player, MailedPack));
        // A pack credited directly needs one wait; here the mail has to arrive as well before its
        // popup can be expected.
        player.PayInStore().AwaitReplies().AwaitReplies();

        Assert.Contains("Bought 1/3", player.Texts);
        // The purchase already counts towards the limit, yet the gems stay at zero until the mail
        // is taken.
        Assert.Equal(0, player.Gems);

        player.Sees<UIMailSelectPopup>();
        player.Click("Take");
        player.AwaitReplies().Click("UIItemPopup/Confirm");
        Assert.Equal(800, player.StoredUser.Items[(int)kITEM.Dia]);
        Assert.True(GameManager.Instance.IsTop<UIShop>());
    }

    // On a screen 1400 high the sheet's top would meet the message's bottom edge exactly.
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    [InlineData("English", 1400)]
    public void The_message_of_a_mailed_purchase_keeps_clear_of_the_mail_that_it_opens(string language, int height)
    {
        using var player = Player.InLobby(language: language, height: height, mails: []);
        player.Click("DiaCell").Click(Card(player, MailedPack));
        player.PayInStore().AwaitReplies().AwaitReplies();

        var message = player.Sees<UIToast>().Screen;
        player.Wait(0.5);
        var mail = player.Sees<UIMailSelectPopup>().Picture("AfterPurchase").Screen;

        // Both are measured after the wait, not as they first appear.
        var (above, below) = (Bounds(message, "Toast"), Bounds(mail, "Sheet"));
        // Y grows upwards, so the mail lies clear only if its top is below the message's bottom;
        // edges that merely touch fail.
        Assert.True(below.Top < above.Bottom, $"The message reaches {above.Bottom}, the mail {below.Top}");
    }

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Gems_are_spent_only_once_confirmed_and_only_when_there_are_enough(string language, int height)
    {
        // 69 gems pay for the 40 gem coins once and leave 29, one short of the 30 gem ticket.
        using var player = Player.InLobby(null, language, height, items: [(kITEM.Dia, 69), (kITEM.Coin, 0)]);
        player.Click("CoinCell").Click(Card(player, CoinsFor40Gems)).Sees<UICustomPopUp>().Picture("Purchase");
        var name = TextManager.Instance.GetBundleText(CoinsFor40Gems);
        var price = language == "Korean" ? "보석 40개로" : "for 40 gems";
        Assert.Contains(player.Texts, text => text.Contains(name) && text.Contains(price));
        // Backing out of the confirmation must cost nothing.
        player.Back();
        Assert.Equal(69, player.Gems);
        // Taken while 69 gems still cover the ticket, as the colour to compare with once they do
        // not.
        var affordable = PriceColor(player, TicketFor30Gems);

        player.Click(Card(player, CoinsFor40Gems)).Click("Confirm");
        player.AwaitReplies().Sees<UIItemPopup>();
        Assert.Equal((29, 1000), (player.Gems, player.Coins));

        player.Back().Click(Card(player, TicketFor30Gems));
        // With 29 gems the click must not even ask for confirmation.
        Assert.False(player.Shows<UICustomPopUp>());
        Assert.NotEqual(affordable, PriceColor(player, TicketFor30Gems));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_double_click_on_the_confirmation_charges_once(int framesBetween)
    {
        using var player = Player.InLobby(items: [(kITEM.Dia, 500)]);
        player.Click("CoinCell").Click(Card(player, CoinsFor40Gems)).Wait(0.5);
        // The position is kept up front, because the popup may be gone by the second click, which
        // then lands on whatever is there.
        var confirm = player.Sees<UICustomPopUp>().Screen.Node.FindDescendant("Confirm")!.WorldPosition;
        // With 0 frames both clicks fall before the next step; with 10 the game has had time to
        // react to the first.
        player.ClickAt(confirm).Step(framesBetween).ClickAt(confirm);
        // One charge of 40 leaves 460; a second would leave 420.
        Assert.Equal(460, player.AwaitReplies().StoredUser.Items[(int)kITEM.Dia]);
    }

    [Fact]
    public void Leaving_before_the_reply_still_shows_the_goods()
    {
        using var player = Player.InLobby(items: [(kITEM.Dia, 500)]);
        // Back comes before AwaitReplies, so the shop closes while the purchase is still under
        // way.
        player.Click("CoinCell").Click(Card(player, CoinsFor40Gems)).Click("Confirm").Back();
        player.AwaitReplies().Sees<UIItemPopup>();

        Assert.False(player.Shows<UIShop>());
        Assert.Equal(460, player.Gems);
    }

    [Fact]
    public void An_ad_watched_in_the_shop_starts_the_lobbys_cool_down_too()
    {
        using var player = Player.InLobby(items: [(kITEM.Dia, 0)]);
        player.Click("DiaCell").Click("WatchAd");
        // The last click is on the lobby's own ad button, which must not open a second ad.
        player.WatchAd().AwaitReplies().Click("Back").Click("RewardedAd").Wait(0.5);

        // Starting from zero, the balance equals exactly one reward.
        Assert.Equal(TableManager.Instance.GetValue(Constants.kVALUE_SHOP_REWARDED_AD_REWARD), player.Gems);
        Assert.False(player.Shows<AdSheet>());
    }

    [Fact]
    public void Gems_from_the_shops_ad_turn_the_prices_that_they_pay_for_white()
    {
        using var player = Player.InLobby(items: [(kITEM.Dia, 25)]);
        player.Click("CoinCell");
        // 25 gems are short of 30; the ad's 10 make 35. The shop stays open throughout, so the
        // card has to be recoloured in place.
        var unaffordable = PriceColor(player, TicketFor30Gems);

        player.Click("WatchAd");
        player.WatchAd().AwaitReplies();

        Assert.Equal(35, player.Gems);
        // The theme's white, in which every label is written unless it says otherwise.
        var white = Color.Parse("#F5F3FF");
        Assert.NotEqual(white, unaffordable);
        Assert.Equal(white, PriceColor(player, TicketFor30Gems));
    }

    [Fact]
    public void The_ad_free_badge_is_hidden_in_review()
    {
        using var player = Player.InLobby();
        Assert.Contains("No more ads", player.Click("DiaCell").Texts);
        DataManager.Instance.ServerData.REVIEW_VERSION = Constants.kVERSION;
        // The shop is closed and opened again so that it is shown with the new version; the check
        // above proves that the badge is otherwise there.
        Assert.DoesNotContain("No more ads", player.Click("Back").Click("DiaCell").Texts);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Gem_prices_in_the_thousands_have_thousands_separators(string language)
    {
        using var player = Player.InLobby(language: language);
        Row(CoinsFor40Gems).PAYMENT.QTY = 1200;
        // This pack normally shows the store's price, so its payment is replaced with gems to
        // bring QTY onto the label.
        Row(StarterPack).PAYMENT = new ItemQtyData { ITEM_CODE = (int)kITEM.Dia, QTY = 2500 };
        player.Click("DiaCell").Sees<UIShop>().Picture("ThousandsPackages");
        Assert.Equal("2,500", Card(player, StarterPack).FindDescendant("Price")!.Get<Label>()!.Text);

        player.Click("Items").Sees<UIShop>().Picture("Thousands");
        Assert.Equal("1,200", Card(player, CoinsFor40Gems).FindDescendant("Amount")!.Get<Label>()!.Text);
    }

    [Fact]
    public void Store_prices_are_empty_until_the_store_is_ready_and_then_filled_in()
    {
        using var player = Player.InLobby();
        // Set before the relaunch, so that the failure hits the store's start-up and leaves it
        // without prices.
        player.Wire.FailBefore(sent => sent.Path == "store/pending");
        player.RelaunchToLobby().Click("DiaCell");
        var price = Card(player, StarterPack).FindDescendant("Price")!.Get<Label>()!;
        Assert.Equal("", price.Text);

        // The same label is watched without reopening the shop, for one second longer than the
        // retry interval.
        player.Until(() => price.Text != "", "the store's price", IAPManager.kRETRY_SECONDS + 1);
        Assert.Equal(IAPManager.Instance.GetProductPriceString(Row(StarterPack).AOS_ID), price.Text);
    }

    [Fact]
    public void A_costume_card_shows_the_store_price_the_limit_and_a_tag_only_for_a_bonus()
    {
        using var player = Player.InLobby(items: [(kITEM.Dia, 0)]);
        var card = player
            .World.Instantiate(player.World.Templates.Parse("Costume", CostumeCard), GameManager.Instance.GetUIRoot())
            .GetInChildren<UIShopCostumeSlot>()
            .Single();
        var row = Row(StarterPack);
        var texts = TextManager.Instance;

        row.BONUS = new ShopBonusData { TYPE = ShopBonusData.kTYPE.Sale, VALUE = 30 };
        card.UpdateUI(row);
        var tag = card.Node.FindDescendant("Tag")!;
        Assert.True(tag.IsActiveInHierarchy);
        Assert.Equal("tag_sale", tag.Get<Sprite>()!.SpriteName);
        Assert.Equal("30%", Label(card, "Bonus"));
        Assert.Equal(IAPManager.Instance.GetProductPriceString(row.AOS_ID), Label(card, "Price"));
        // Two empty prices would also be equal, so the comparison above needs this to mean
        // anything.
        Assert.NotEqual("", Label(card, "Price"));
        // Text 1037 takes the number bought and then the limit: 0 before the purchase, 1 after it.
        Assert.Equal(texts.FormatBundleText(1037, 0, row.MAX_PURCHASE), Label(card, "Limit"));

        player.Click(card.Node);
        player.PayInStore().AwaitReplies();
        // This card stands outside the shop screen, so the test itself asks it to refresh after
        // the purchase.
        card.UpdateSoldOut();
        Assert.True(card.Node.FindDescendant("SoldOut")!.IsActiveInHierarchy);
        Assert.Equal(texts.FormatBundleText(1037, 1, row.MAX_PURCHASE), Label(card, "Limit"));

        // A fresh ShopBonusData counts as no bonus, and updating the same card must hide the tag
        // it showed before.
        row.BONUS = new ShopBonusData();
        card.UpdateUI(row);
        Assert.False(tag.IsActiveInHierarchy);
    }

    /// <summary>No screen lists costumes, so the card is built from a plan of its own here.</summary>
    private const string CostumeCard = """
        <Panel depth="9000">
        <Widget script="UIShopCostumeSlot" size="208,320" onClick="OnTouchPurcase">
          <Sprite ref="m_SpriteOfIcon" y="58" />
          <Label name="Limit" ref="m_LabelOfMaxCount" size="192,28" y="4" />
          <Label name="Price" ref="m_LabelOfPrice" size="176,60" bottom="16" />
          <Sprite name="Tag" ref="m_RootOfBonus m_SpriteOfBonusTag" atlas="@common" size="92,44">
            <Label name="Bonus" ref="m_LabelOfBonusValue" inset="6,0" />
          </Sprite>
          <Node name="SoldOut" ref="m_RootOfSoldOut" active="false" />
        </Widget>
        </Panel>
        """;

    /// <summary>
    /// Shares its name with the component, but inside Get&lt;Label&gt;() the name still means the
    /// type.
    /// </summary>
    private static string Label(UIShopBaseSlot card, string name) => card.Node.FindDescendant(name)!.Get<Label>()!.Text;

    /// <summary>
    /// Tests assign to the row returned here, and the shop shows those changes.
    /// </summary>
    private static ShopData Row(int index) => TableManager.Instance.GetShopData(index)!;

    private static IEnumerable<UIShopBaseSlot> Cards(Player player) =>
        player.Sees<UIShop>().Screen.Node.GetInChildren<UIShopBaseSlot>();

    /// <summary>
    /// Single fails both when no card shows the row and when two do.
    /// </summary>
    private static Node Card(Player player, int index) => Cards(player).Single(card => card.Data!.INDEX == index).Node;

    /// <summary>
    /// Reads the grid as a person would: higher cards first, then left to right. Cards in one line
    /// must have exactly equal Y, or X would not decide between them.
    /// </summary>
    private static IEnumerable<int> Listed(Player player) =>
        Cards(player)
            .OrderByDescending(card => card.Node.Y)
            .ThenBy(card => card.Node.X)
            .Select(card => card.Data!.INDEX);

    private static Color PriceColor(Player player, int index) =>
        Card(player, index).FindDescendant("Amount")!.Get<Label>()!.Color;

    /// <summary>
    /// World bounds make parts of different screens comparable.
    /// </summary>
    private static Rect Bounds(Component screen, string part) =>
        screen.Node.FindDescendant(part)!.Get<Widget>()!.WorldBounds;
}
