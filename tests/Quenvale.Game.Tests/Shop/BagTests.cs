/*
 * Covers the bag, where gifts of one grade are combined into the next or split into the one below,
 * for coins. InBag and Open start a player with given items and open the scene, and tests then
 * choose a cell, set the count with keys or slider, and confirm. Offer reads what the panel
 * promises and Stored what the server holds afterwards, so the two can be compared. The sums rest
 * on the terms of the grades used: for grade R, four items and 150 coins make one SR.
 */
using static Quenvale.kITEM;

namespace Quenvale.Game.Tests;

public class BagTests
{
    private const int Exchange = Constants.kAPI_TYPE_SHOP_EXCHANGE;

    /// <summary>
    /// Fetched at each use and taken to be open; without the scene the caller meets a null
    /// reference.
    /// </summary>
    private static UIBagScene Bag => GameManager.Instance.GetObject<UIBagScene>()!;

    /// <summary>
    /// The count of exchanges, the items they take, the items they give and the coins they cost.
    /// </summary>
    private static (int Count, int Given, int Received, int Coins) Offer =>
        (Bag.GetSelectedCount(), Bag.GetSelectedQty(), Bag.GetAfterQty(), Bag.GetGoldPay());

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Combining_takes_and_gives_what_the_panel_says(string language, int height)
    {
        (kITEM, int)[] items = [(DonationDiaR, 14), (DonationHeartN, 25), (DonationSpadeSSR, 1), (Coin, 1000)];
        using var player = Open(Player.InLobby(language: language, height: height, items: items));
        var bag = player.Sees<UIBagScene>().Picture("Nothing");
        // What the player has none of reads red.
        Assert.Equal(
            [true, false],
            ((kITEM[])[DonationCloverN, DonationDiaR]).Select(item => QtyLabel(item).Color == UIBagScene.LackColor)
        );

        player.Click(Cell(DonationDiaR)).Click("Plus");
        bag.Picture();
        // Choosing the cell sets the count to 1 and Plus makes it 2: 2 x 4 given, 2 received, 2 x
        // 150 coins. The 14 items held allow three, hence "2/3" below.
        Assert.Equal((2, 8, 2, 300), Offer);
        Assert.Superset(new HashSet<string> { "2/3", "8", "2", "300" }, Bag.Texts().ToHashSet());

        player.Click("Confirm").Wait(1.1);
        bag.Picture("Exchange", settle: false);
        var reward = player.Sees<UIItemPopup>().Screen.Parts<UIItemSlot>().Single().GetData()!;
        Assert.Equal(((int)DonationDiaSR, 2), (reward.ITEM_CODE, reward.QTY));
        // 14 - 8 leaves 6, and 1000 - 300 leaves 700.
        Assert.Equal([6, 2, 700], Stored(player, DonationDiaR, DonationDiaSR, Coin));
        // The choice outlives the exchange and its count starts again at 1, which is now also the
        // most that 6 items allow.
        Assert.Equal((1, 4, 1, 150), Offer);
        // The cells and the count are those after the exchange.
        Assert.Equal(6, Bag.Parts<UIBagItemSlot>().Single(cell => cell.ItemCode == (int)DonationDiaR).Qty);
        Assert.Contains("6", Bag.Part<UIBagItemSlot>(Cell(DonationDiaR)).Texts());
        Assert.Contains("2", Bag.Part<UIBagItemSlot>(Cell(DonationDiaSR)).Texts());
        Assert.Contains("1/1", Bag.Texts());

        player.Back().Click(Cell(DonationSpadeSSR));
        bag.Picture("NoResult");
        var result = Bag.Node.FindDescendant("After")!.Get<UIBagEnchantSlot>()!;
        Assert.Contains(TextManager.Instance.GetBundleText(1304), result.Texts());
        Assert.Empty(result.Parts<UIItemSlot>());
    }

    [Fact]
    public void Coins_that_pay_exactly_for_the_exchange_are_enough()
    {
        using var player = InBag((DonationHeartR, 8), (Coin, 300));

        // Eight items and 300 coins both allow exactly two, so everything is used up. A strict
        // comparison of coins with price would stop at one.
        player.Click(Cell(DonationHeartR)).Click("Max").Click("Confirm").Sees<UIItemPopup>();

        Assert.Equal([0, 2, 0], Stored(player, DonationHeartR, DonationHeartSR, Coin));
    }

