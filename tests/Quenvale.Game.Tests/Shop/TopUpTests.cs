/*
 * Follows a player who is short of coins or gems: the refused action opens the shop, the player
 * buys coins there or watches an ad, and the screen beneath must then show its price as payable.
 * The colour of the price is read before and after for that comparison. BuyCoins is the detour
 * shared by the tests that lack coins, while the boxes and draws come from the BoxTest base class.
 */
namespace Quenvale.Game.Tests;

/// <summary>From a price that the player cannot pay, through the shop, and back to the same button.</summary>
public class TopUpTests : BoxTest
{
    private const int CoinsFor40Gems = 20211;

    [Fact]
    public void Coins_bought_over_the_results_pay_for_the_next_draw()
    {
        // The first draw takes no coins, so 1999 is one short of ten draws at 200. The purchase
        // adds 1000, and the paid draw leaves 999.
        using var player = AtBoxes(gems: 40, coins: 1999);
        Draw(player, Ordinary, 1);
        SkipReveal(player);

        var shortfall = PriceOfTen(player);
        player.Click("UIRandomBoxResultPopup/Draw10/Open");
        BuyCoins(player);
        Assert.NotEqual(shortfall, PriceOfTen(player));
        player.Click("UIRandomBoxResultPopup/Draw10/Open");

        // A draw of ten yields eleven cells.
        Assert.Equal(11, Cells(SkipReveal(player), "Drawn").Count);
        Assert.Equal((999, 1), (Stored(player, kITEM.Coin), player.Wire.Count("shop", PaidDraw)));

        // Finds the label by its text, which must be the plain number without separators, such as
        // 2000.
        static Color PriceOfTen(Player player)
        {
            var price = 10 * Row(Ordinary).PAY.Single(pay => pay.ITEM_CODE == (int)kITEM.Coin).QTY;
            return player
                .Sees<UIRandomBoxResultPopup>()
                .Screen.Node.FindDescendant("Draw10")!
                .GetInChildren<Label>()
                .Single(label => label.Text == $"{price}")
                .Color;
        }
    }

    [Fact]
    public void Too_few_tickets_fall_back_on_gems_and_too_few_gems_lead_to_the_shop()
    {
        // Each is one short: of ten tickets, and of 300 gems at 30 a draw.
        using var player = AtBoxes(gems: 299, tickets: 9);

        Draw(player, Premium, 10);

        player.Sees<UIShop>();
        Assert.Contains("You don't have enough gems.", player.Texts);
        // The refusal must come before any paid draw is sent.
        Assert.Equal(0, player.Wire.Count("shop", PaidDraw));
    }

    [Fact]
    public void Gems_from_the_shops_ad_show_on_the_cards_beneath_as_enough()
    {
        // 25 gems miss the price of 30, and the ad's 10 make 35.
        using var player = AtBoxes(gems: 25);
        Assert.NotEqual(Color.White, Price(player));

        Draw(player, Premium, 1);
        player.Sees<UIShop>();
        player.Click("WatchAd");
        player.WatchAd().AwaitReplies().Back();

        Assert.Equal(35, player.Gems);
        Assert.Equal(Color.White, Price(player));

        static Color Price(Player player) =>
            Control(player, Premium, "Draw1").GetInChildren<Label>().Single(label => label.Text == "30").Color;
    }

    [Fact]
    public void Coins_bought_over_the_bag_pay_for_the_item_that_was_chosen()
    {
        // 149 coins are one short of 150; with the 1000 bought, 999 remain.
        using var player = Player.InLobby(items: [(kITEM.DonationHeartR, 4), (kITEM.Coin, 149), (kITEM.Dia, 40)]);
        player.Click("Inventory").Click($"Item{(int)kITEM.DonationHeartR}").Click("Confirm");
        var shortfall = Price(player);

        BuyCoins(player);
        Assert.NotEqual(shortfall, Price(player));
        // The item is not chosen again, so the bag has to keep the choice while the shop is open
        // over it.
        player.Click("UIBagScene/Confirm").Sees<UIItemPopup>();

        Assert.Equal((999, 1), (Stored(player, kITEM.Coin), Stored(player, kITEM.DonationHeartSR)));

        static Color Price(Player player) =>
            player.Sees<UIBagScene>().Screen.Node.FindDescendant("Price")!.Get<Label>()!.Color;
    }

    /// <summary>
    /// Needs the shop to be open over the refused action and at least 40 gems; ends back on the
    /// screen beneath.
    /// </summary>
    private static void BuyCoins(Player player)
    {
        var shop = player.Sees<UIShop>().Screen;
        Assert.Contains("You don't have enough coins.", player.Texts);
        // The slots are searched only after the click on Items, since the argument is evaluated
        // after the call before it.
        player
            .Click("Items")
            .Click(shop.Parts<UIShopBaseSlot>().Single(slot => slot.Data?.INDEX == CoinsFor40Gems).Node);
        player.Click("Confirm").Click("UIItemPopup/Confirm").Back();
    }
}
