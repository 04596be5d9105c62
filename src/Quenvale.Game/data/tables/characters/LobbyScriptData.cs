namespace Quenvale;

/// <summary>A row of the LOBBY_SCRIPT or AD_SHOP_SCRIPT table: something the featured character says.</summary>
public class LobbyScriptData
{
    public enum kTYPE
    {
        /// <summary>Said when the screen opens.</summary>
        Enter = 1,

        /// <summary>Said when the character is touched.</summary>
        Action = 2,
    }

    public int INDEX;
    public kTYPE TYPE;
    public VNCharacterData CHARACTER = new();
    public VNScriptData SCRIPT = new();
    public int GROUP;
    public string BG = "";
    public string BGM = "";
    public string SUB_BGM = "";

    /// <summary>The volume of the second track, in percent.</summary>
    public int SUB_VOLUME;

    public string Script
    {
        get => SCRIPT.Script;
        set => SCRIPT.Script = value;
    }

    public float GetVolume() => SUB_VOLUME / 100f;
}
