namespace Quenvale;

/// <summary>The service that measures where installs and revenue come from. It reports no errors.</summary>
public interface IAttribution
{
    void Start(string developerKey, string appId, IAttributionListener listener);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>Checks a purchase with the store, and counts its revenue when it is genuine.</summary>
    void ValidatePurchase(string publicKey, string signature, string purchaseData, string price, string currency);

    void SetUninstallToken(string token);

    /// <summary>Writes to the service's own log.</summary>
    void Log(string source, string text);
}

/// <summary>Hears how the player came to install or open the game.</summary>
public interface IAttributionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
