/*
 * Draws one award row and claims its reward. UpdateUI has to run first: it stores the award, the
 * player's progress and the two state flags, and the label and state helpers read those fields. A
 * touch on the reward button sends the claim at once or after an ad. The reply is handled by a
 * static method that holds only the award, so it reaches the lobby, its navigation bar and the
 * award screens through notifications and does not touch the row. On disposal the reward icons are
 * released before the row itself goes back to its pool.
 */
using static Quenvale.AwardData;

namespace Quenvale;

/// <summary>One step of an award: its goal, how far the player is, and the reward to claim.</summary>
public class UIAwardSlot : SObject
{
    private const int kTEXT_CLAIMED = 5004;

    private readonly List<UIItemSlot> m_ListOfSlot = [];
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfContents = null!;
    private Sprite m_SpriteOfGauge = null!;
    private Grid m_GridOfSlot = null!;
    private Sprite? m_SpriteOfIcon;
    private Node m_RootOfComplete = null!;
    private Node m_RootOfLock = null!;
    private Node m_RootOfRedDot = null!;
    private Node? m_RootOfRewardButton;
    private Label? m_LabelOfCompleteDate;
    private Node? m_RootOfAD;
    private AwardUserData? m_UserData;
    private AwardData? m_Data;
    /// <summary>
    /// Both flags are copies taken by UpdateUI. A claim does not change them here, so the row shows
    /// its old state until UpdateUI runs again.
    /// </summary>
    private bool m_IsCanClear;
    private bool m_IsRewarded;

    public AwardUserData? UserData => m_UserData;
    public AwardData? Data => m_Data;
    public bool IsCanClear => m_IsCanClear;
    public bool IsRewarded => m_IsRewarded;

    public void UpdateUI(AwardData data)
    {
        // The table's own row is preferred, and the argument serves only when the table has none
        // for that INDEX.
        m_Data = TableManager.Instance.GetAwardData(data.INDEX) ?? data;
        // Progress is looked up by GROUP_CODE but the claim state by INDEX, so the steps of one
        // group share a count while each is claimed separately.
        m_UserData = DataManager.Instance.GetAwardData(m_Data.GROUP_CODE);
        m_IsCanClear = DataManager.Instance.GetIsClearAward(m_Data.INDEX);
        m_IsRewarded = DataManager.Instance.GetIsRewardedAward(m_Data.INDEX);

        if (m_SpriteOfIcon != null)
            SpriteManager.Instance.UpdateCommon(m_SpriteOfIcon, GetIconName(m_Data));
        // The flags must be set by now, because the title is masked or shown according to them.
        UpdateLabel(m_Data);
        UpdateState(m_Data);
    }

    public void OnTouchReward() => OnTouchReward(isAD: false);

    /// <summary>
    /// Virtual because the pool is chosen by type: a derived row has to push itself under its own.
    /// </summary>
    public virtual void DisposeSlot() => PoolManager.Instance.Push<UIAwardSlot>(this);

    public override void DisposeObject()
    {
        // With no award stored, a touch that still arrives is dropped by the check in
        // OnTouchReward.
        m_Data = null;
        m_ListOfSlot.DisposeSlots();
        DisposeSlot();
    }

    protected void OnTouchReward(bool isAD)
    {
        // The award is copied to a local here, so the ad's callback claims the one that was
        // touched even if m_Data has changed by then.
        if (!m_IsCanClear || m_Data is not { } award)
            return;

        kSFX.CONFIRM.PlayFromBundle();
        if (isAD)
            AppLovinManager.Instance.WatchForReward(() => ReqAward(award, isAD), isPauseBGM: false);
        else
            ReqAward(award, isAD);
    }

    /// <summary>Takes the award, not the row: a row can be reused for another while an ad or the request is under way.</summary>
    private static void ReqAward(AwardData award, bool isAD) =>
        NetworkManager.Instance.ReqAwardReward([award], _ => OnClaimed(award), isAD);

