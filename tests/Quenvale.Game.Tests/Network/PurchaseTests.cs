/*
 * Checks how a store purchase travels from payment to grant to confirmation. Pay makes the server
 * record a payment and yields its transaction id; Deliver then plays the store handing that
 * transaction to NetworkManager, whose confirmation callback raises the shared counter. A test
 * therefore pays before it delivers, unless it wants an unknown transaction. What the player gains
 * is read from the stored user, the reward popup or the mailbox.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class PurchaseTests : IDisposable
{
    /// <summary>
    /// Delivery of the first product raises a reward popup, that of the second a mail instead.
    /// </summary>
    private const string DirectProduct = "20201";
    private const string MailedProduct = "20102";

    private readonly Player _player = Player.SignedIn();
    private readonly ScreenListeners _screens = new();
    private int _confirmations;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_purchase_is_confirmed_only_once_the_server_has_granted_it_and_is_granted_once()
    {
        var transaction = Pay(DirectProduct);
        _screens.Open<UIShop>();
        _screens.Open<UIEventPopup>();
        _screens.Open<UIShopBuyItemPopup>();
        _screens.Open<UIBagScene>();

        Deliver("no such product", transaction);
        Assert.Contains("no such product", Assert.Single(_player.Log.Warnings));
        Deliver(DirectProduct, "never paid");
        // The server handles the next delivery but its answer is lost, so the client must not
        // confirm yet.
        _player.Wire.FailAfter();
        Deliver(DirectProduct, transaction);
        Assert.Equal(0, _confirmations);
        _screens.Heard();

        // The same transaction again: now it is confirmed, and the balance is 100 at the start
        // plus 100 bought. A second grant would make it 300.
        Deliver(DirectProduct, transaction);
        Assert.Equal((1, 200), (_confirmations, _player.StoredUser.Items[(int)kITEM.Dia]));
        Assert.Equal(200, DataManager.Instance.GetItemQty((int)kITEM.Dia));
        Assert.Contains(TextManager.Instance.GetBundleText(5019), _player.Texts);
        _screens.Heard("UIEventPopup.Closed", "UIShop.UpdateSoldOut", "UIShopBuyItemPopup.Closed", "UIBagScene.Update");
    }

    [Fact]
    public void A_direct_purchase_shows_what_was_gained_rather_than_the_new_total()
    {
        // Starting from 7 keeps gain and total apart: a purchase of 100 must show 100, not 107.
        var before = _player.Arrange(user => user.Items[(int)kITEM.Dia] = 7).Gems;

        Deliver(DirectProduct, Pay(DirectProduct));

        var reward = Assert.Single(_player.Slots<UIItemPopup, UIItemSlot>()).GetData()!;
        Assert.Equal(((int)kITEM.Dia, _player.Gems - before), (reward.ITEM_CODE, reward.QTY));
    }

    [Fact]
    public void Purchases_that_the_store_hands_over_together_show_their_rewards_one_after_the_other()
    {
        Pay(DirectProduct);
        Pay(MailedProduct);
        Pay(DirectProduct);
        _player.StartServices().AwaitReplies();

        List<int> shown = [];
        // Each pass finds exactly one reward, notes it and closes it, then lets outstanding
        // replies land so that the next popup can open.
        _player.DoUntil(
            () =>
            {
                shown.Add(Assert.Single(_player.Slots<UIItemPopup, UIItemSlot>()).GetData()!.QTY);
                _player.Back();
                _player.AwaitReplies();
            },
            () => !_player.Shows<UIItemPopup>(),
            "the last reward"
        );

        // Two popups for three purchases, because the mailed one shows no reward here, yet all
        // three end up confirmed.
        Assert.Equal([100, 100], shown);
        Assert.Equal(3, _player.StoredUser.Transactions.Count(paid => paid.IsConfirmed));
    }

    [Fact]
    public void A_mailed_purchase_opens_its_mail_and_an_empty_mailbox_opens_nothing()
    {
        Deliver(MailedProduct, Pay(MailedProduct));

        Assert.Equal(1, _confirmations);
        Assert.Contains(TextManager.Instance.GetBundleText(5015), _player.Texts);
        var opened = Assert.Single(DataManager.Instance.UserData.MAIL, mail => mail.OPEN_DT != 0);
        Assert.Equal(MailData.kTYPE.InApp, opened.TYPE);
        Assert.Contains(opened.GetMessage(), _player.Sees<UIMailSelectPopup>().Screen.Texts());
        Assert.False(_player.Shows<UIItemPopup>());

        // With no mail left, OpenLastMail must send nothing, so the count stays at the one request
        // made by the delivery.
        DataManager.Instance.UserData.MAIL.Clear();
        NetworkManager.Instance.OpenLastMail();
        _player.Step();
        Assert.Equal(1, _player.Wire.Count("mail"));
    }

    /// <summary>
    /// Posts straight to the server, past NetworkManager, so the payment exists there while the
    /// client has merged nothing of it.
    /// </summary>
    private string Pay(string product)
    {
        var payment = _player.World.Service<BackendClient>().PostAsync("store/buy", $$"""{"PID":"{{product}}"}""");
        _player.Step();
        return JsonText.Parse(payment.Result).Member("TRANSACTION_ID").AsText()!;
    }

    /// <summary>
    /// Steps two frames before returning, so that callers can assert on the outcome at once.
    /// </summary>
    private void Deliver(string product, string transaction)
    {
        NetworkManager.Instance.OnPurchase(product, transaction, 0, () => _confirmations++);
        _player.Step(2);
    }
}
