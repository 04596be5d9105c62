namespace Quenvale;

/// <summary>
/// The client's copy of what the server says about the user, with the local settings. Sign-in builds the copy, every
/// later reply patches it, and screens ask it the game's rules. A restart drops all of it.
/// </summary>
public sealed partial class DataManager : SingletonGameObject<DataManager>
{
    public enum kGIFT_STATE
    {
        Usable = 0,
        InvalidItem = 1,
        InvalidTarget = 2,
        Duplicate = 3,
    }

    public const int kTEXT_NEED_GEM = 5008;
    public const int kTEXT_NEED_HINT = 5009;
    public const int kTEXT_PAYBACK_COSTUME = 5025;

    private SettingData m_SettingData = new();
    private UserData m_UserData = new();
    private ServerData m_ServerData = new();

    public SettingData SettingData => m_SettingData;

    /// <summary>An empty record until <see cref="HasUserData"/>.</summary>
    public UserData UserData => m_UserData;

    /// <summary>An empty record until <see cref="HasServerData"/>.</summary>
    public ServerData ServerData => m_ServerData;

    /// <summary>Whether a sign-in has built the user state since the last restart.</summary>
    public bool HasUserData { get; private set; }

    /// <summary>Whether the server data has arrived since the last restart.</summary>
    public bool HasServerData { get; private set; }

    /// <summary>
    /// The base of the server clock. Setting it restarts the tick, so that the clock runs on from the new value.
    /// </summary>
    public long ServerDT
    {
        get => m_ServerData.DT;
        set
        {
            GameManager.Instance.ClearTick();
            m_ServerData.DT = value;
        }
    }

    /// <summary>The last story line reached in the prologue.</summary>
    public int PrologueLastIndex { get; set; }

    /// <summary>A nickname typed before sign-in, which the sign-in request carries.</summary>
    public string PrologueName { get; set; } = "";

    private static TableManager Tables => TableManager.Instance;
    private static long Now => NetworkManager.Instance.GetCurrentTime();

    public void LoadSettingData() =>
        m_SettingData = PreferenceManager.Instance.Load<SettingData>(EncryptManager.kTYPE.None);

    public void SaveSettingData() => PreferenceManager.Instance.Save(m_SettingData, EncryptManager.kTYPE.None);

    private static void NotifyIfActive<T>(Enum notify)
        where T : SLayer
    {
        if (GameManager.Instance.IsActive<T>())
            GameManager.Instance.Notify<T>(notify);
    }
}