    /// <summary>
    /// Runs when the claim is answered. It reports the award, shows the toast, then asks the red
    /// dots and both award screens to refresh.
    /// </summary>
    private static void OnClaimed(AwardData award)
    {
        EventManager.Instance.AppEventAward([award]);
        UIToast.ShowMessage(kTEXT_CLAIMED);
        GameManager.Instance.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateAward);
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateDailyAward);
        UIAwardScene.NotifyClaimed<UIAwardScene>();
        UIAwardScene.NotifyClaimed<UIAwardDailyPopup>();
    }

    /// <summary>
    /// The first arm matches on its guard alone, so an icon named in the table wins over the one
    /// for the type. The arms below are reached only when ICON_NAME is empty, and a type without an
    /// arm yields an empty name.
    /// </summary>
    private static string GetIconName(AwardData award) =>
        award.IF_TYPE switch
        {
            _ when award.ICON_NAME != "" => award.ICON_NAME,
            kIF_TYPE.Login => "Icon_award_login",
            kIF_TYPE.ClearEnding or kIF_TYPE.CutSceneCount => "Icon_award_cutscene",
            kIF_TYPE.DeadEndingCount or kIF_TYPE.NormalEndingCount => "Icon_award_cutscene",
            kIF_TYPE.RandomBox => "Icon_award_randombox",
            kIF_TYPE.ExhangeCount => "Icon_award_characterbag",
            kIF_TYPE.DonationCount or kIF_TYPE.AccDonationCount or kIF_TYPE.DonationUseItem =>
                "Icon_award_characterdonate",
            kIF_TYPE.SeeAds => "Icon_award_ad",
            kIF_TYPE.UserLevel => "Icon_award_level",
            kIF_TYPE.LinkAccount => "Icon_award_link",
            kIF_TYPE.StoryCount or kIF_TYPE.ClearStoryCount => "Icon_award_story",
            kIF_TYPE.VoteCount => "Icon_award_vote",
            kIF_TYPE.MissionClear => award.TYPE == kTYPE.Normal ? "Icon_award_charactermission" : "Icon_award_mission",
            _ => "",
        };

    /// <summary>A level award counts the levels gained, one less than the level that its text names.</summary>
    private static string GetGoalText(AwardData award, int textId) =>
        TextManager.Instance.FormatBundleText(textId, award.IF_QTY + (award.IF_TYPE == kIF_TYPE.UserLevel ? 1 : 0));

    private void UpdateLabel(AwardData award)
    {
        // The count is held between 0 and the goal: 7 of 5 shows as (5/5), and a player without a
        // record shows 0. For a level award the counter keeps the raw goal, so IF_QTY 4 reads "/4"
        // while the text names level 5.
        var count = Math.Max(0, Math.Min(m_UserData?.COUNT ?? 0, award.IF_QTY));
        m_LabelOfTitle.Text = $"{GetTitleText(award, award.TITLE_INDEX)} ({count}/{award.IF_QTY})";
        // An EsterEgg description goes through the same masking as the title, since it would give
        // the secret away. Other descriptions are always readable.
        m_LabelOfContents.Text =
            award.IF_TYPE == kIF_TYPE.EsterEgg
                ? GetTitleText(award, award.DESC_INDEX)
                : GetGoalText(award, award.DESC_INDEX);
        // A goal of zero fills the gauge and avoids dividing by zero. The cast comes before the
        // division, so 3 of 5 gives 0.6 and not 0.
        m_SpriteOfGauge.FillAmount = award.IF_QTY > 0 ? (float)count / award.IF_QTY : 1;
    }

    /// <summary>Question marks until the award is reached, except for daily awards and under review.</summary>
    private string GetTitleText(AwardData award, int textId)
    {
        var text = GetGoalText(award, textId);
        var isRevealed =
            m_IsCanClear || m_IsRewarded || award.TYPE == kTYPE.Daily || DataManager.Instance.ServerData.IsReviewMode;
        return isRevealed ? text : UnearnedTitle.Mask(text);
    }

    private void UpdateState(AwardData award)
    {
        m_RootOfRewardButton?.SetActive(!m_IsRewarded);
        m_RootOfAD?.SetActive(!m_IsRewarded);
        m_RootOfRedDot.SetActive(m_IsCanClear);
        m_RootOfLock.SetActive(!m_IsCanClear && !m_IsRewarded);
        m_RootOfComplete.SetActive(m_IsRewarded);
        if (m_IsRewarded)
            m_LabelOfCompleteDate?.Text = UtilManager.Instance.TimeToAwardComplete(
                DataManager.Instance.GetRewardedAwardDT(award.INDEX)
            );

        // A claimed award passes an empty list, which leaves the row without reward icons.
        m_ListOfSlot.Refill(
            m_GridOfSlot,
            m_IsRewarded ? [] : award.REWARD,
            (slot, item) =>
            {
                slot.UpdateUI(item);
                slot.SetCollider(false);
            }
        );
    }
}
