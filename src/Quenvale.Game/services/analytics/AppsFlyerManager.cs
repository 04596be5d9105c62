/*
 * Forwards game events and store revenue to the attribution service, either at once or through a
 * paced queue. Event, SimpleRevenue and the Revenue overload for a store product wrap their input
 * in an AppsFlyerEventData and hand it to Submit. OnUpdate later takes waiting entries out of the
 * queue, and Send chooses the service call from the entry's fields. Initialization starts the
 * service and hooks up the store's revenue event and the push token.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>Install attribution: passes on events and revenue, about six a second at most. A restart keeps it.</summary>
public sealed class AppsFlyerManager : SingletonGameObject<AppsFlyerManager>, IAttributionListener
{
    public const float kLOG_INTERVAL_SEC = 0.166f;

    private const string kEVENT_PURCHASE = "af_purchase";

    private readonly PacedQueue<AppsFlyerEventData> m_QueueOfEvent = new(kLOG_INTERVAL_SEC);

    private IAttribution Service => World.Service<IAttribution>();

    public void Initialization()
    {
        Service.Start(AppsFlyerSetting.DevKey, AppsFlyerSetting.AppID, this);
        SubscribeRevenue();
        World.Service<IPushTopics>().TokenReceived += OnTokenReceived;
    }

    /// <summary>Due again after each restart, which drops the store's subscribers.</summary>
    public void SubscribeRevenue()
    {
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // however often it runs. Without the removal, a second call would report each purchase
        // twice.
        IAPManager.OnRevenue -= Revenue;
        IAPManager.OnRevenue += Revenue;
    }

    /// <summary>
    /// The entry keeps the caller's map itself, and its values become text only when it is sent. A
    /// change made to the map while the entry waits is therefore sent too.
    /// </summary>
    public void Event(string eventName, Dictionary<string, object>? dicEvent, bool isImmediate) =>
        Submit(new() { NAME = eventName, ARGS = dicEvent }, isImmediate);

    public void Revenue(StoreProduct product, bool isImmediate) => Submit(new() { PRODUCT = product }, isImmediate);

    public void SimpleRevenue(StoreProduct product, bool isImmediate) =>
        Submit(new() { PRODUCT = product, SIMPLE = true }, isImmediate);

    /// <summary>
    /// Goes straight to the service, past Submit and the queue.
    /// </summary>
    public void Revenue(string contentType, string quantity, string revenue, string currency)
    {
        var values = MakePurchase(currency, revenue, quantity);
        values["af_content_type"] = contentType;
        Service.SendEvent(kEVENT_PURCHASE, values);
    }

    /// <summary>
    /// A null map is sent as an empty one.
    /// </summary>
    public void AppsFlyerEvent(string eventName, Dictionary<string, object>? dicEvent) =>
        Service.SendEvent(eventName, (dicEvent ?? []).ToDictionary(entry => entry.Key, entry => ToText(entry.Value)));

    public void AppsFlyerSimpleRevenue(StoreProduct product) =>
        Service.SendEvent(
            kEVENT_PURCHASE,
            MakePurchase(product.Metadata.CurrencyCode, product.Metadata.PriceText, "1")
        );

    /// <summary>Reports nothing for a receipt without purchase data and signature.</summary>
    public void AppsFlyerRevenue(StoreProduct product)
    {
        // The receipt is JSON whose Payload member is again JSON held as text, so it takes two
        // parses to reach the purchase data.
        var payload = JsonText.Parse(JsonText.Parse(product.Receipt).Member("Payload").AsText());
        if (
            payload.Member("json").AsText() is not { } purchaseData
            || payload.Member("signature").AsText() is not { } signature
        )
            return;

        Service.ValidatePurchase(
            AppsFlyerSetting.AndroidPublicKey,
            signature,
            purchaseData,
            ToText(product.Metadata.Price),
            product.Metadata.CurrencyCode
        );
    }

    public void OnTokenReceived(object? sender, string token) => Service.SetUninstallToken(token);

    public void onConversionDataSuccess(string conversionData) =>
        Service.Log(nameof(onConversionDataSuccess), conversionData);

    public void onConversionDataFail(string error) => Service.Log(nameof(onConversionDataFail), error);

    public void onAppOpenAttribution(string attributionData) =>
        Service.Log(nameof(onAppOpenAttribution), attributionData);

    public void onAppOpenAttributionFailure(string error) => Service.Log(nameof(onAppOpenAttributionFailure), error);

    public override void DisposeObject() => IAPManager.OnRevenue -= Revenue;

    protected override void OnUpdate()
    {
        // Advance gives null while nothing waits or the interval is still running, so a frame
        // sends one entry at most.
        if (m_QueueOfEvent.Advance(World.Clock.DeltaTime) is { } entry)
            Send(entry);
    }

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on a device that writes decimals with a comma.
    /// </summary>
    private static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static Dictionary<string, string> MakePurchase(string currency, string revenue, string quantity) =>
        new()
        {
            ["af_currency"] = currency,
            ["af_revenue"] = revenue,
            ["af_quantity"] = quantity,
        };

    /// <summary>
    /// An immediate entry overtakes those already waiting.
    /// </summary>
    private void Submit(AppsFlyerEventData entry, bool isImmediate)
    {
        if (isImmediate)
            Send(entry);
        else
            m_QueueOfEvent.Enqueue(entry);
    }

    private void Send(AppsFlyerEventData entry)
    {
        // A product decides first: with one set, NAME and ARGS are ignored.
        if (entry.PRODUCT == null)
            AppsFlyerEvent(entry.NAME, entry.ARGS);
        else if (entry.SIMPLE)
            AppsFlyerSimpleRevenue(entry.PRODUCT);
        else
            AppsFlyerRevenue(entry.PRODUCT);
    }
}
