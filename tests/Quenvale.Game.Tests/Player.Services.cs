using System.Text.Json.Nodes;
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

// The stand-ins for the store, the ads and the offerwall. Each way through a sheet waits for that sheet to open.
public partial class Player
{
    public HouseAdNetwork Ads => (HouseAdNetwork)World.Service<IAdNetwork>();

    /// <summary>The busy overlay is blocking the screen.</summary>
    public bool IsBusy => GameManager.Instance.IsActive<UINetworkProgress>();

    /// <summary>Starts the ads and the store, as the title does on the way to the lobby.</summary>
    public Player StartServices()
    {
        AppLovinManager.Instance.Initialization();
        IAPManager.OnPurchaseReady += NetworkManager.Instance.OnPurchaseReady;
        IAPManager.OnPurchaseComplete += NetworkManager.Instance.OnPurchase;
        IAPManager.Instance.InitProductIds(TableManager.Instance.GetShopPID());
        return LetServicesAnswer();
    }

    /// <param name="button">"Buy", "Defer" or "Cancel".</param>
    public Player PayInStore(string button = "Buy") => Answer<StoreSheet>(button);

    /// <summary>From a clear lobby, buys a store pack of gems through the top bar's gem cell.</summary>
    /// <returns>How many "shop" requests that one purchase sent.</returns>
    public int ShopRequestsOfOneStorePurchase()
    {
        AwaitReplies().CloseGreetings().Click("DiaCell");
        var pack = Sees<UIShop>().Screen.Node.GetInChildren<UIShopBaseSlot>().First(slot => slot.Data!.INDEX == 314);
        var sent = Wire.Count("shop");
        Click(pack.Node);
        PayInStore().AwaitReplies();
        return Wire.Count("shop") - sent;
    }

    /// <summary>Watches a rewarded video or an interstitial to its end.</summary>
    public Player WatchAd()
    {
        Sees<AdSheet>();
        StepAfter(TimeSpan.FromSeconds(AdSheet.Seconds));
        return Answer<AdSheet>("Finish");
    }

    public Player CloseAdEarly() => Answer<AdSheet>("Close");

    /// <summary>Does tasks 1, 2 or 3, which are worth 10, 25 and 50, and closes the offerwall.</summary>
    public Player EarnOnOfferwall(params int[] tasks)
    {
        foreach (var task in tasks)
            Click($"Task{task}/Do");
        return Answer<OfferwallSheet>("Done");
    }

    public Player AnswerPermission(bool isAllowed) => Answer<PermissionPrompt>(isAllowed ? "Allow" : "Deny");

    /// <summary>Runs enough frames for the longest chain of calls, each of which takes one.</summary>
    public Player LetServicesAnswer()
    {
        Step(8);
        return this;
    }

    /// <summary>The entries of a stand-in's log that have that key, oldest first.</summary>
    public List<JsonNode> Logged(string log, string key)
    {
        var file = new JsonLinesLog(World, log).FilePath;
        return File.Exists(file)
            ? [.. File.ReadLines(file).Select(line => JsonNode.Parse(line)!).Where(entry => entry[key] is not null)]
            : [];
    }

    private Player Answer<TSheet>(string button)
        where TSheet : Component
    {
        var sheet = Sees<TSheet>().Screen.Node;
        Click(sheet.SelfAndDescendants().First(node => node.Name == button));
        return LetServicesAnswer();
    }
}
