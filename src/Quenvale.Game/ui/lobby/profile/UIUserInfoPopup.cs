/*
 * Fills the profile popup from the user data and the tables. UpdateUI is the one entry for
 * drawing, called directly or through Notify after a claim or a rename, and it redraws the story
 * counts, the reward block and the level gauge in turn. Nothing is kept between redraws but the
 * reward data and its slots, so a change elsewhere appears only after another UpdateUI.
 */
namespace Quenvale;

/// <summary>The profile: the player's name, progress, level and next level reward.</summary>
public partial class UIUserInfoPopup : SLayer
{
    public enum kNOTIFY
    {
        UpdateUI = 0,
    }

    private Label m_LabelOfEndingPercentage = null!;
    private Label m_LabelOfMaxEndingPercentage = null!;
    private Label m_LabelOfCutscenePercentage = null!;
    private Label m_LabelOfMaxCutscenePercentage = null!;
    private Label m_LabelOfStoryPercentage = null!;
    private Label m_LabelOfUserName = null!;
    private Sprite m_SpriteOfCurrentIcon = null!;
    private Sprite m_SpriteOfAfterIcon = null!;
    private Node m_RootOfPercent = null!;
    private Node m_RootOfSlash = null!;
    private Node m_RootOfMax = null!;
    private Label m_LabelOfLevel = null!;
    private Label m_LabelOfNextLevel = null!;
    private Label m_LabelOfExp = null!;
    private Label m_LabelOfMaxExp = null!;
    private Label m_LabelOfExpPercent = null!;
    private Sprite m_ProgressBar = null!;

    private static DataManager Data => DataManager.Instance;
    private static TableManager Tables => TableManager.Instance;
    /// <summary>
    /// Read from the user data at each use, so a level gained while the popup is open counts at
    /// once for claims.
    /// </summary>
    private static int Level => Data.UserData.LEVEL.LEVEL;

    public void UpdateUI()
    {
        // Must come before UpdateSlot, which reads m_Data.
        m_Data = Data.GetCanRewardLevelUserData();
        UpdateStoryLabel();
        UpdateSlot();
        UpdateLevelandExp();
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.UpdateUI)
            UpdateUI();
    }

    public void OnTouchHelp()
    {
        kSFX.BUTTON.Play();
        UIHelpPopup.Open(HelpData.kTYPE.UserInfo);
    }

    public void OnTouchChangeName()
    {
        kSFX.BUTTON.Play();
        GameManager.Instance.Push<UIUserInfoRenamePopup>(
            popup => popup.UpdateUI(),
            Constants.kPREFAB_UI_USERINFO_INPUT_NAME
        );
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        // The reward slots are given up before the popup itself is disposed.
        m_ListOfSlot.DisposeSlots();
        base.DisposeObject();
    }

    /// <summary>
    /// The float parameters keep the fraction that integer division would drop: 3 of 4 gives 0.75.
    /// An empty whole gives 0 instead of dividing by zero.
    /// </summary>
    private static float Share(float part, float whole) => whole > 0 ? part / whole : 0;

    private void UpdateStoryLabel()
    {
        m_LabelOfUserName.Text = Data.UserData.NAME;
        m_LabelOfEndingPercentage.Text = $"{Data.GetUserEndingStoyCount()}";
        m_LabelOfMaxEndingPercentage.Text = $"{Tables.GetEndingStoryCount()}";

        var cutscenes = Tables.GetItemList(ItemData.kTYPE.Cutscene);
        // Counts the different cutscenes owned; several copies of one still count once.
        m_LabelOfCutscenePercentage.Text = $"{cutscenes.Count(item => Data.HasItemQty(item.ITEM_CODE, 1))}";
        m_LabelOfMaxCutscenePercentage.Text = $"{cutscenes.Count}";
        // The invariant culture keeps a point as the decimal mark in every language: 12 stories of
        // 80 show as "15.0%".
        m_LabelOfStoryPercentage.Text = FormattableString.Invariant(
            $"{Share(Data.GetUserStoyCount(), Tables.GetStoryCount()) * 100:0.0}%"
        );
    }

    private void UpdateLevelandExp()
    {
        var isMax = Level >= Tables.GetValue(Constants.kVALUE_USER_MAX_LEVEL);
        m_RootOfMax.SetActive(isMax);
        m_RootOfPercent.SetActive(!isMax);
        // At the top level there is no next goal, so the gauge is simply full. Below it, if no
        // level row is found, the gauge and its labels keep what they showed before.
        if (isMax)
            ShowFullGauge();
        else if (Data.GetUserLevelData() is { } row)
            ShowGauge(Data.UserData.LEVEL.EXP, row.MAX);

        SpriteManager.Instance.UpdateUserIcon(m_SpriteOfCurrentIcon, UIUserInfo.GetIconStep(Level));
        // At the top level both icons use the current level's step, so no step beyond the maximum
        // is asked for.
        SpriteManager.Instance.UpdateUserIcon(m_SpriteOfAfterIcon, UIUserInfo.GetIconStep(isMax ? Level : Level + 1));
        m_LabelOfLevel.Text = $"{Level}";
        m_LabelOfNextLevel.Text = $"{Level + 1}";
    }

    private void ShowGauge(int exp, int needed)
    {
        var share = Share(exp, needed);
        m_LabelOfExp.Text = exp.ParseToCashFormat();
        m_LabelOfMaxExp.Text = needed.ParseToCashFormat();
        // Written without a percent sign: 250 of 1000 gives "25.00", while the bar takes the plain
        // share, 0.25.
        m_LabelOfExpPercent.Text = FormattableString.Invariant($"{share * 100:0.00}");
        m_ProgressBar.FillAmount = share;
        m_RootOfSlash.SetActive(true);
    }

    private void ShowFullGauge()
    {
        m_LabelOfExp.Text = m_LabelOfMaxExp.Text = m_LabelOfExpPercent.Text = "";
        m_ProgressBar.FillAmount = 1;
        // ShowGauge turns the slash on again, so either method can follow the other.
        m_RootOfSlash.SetActive(false);
    }
}
