namespace Quenvale;

/// <summary>The check before a feature that opens at a user level.</summary>
public static class LevelGate
{
    private const int kTEXT_OPENS_AT_LEVEL = 5013;

    /// <summary>True when the player has the level in that VALUE row. If not, a toast has named it.</summary>
    public static bool Pass(int valueRow)
    {
        var level = TableManager.Instance.GetValue(valueRow);
        if (DataManager.Instance.UserData.LEVEL.LEVEL >= level)
            return true;

        UIToast.ShowMessage(TextManager.Instance.FormatBundleText(kTEXT_OPENS_AT_LEVEL, level));
        return false;
    }
}