    [Fact]
    public void Splitting_goes_by_the_lower_grades_terms_and_a_double_click_does_it_once()
    {
        using var player = InBag((DonationHeartSSR, 4), (Coin, 5000));
        player.Click(Cell(DonationHeartSSR)).Click("Split").Click("Plus");
        // One SSR splits into three SR for 400 coins, so two give 6 for 800.
        Assert.Equal((2, 2, 6, 800), Offer);

        // The position is noted first because the second click must land on the same spot,
        // whatever the first has opened over the key by then.
        var confirm = Bag.Node.FindDescendant("Confirm")!.WorldPosition;
        player.ClickAt(confirm).Wait(0.2).ClickAt(confirm);

        Assert.True(player.Shows<UIItemPopup>());
        // One exchange leaves 4 - 2 gifts and 5000 - 800 coins. Had the second click counted, no
        // SSR would be left.
        Assert.Equal([2, 6, 4200], Stored(player, DonationHeartSSR, DonationHeartSR, Coin));
    }

    [Fact]
    public void The_count_keeps_within_the_items_and_max_within_the_coins()
    {
        using var player = InBag((DonationHeartR, 31), (DonationCloverR, 9000), (Coin, 500));
        player.Click(Cell(DonationHeartR));
        // Max stops at 3, since 500 coins pay for three at 150, though 31 items would allow 7. The
        // second Minus shows that the count doesn't go below 0.
        foreach (var (key, count) in new[] { ("Max", 3), ("Min", 1), ("Minus", 0), ("Minus", 0), ("Plus", 1) })
        {
            player.Click(key);
            Assert.Equal(count, Offer.Count);
        }

        var slider = Bag.Node.FindDescendant("Slider")!.WorldPosition;
        player.Drag(slider, slider + new Vector2(300, 0)).Click("Plus").Click(Cell(DonationHeartR));
        // The slider goes by the items alone: 31 / 4 gives 7, priced at 1050 with 500 coins in
        // hand. Neither Plus at the end nor a second touch on the chosen cell changes that.
        Assert.Equal((7, 28, 7, 1050), Offer);

        player.Click(Cell(DonationCloverR)).Click("Plus").Click("Plus").Click("Minus");
        // 9000 items would allow 2250 exchanges, but the count is capped at 1000.
        Assert.Equal((2, 1000), (Offer.Count, Bag.GetMaxCount()));
    }

