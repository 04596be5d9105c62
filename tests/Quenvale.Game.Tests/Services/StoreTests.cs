/*
 * Tests the store from purchase to delivery: a purchase is paid on the store sheet, granted by the
 * game server through "call/shop" and then confirmed to the store. Failures are set on the wire at
 * one of these steps, after which a relaunch or a second purchase has to finish the job. The
 * outcome is read from the server's stored user, where gems and transactions must show one grant,
 * and from the logs of reported revenue. Start has to run before a purchase, and again after a
 * relaunch if pending purchases are to be delivered.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class StoreTests : ServiceTest
{
    private const string StarterPack = "314";
    private const int GemsInStarterPack = 300;
    private const string Gems = "20201";
    private const string AdFreePass = "202";

    private static IAPManager Store => IAPManager.Instance;

    private static bool IsOnSale(string product) => Store.IsValidProduct(TableManager.Instance.GetShopData(product));

    /// <summary>
    /// FailBefore stops a request before the server handles it, and FailAfter loses only the
    /// answer. "nothing" matches no request and stands for an undisturbed purchase. "store/buy" is
    /// cut only after the server acted, since otherwise there would be no payment to grant.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("store/buy", true)]
    [InlineData("call/shop", false)]
    [InlineData("call/shop", true)]
    [InlineData("store/confirm", false)]
    [InlineData("store/confirm", true)]
    public void A_purchase_is_granted_once_wherever_it_is_cut_short(string path, bool serverActs)
    {
        // The failure is set up after the start, so that it hits the purchase and not a request
        // made while starting.
        Start();
        if (serverActs)
            Player.Wire.FailAfter(To(path));
        else
            Player.Wire.FailBefore(To(path));

        Store.Purchase(StarterPack);
        Player.PayInStore();
        Assert.False(Player.IsBusy);

        // Restarting the server as well shows that the purchase is in its saved data and not just
        // in memory.
        Player.StopServer().StartServer().RelaunchToEmptyScreen().SignIn();
        Start();

        Assert.Equal(GemsAtStart + GemsInStarterPack, StoredGems);
        // The game's own count must agree with the server's, or the player would see a wrong
        // balance.
        Assert.Equal(StoredGems, DataManager.Instance.GetItemQty((int)kITEM.Dia));
        Assert.True(Assert.Single(Player.StoredUser.Transactions).IsConfirmed);
        Assert.False(IsOnSale(StarterPack));
        Assert.False(Player.Shows<StoreSheet>());
    }

    [Theory]
    [InlineData("store/buy")]
    [InlineData("call/shop")]
    public void Buying_again_after_a_lost_answer_finishes_the_first_purchase(string path)
    {
        Start();
        Player.Wire.FailAfter(To(path));
        Store.Purchase(StarterPack);
        Player.PayInStore();
        // With the answer lost, the game does not yet know of the purchase, so the limited pack
        // can still be chosen.
        Assert.True(IsOnSale(StarterPack));

        // The second call comes while the first is still under way and must not start another
        // transaction. No payment is made here, because the first one already counts.
        Store.Purchase(StarterPack);
        Store.Purchase(StarterPack);
        Player.LetServicesAnswer().Wait(1);

        Assert.True(Assert.Single(Player.StoredUser.Transactions).IsConfirmed);
        Assert.Equal(GemsAtStart + GemsInStarterPack, StoredGems);
        Assert.Single(Player.Logged("attribution", "revenue"));
        Assert.False(Player.IsBusy);
    }

    [Fact]
    public void A_cancelled_purchase_books_nothing_and_a_deferred_one_grants_only_when_paid()
    {
        Start();
        List<kPURCHASE_FAILURE> failures = [];
        IAPManager.OnPurchaseFailure += failures.Add;

        Store.Purchase(Gems);
        Assert.True(Player.IsBusy);
        Player.Sees<StoreSheet>();
        // The back key closes the store sheet and has to be reported as a cancellation, not as
        // some other failure.
        Player.Back().Step(2);
        Assert.Equal([kPURCHASE_FAILURE.Cancelled], failures);
        Assert.False(Player.IsBusy);
        Assert.Empty(Player.StoredUser.Transactions);

        Store.Purchase(Gems);
        Assert.False(Player.PayInStore("Defer").IsBusy);
        Player.RelaunchToEmptyScreen().SignIn();
        Start();
        // The deferred purchase is still unpaid after the relaunch, so the game must not ask its
        // server to grant it.
        Assert.Equal(0, CountSent("call/shop"));

        // Buying the same product again pays the open transaction instead of adding one, which is
        // why a single confirmed transaction is left.
        Store.Purchase(Gems);
        Player.PayInStore();
        Assert.Equal(GemsAtStart + 100, StoredGems);
        Assert.True(Assert.Single(Player.StoredUser.Transactions).IsConfirmed);
    }

    [Fact]
    public void A_store_that_fails_to_start_is_tried_again_after_a_pause_and_without_the_overlay()
    {
        // Two failures and one success make the three requests counted below.
        Player.Wire.FailBefore(To("store/pending"), times: 2);
        Start();
        List<bool> busy = [];
        IAPManager.OnConnect += busy.Add;
        // Right after the first failure no retry has been sent yet, the overlay is down, a
        // purchase is turned away and the price is empty.
        Assert.Equal(
            (1, false, false, ""),
            (CountSent("store/pending"), Player.IsBusy, Store.Purchase(Gems), Store.GetProductPriceString(Gems))
        );

        Player.Until(() => Store.GetProductPriceString(Gems) == "$0.99");

        Assert.Equal(3, CountSent("store/pending"));
        Assert.Empty(busy);
        Assert.False(Store.Purchase("no such product"));
    }

    [Fact]
    public void A_pending_purchase_of_a_product_no_longer_sold_waits_while_the_others_are_delivered()
    {
        // The unsold product comes first in the list, so a delivery that stopped at it would never
        // reach the gems behind it.
        Player.Arrange(user =>
            user.Transactions.AddRange([
                new()
                {
                    Id = "gone",
                    ProductId = "99999",
                    IsPaid = true,
                },
                new()
                {
                    Id = "gems",
                    ProductId = Gems,
                    IsPaid = true,
                },
            ])
        );
        Start();
        Player.AwaitReplies();

        Assert.Equal(GemsAtStart + 100, StoredGems);
        Assert.Equal(
            [("gone", false), ("gems", true)],
            Player.StoredUser.Transactions.Select(transaction => (transaction.Id, transaction.IsConfirmed))
        );
        Assert.Equal("$0.99", Store.GetProductPriceString(Gems));
    }

    [Fact]
    public void A_purchase_after_the_server_was_put_back_to_last_nights_copy_is_granted_while_the_game_stays_open()
    {
        Start();
        // The copy is taken before the purchase, so restoring it removes both the gems and the
        // transaction, while the running game still remembers them.
        var backup = Player.BackUpServer();
        Store.Purchase(Gems);
        Player.PayInStore();
        Assert.Equal(GemsAtStart + 100, DataManager.Instance.GetItemQty((int)kITEM.Dia));

        Player.RestoreServer(backup);
        Player.StepAfter(TimeSpan.FromHours(8));
        Store.Purchase(Gems);
        Player.PayInStore().Wait(2);

        // The restored server knows only the second purchase, so it holds 100 gems more than at
        // the start, not 200.
        Assert.Equal(GemsAtStart + 100, StoredGems);
        Assert.True(Assert.Single(Player.StoredUser.Transactions).IsConfirmed);
    }

    [Fact]
    public void Revenue_is_reported_once_for_each_purchase_also_after_a_restart()
    {
        Start();
        Store.Purchase(Gems);
        Player.PayInStore();

        // A second start must not report the first purchase again: the log has one entry for each
        // product.
        Restart();
        Start();
        Store.Purchase(StarterPack);
        Player.PayInStore().Wait(2);

        Assert.Equal(
            ["20201 0.99 USD", "314 1.99 USD"],
            Player
                .Logged("attribution", "revenue")
                .Select(entry => $"{entry["product"]} {entry["revenue"]} {entry["currency"]}")
        );
    }

    [Theory]
    [InlineData(false, new[] { "1.99 USD" })]
    [InlineData(true, new string[0])]
    public void A_purchase_tells_the_social_network_its_price_except_in_review_mode(bool isReview, string[] prices)
    {
        FacebookManager.Instance.Initialization("");
        Start();
        // Review mode is on when the server's review version equals the game's own. The purchase
        // is still granted, but no revenue is reported.
        if (isReview)
            DataManager.Instance.ServerData.REVIEW_VERSION = Constants.kVERSION;

        Store.Purchase(StarterPack);
        Player.PayInStore().Wait(2);

        Assert.Equal(GemsAtStart + GemsInStarterPack, StoredGems);
        Assert.Equal(
            prices,
            Player.Logged("social-analytics", "revenue").Select(entry => $"{entry["revenue"]} {entry["currency"]}")
        );
    }

    [Fact]
    public void The_ad_free_pass_counts_as_bought_once()
    {
        Start();
        Store.Purchase(AdFreePass);
        Player.PayInStore();
        Assert.Equal((1, false), (Store.GetPurchasedCount(AdFreePass), IsOnSale(AdFreePass)));

        // The count has to be rebuilt from saved data after a relaunch, here without starting the
        // store services.
        Player.RelaunchToEmptyScreen().SignIn();
        Assert.Equal((1, false), (Store.GetPurchasedCount(AdFreePass), IsOnSale(AdFreePass)));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(4, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    public void A_total_limit_takes_the_place_of_a_daily_one(int limit, int dailyLimit, bool isValid)
    {
        // The second receipt repeats an id and is ignored, keeping its first date, so there are
        // three receipts, two of them from today. A total limit of 3 is therefore used up and one
        // of 4 is not. With that 4, the daily limit of 1 is disregarded. Without a total limit, a
        // daily 2 is used up and 3 is not. Zero means no limit.
        var now = NetworkManager.Instance.GetCurrentTime();
        Store.AddReceipt(Gems, "yesterday", now - TimeSpan.MillisecondsPerDay);
        Store.AddReceipt(Gems, "yesterday", now);
        Store.AddReceipt(Gems, [new IAPData { DT = now }, new IAPData { DT = now }]);

        Assert.Equal(isValid, Store.IsValidProduct(Gems, limit, dailyLimit, now));
    }

    private void Start()
    {
        new ScreenListeners().Open<UIItemPopup>();
        Player.StartServices();
    }
}
