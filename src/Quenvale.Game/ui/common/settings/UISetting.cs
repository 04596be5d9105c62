namespace Quenvale;

/// <summary>The settings popup.</summary>
public partial class UISetting : SLayer
{
    /// <summary>Restarts the game from wherever it is.</summary>
    public static bool ProcessRestart(bool isShowWarning)
    {
        SoundManager.Instance.PlayEffect(kSFX.CONFIRM);
        UtilManager.Instance.FindObject<Initialization>(kTAG.Initialization)?.ReStart(isShowWarning);
        return true;
    }
}