    [Fact]
    public void The_keys_grey_out_at_the_ends_of_the_count_and_what_falls_short_shows_red()
    {
        using var player = InBag((DonationHeartR, 12), (DonationCloverR, 3), (DonationHeartSSR, 2), (Coin, 300));
        string[] all = ["Min", "Minus", "Plus", "Max", "Confirm"];
        // The steps build on one another: each touch starts from the count that the one before
        // left, so their order matters.
        foreach (
            var (touch, count, price, isPriceShort, isShort, greyed) in (KeyStep[])
                [
                    new(Cell(DonationHeartR), 1, "150", false, false, []),
                    // The coins pay for exactly two.
                    new("Max", 2, "300", false, false, []),
                    new("Plus", 3, "450", true, false, ["Plus", "Max"]),
                    new("Min", 1, "150", false, false, []),
                    new("Minus", 0, "0", false, false, ["Minus", "Confirm"]),
                    // The highest grade combines into nothing.
                    new(Cell(DonationHeartSSR), 0, "0", false, false, all),
                    // Three of a grade that takes four to combine make none.
                    new(Cell(DonationCloverR), 0, "0", false, true, all),
                ]
        )
        {
            player.Click(touch);
            var shown = (Offer.Count, Label("Price").Text, Label("Price").Color == UIBagScene.LackColor);
            Assert.Equal((count, price, isPriceShort), shown);
            Assert.All(
                (string[])["Before", "After"],
                side => Assert.Equal(isShort, Amount(side).Color == UIBagScene.LackColor)
            );
            // The keys are compared in the order of the full list, so a step has to name its
            // greyed keys in that order. Confirm stays lit at three although the coins fall short.
            Assert.Equal(greyed, all.Where(key => Bag.Node.FindDescendant(key)!.FindDescendant("Disabled")!.IsActive));
        }
        // Nor is there a count to show.
        Assert.DoesNotContain("0/0", Bag.Texts());

        static Label Label(string name) => Bag.Part<Label>(name);
        static Label Amount(string side) => Bag.Node.FindDescendant(side)!.FindDescendant("Amount")!.Get<Label>()!;
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Counts_and_prices_in_the_thousands_have_thousands_separators(string language)
    {
        using var player = Open(Player.InLobby(language: language, items: [(DonationCloverR, 9000), (Coin, 500_000)]));
        player.Click(Cell(DonationCloverR)).Click("Max");
        player.Sees<UIBagScene>().Picture("Thousands");

        // The cap of 1000 is what limits Max here: 500,000 coins would pay for 3333 and 9000 items
        // for 2250.
        Assert.Equal((1000, 4000, 1000, 150_000), Offer);
        Assert.Superset(new HashSet<string> { "1,000/1,000", "4,000", "1,000", "150,000" }, Bag.Texts().ToHashSet());
    }

    [Fact]
    public void Nothing_is_sent_without_a_choice_a_result_or_enough_items()
    {
        // The three ways to have nothing to send: an SSR has no higher grade, three of an R are
        // one too few, and of DonationSpadeR there are none.
        using var player = InBag((DonationHeartSSR, 9), (DonationHeartR, 3), (Coin, 5000));

        player.Click("Confirm");
        foreach (var item in new[] { DonationHeartSSR, DonationHeartR, DonationSpadeR })
            player.Click(Cell(item)).Click("Plus").Click("Max").Click("Confirm");

        Assert.True(player.Back().Shows<UIBagScene>());
        Assert.Equal(0, player.Wire.Count("shop", Exchange));
    }

    [Fact]
    public void The_choice_stays_with_its_item_through_a_refresh_and_ends_with_a_filter()
    {
        using var player = InBag((DonationHeartR, 4), (DonationCloverR, 4), (DonationSpadeN, 90), (Coin, 500));
        player.Click("Gifts").Click(Cell(DonationHeartR));

        // The shorter list has left spare cells in the pool, so every cell gets another item.
        GameManager.Instance.Notify<UIBagScene>(UIBagScene.kNOTIFY.Update);
        // The choice has to follow the item's code. Kept by cell, it would now sit on whichever
        // item the cell was given.
        Assert.Equal([DonationHeartR], Chosen());
        player.Click("Confirm").Sees<UIItemPopup>();
        // The right item was exchanged: the hearts are gone and the four clovers untouched.
        Assert.Equal([0, 1, 4], Stored(player, DonationHeartR, DonationHeartSR, DonationCloverR));
        // The exchange redraws the list, and the Gifts filter must hold through it, so no ticket
        // may appear.
        Assert.DoesNotContain(Bag.Parts<UIBagItemSlot>(), cell => cell.ItemCode == (int)Ticket);

        player.Back().Click("All");
        Assert.Empty(Chosen());
        // Gems and coins are kept out of the bag.
        Assert.DoesNotContain(Bag.Parts<UIBagItemSlot>(), cell => cell.ItemCode is (int)Coin or (int)Dia);

        Bag.SelectDefaultItem();
        Assert.Equal([DonationSpadeN], Chosen());

        // Gathers every selected cell, so a selection left behind on a second cell would show up
        // as well.
        static IEnumerable<kITEM> Chosen() =>
            Bag.Parts<UIBagItemSlot>().Where(cell => cell.IsSelected()).Select(cell => (kITEM)cell.ItemCode);
    }

    /// <summary>
    /// What the panel must show after a touch; IsShort is for the red amounts on both sides,
    /// IsPriceShort for the red price.
    /// </summary>
    private record KeyStep(string Touch, int Count, string Price, bool IsPriceShort, bool IsShort, string[] Greyed);

    private static Player InBag(params (kITEM Item, int Qty)[] items) => Open(Player.InLobby(items: items));

    private static Player Open(Player player)
    {
        player.Click("Inventory").Sees<UIBagScene>();
        return player;
    }

    private static string Cell(kITEM item) => $"Item{(int)item}";

    /// <summary>
    /// Finds the label by the number it shows. Single throws if another label in the cell shows the
    /// same text.
    /// </summary>
    private static Label QtyLabel(kITEM item)
    {
        var cell = Bag.Node.FindDescendant(Cell(item))!.Get<UIBagItemSlot>()!;
        return cell.Parts<Label>().Single(label => label.Text == $"{cell.Qty}");
    }

    /// <summary>
    /// Read from the server's account in the order asked for; an item without an entry counts as 0.
    /// </summary>
    private static IEnumerable<int> Stored(Player player, params kITEM[] items) =>
        items.Select(item => player.StoredUser.Items.GetValueOrDefault((int)item));
}
