/*
 * Copies the player's current data into the badge. UpdateUI redraws all of it and has to be called
 * again after a change, since nothing here watches the data. A touch opens the profile popup.
 */
namespace Quenvale;

/// <summary>The player's badge in the lobby: name, level, experience and rank. It opens the profile.</summary>
public class UIUserInfo : SLayer
{
    /// <summary>
    /// GetIconStep adds one less than this to round up: level 10 gives 19 / 10 = 1, level 11 gives
    /// 20 / 10 = 2.
    /// </summary>
    private const int kLEVELS_PER_ICON = 10;

    private Label m_LabelOfName = null!;
    private Label m_LabelOfLv = null!;
    private Sprite m_SpriteOfIcon = null!;
    private Sprite m_SpriteOfGauge = null!;
    private Node m_RootOfRedDot = null!;

    private static UserData User => DataManager.Instance.UserData;

    /// <summary>Which rank icon a level wears: the first up to level 10, the second up to 20, and so on.</summary>
    public static int GetIconStep(int level) => (level + kLEVELS_PER_ICON - 1) / kLEVELS_PER_ICON;

    public void UpdateUI()
    {
        UpdateLabel();
        UpdateGauge();
        UpdateIcon();
        UpdateRedDot();
    }

    public void OnTouch()
    {
        kSFX.BUTTON.Play();
        GameManager.Instance.Push<UIUserInfoPopup>(
            popup =>
            {
                popup.UpdateUI();
                popup.Show();
            },
            Constants.kPREFAB_UI_USERINFO_USER_INFO_POPUP
        );
    }

    private void UpdateLabel()
    {
        m_LabelOfName.Text = User.NAME;
        m_LabelOfLv.Text = $"{User.LEVEL.LEVEL}";
    }

    private void UpdateGauge()
    {
        var isGrowing = User.LEVEL.LEVEL < TableManager.Instance.GetValue(Constants.kVALUE_USER_MAX_LEVEL);
        // EXP 30 with MAX 120 fills 0.25. At the highest level, without a level row or with a MAX
        // of 0, the gauge is full, which also avoids dividing by zero.
        m_SpriteOfGauge.FillAmount =
            isGrowing && DataManager.Instance.GetUserLevelData() is { MAX: > 0 } row
                ? (float)User.LEVEL.EXP / row.MAX
                : 1;
    }

    private void UpdateIcon() => SpriteManager.Instance.UpdateUserIcon(m_SpriteOfIcon, GetIconStep(User.LEVEL.LEVEL));

    private void UpdateRedDot() => m_RootOfRedDot.SetActive(DataManager.Instance.GetIsShowUserInfoRedDot());
}
