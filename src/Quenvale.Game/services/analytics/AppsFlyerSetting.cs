namespace Quenvale;

/// <summary>The attribution service's key and app ids, which belong to the deployment.</summary>
public sealed class AppsFlyerSetting : SettingsRecord<AppsFlyerSetting>
{
    public string m_DevKey = "";
    public string m_AndroidAppID = "";
    public string m_IOSAppID = "";
    public string m_AndroidPublicKey = "";

    public static string DevKey => Instance.m_DevKey;
    public static string AppID => Instance.m_AndroidAppID;

    /// <summary>The app's key with the store, by which purchases are validated.</summary>
    public static string AndroidPublicKey => Instance.m_AndroidPublicKey;
}
