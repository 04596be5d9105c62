namespace Quenvale;

/// <summary>
/// The settings kept on this device. The field names are the stored keys, so their spelling must stay.
/// </summary>
public class SettingData
{
    public enum kLOGIN_TYPE
    {
        None = 0,
        Google = 1,
        Facebook = 2,
        Twitter = 3,
        Guest = 4,
        Apple = 5,
        GameCenter = 6,
    }

    /// <summary>How the user last signed in; None shows the sign-in buttons.</summary>
    public kLOGIN_TYPE LOGIN_TYPE;
    public bool VIB = true;
    public float BGM_VOLUMN = 1;
    public float SFX_VOLUMN = 1;
    public bool PUSH = true;

    /// <summary>True until the first-run question about notifications has been answered.</summary>
    public bool IS_FIRST_CONNECTION = true;
    public bool IS_CHECK_PERMISSION;
    public bool IS_CHECK_POLICY;
    public bool IS_PERSONAL_AD;
    public bool IS_DO_NOT_SELL;
    public bool IS_SEE_STARTER_PACKAGE;
    public int AGE;

    /// <summary>Keys of the level locks whose unlock animation has been played.</summary>
    public List<string> DISALBE = [];
}
