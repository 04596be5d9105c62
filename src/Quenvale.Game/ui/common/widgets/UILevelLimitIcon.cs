using System.Globalization;

namespace Quenvale;

/// <summary>The lock on a feature that needs a user level. It springs open once, the first time it is seen unlocked.</summary>
public class UILevelLimitIcon : SObject
{
    private const string kNAME_OPEN_ANIMATION = "IconUnlock_2";
    private const string kNAME_OPEN_ANIMATION_SAVE_KEY = "{0}_LvLimit";
    private const int kTEXT = 1817;

    /// <summary>The row of the VALUE table that holds the level.</summary>
    private int VALUE;
    private Node m_Particle = null!;
    private Label? m_LabelOLevel;
    private Node m_RootOfIcon = null!;
    private Animator m_Animator = null!;

    public void UpdateIcon()
    {
        var level = TableManager.Instance.GetValue(VALUE);
        m_LabelOLevel?.Text = TextManager.Instance.FormatBundleText(kTEXT, level);

        var isLocked = DataManager.Instance.UserData.LEVEL.LEVEL < level;
        m_RootOfIcon.SetActive(isLocked);

        var opened = DataManager.Instance.SettingData.DISALBE;
        var key = string.Format(CultureInfo.InvariantCulture, kNAME_OPEN_ANIMATION_SAVE_KEY, VALUE);
        var isOpening = !isLocked && !opened.Contains(key);
        m_Particle.SetActive(isOpening);
        m_Animator.Enabled = isOpening;
        if (!isOpening)
            return;

        m_Animator.Play(kNAME_OPEN_ANIMATION);
        opened.Add(key);
        DataManager.Instance.SaveSettingData();
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UILevelLimitIcon>(this);
}
