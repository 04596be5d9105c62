namespace Quenvale;

/// <summary>
/// The one way into analytics. It names an event, adds the player's state to it and hands it to the social network,
/// the backend and the attribution service. Nothing is stored or retried.
/// </summary>
public sealed partial class EventManager : SingletonObject<EventManager>
{
    private const int kVOTE_EVENT_OFFSET = (int)kEVENT_NAME.VOTE_CORVENIK - (int)kCHARACTER.Corvenik;

    public void AppEvent(string name, Dictionary<string, object> parameters, bool isImmediate)
    {
        FacebookManager.Instance.LogAppEvent(name, 0, parameters, isImmediate);
        FirebaseManager.Instance.Event(name, parameters);
        AppsFlyerManager.Instance.Event(name, parameters, isImmediate: false);
    }

    public void AppEvent(kEVENT_NAME name) => Send(name.ToString());

    /// <summary>The given parameters are laid over the default ones.</summary>
    public void AppEvent(kEVENT_NAME name, Dictionary<string, object> parameters)
    {
        var merged = GetDefaultParams();
        foreach (var (key, value) in parameters)
            AddParams(merged, key, value);
        AppEvent(name.ToString(), merged, isImmediate: false);
    }

    /// <summary>A paid choice, named after the gift it costs. One paid with anything else sends nothing.</summary>
    public void AppEventSelect(VNSelectPayData payData)
    {
        if (GetSuitWord(payData.NEED_INDEX) != "")
            Send($"SELECT_{GetGiftWord(payData.NEED_INDEX)}");
    }

    public void AppEventRouteReward(ChapterData chapter) =>
        AppEvent(kEVENT_NAME.REWARD_ARCHIVE, new() { ["CHAPTER"] = chapter.INDEX });

    public void AppEventAward(IEnumerable<AwardData> awards)
    {
        foreach (var award in awards)
        {
            if (GetAwardEvent(award.TYPE) is { } name)
                AppEvent(name, new() { ["APP_EVENT"] = award.APP_EVENT });
        }
    }

    /// <summary>The row's own event; for real money also the price paid, except in review mode.</summary>
    public void PurchaseEvent(ShopData data)
    {
        Send(data.LOG_NAME);
        if (data.AOS_ID == "" || DataManager.Instance.ServerData.IsReviewMode)
            return;
        if (IAPManager.Instance.GetProductMetaData(data.AOS_ID) is { } product)
            FacebookManager.Instance.LogPurchaseEvent((float)product.Price, product.CurrencyCode, null);
    }

    /// <summary>The gifts given for vote tickets; of several of one suit, the last counts.</summary>
    public void VoteSwapVote(IEnumerable<ItemQtyData> items)
    {
        var parameters = new Dictionary<string, object>();
        foreach (var item in items)
        {
            if (GetSuitWord(item.ITEM_CODE) is not "" and var suit)
                AddParams(parameters, $"VOTE_SWAP_{suit}", GetSwapBucket(item.QTY));
        }
        AppEvent(kEVENT_NAME.VOTE_SWAP, parameters);
    }

    public void VoteEvent(kCHARACTER cha)
    {
        if (cha is >= kCHARACTER.Corvenik and <= kCHARACTER.Xelbrin)
            AppEvent((kEVENT_NAME)((int)cha + kVOTE_EVENT_OFFSET));
    }

    public void RandomBoxEvent(int count, RandomBoxInfoData data, bool isStory)
    {
        var place = isStory ? "INGAME_" : "";
        var box = data.TYPE == RandomBoxInfoData.kTYPE.A ? "NORMAL" : "PREMIUM";
        Send($"{place}RANDOM_{box}_{count}");
    }

    public void ArriveLobbyEvent()
    {
        AppEvent(DataManager.Instance.IsPaymentUser() ? kEVENT_NAME.LOBBY_PAYER : kEVENT_NAME.LOBBY_NONE_PAYER);
        AppEvent(kEVENT_NAME.LOBBY_USER);
    }

    private static kEVENT_NAME? GetAwardEvent(AwardData.kTYPE type) =>
        type switch
        {
            AwardData.kTYPE.Daily => kEVENT_NAME.REWARD_DAILY,
            AwardData.kTYPE.Normal => kEVENT_NAME.REWARD_CHARACTER,
            AwardData.kTYPE.Common => kEVENT_NAME.REWARD_COMMON,
            _ => null,
        };

    private static string GetSwapBucket(int qty) =>
        qty switch
        {
            >= 10 => "SWAP_TOP",
            >= 4 => "SWAP_4_10",
            >= 2 => "SWAP_2_3",
            1 => "SWAP_1",
            _ => "",
        };

    private void Send(string name) => AppEvent(name, GetDefaultParams(), isImmediate: false);
}
