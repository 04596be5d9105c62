/*
 * Draws the mission scene for each of its three states. The Update...State methods go through
 * EnterState, which stores the state and then redraws the mission and the visible nodes, and
 * afterwards they fill in what only their own state shows. The mission's texts, picture and length
 * are written in Prepare alone and stay as they are through the other two states. For that reason
 * UpdateMissionPlace has to run once in Prepare before a running or finished mission is drawn.
 */
namespace Quenvale;

// The look of each state.
public partial class UIMissionScene
{
    /// <summary>Everything but the backdrop; hidden until there is a mission to draw.</summary>
    private Node m_Root = null!;
    private Picture m_TextureOfMap = null!;
    private Node m_RootOfMissionCover = null!;
    private Label m_LabelTitle = null!;
    private Label m_LabelTitle2 = null!;
    private Label m_LabelCount = null!;
    private Label m_LabelDesc = null!;
    private Label m_LabelState = null!;
    private Label m_LabelOfRemainTime = null!;
    private Label m_LabelOfTotalTime = null!;
    private Label m_LabelOfBeforeTotalTime = null!;
    private Label m_LabelOfConfirm = null!;
    private Label m_LabelOfReductionWithCash = null!;
    private Label m_LabelOfReductionWithAd = null!;
    private Sprite m_SpriteOfGuage = null!;
    private Node m_RootOfMissionTimer = null!;
    private Node m_RootOfGauge = null!;
    private Node m_RootOfBeforeTimer = null!;
    private Node m_RootOfConfirmButton = null!;
    private Node m_RootOfRewardButton = null!;
    private Node m_RootOfChangeButton = null!;
    private Node m_RootOfReductionButtons = null!;
    /// <summary>
    /// Length of the mission in seconds. It is written only by the Prepare drawing, and the
    /// progress and finish labels depend on it.
    /// </summary>
    private double m_CompleteTime;

    private static UtilManager Util => UtilManager.Instance;

    public void UpdateMissionPlace()
    {
        if (Data.GetCurrentMissionData() is not { } mission)
            return;

        m_Root.SetActive(true);
        m_RootOfMissionCover.SetActive(m_State != kSTATE.Prepare);
        m_RootOfBeforeTimer.SetActive(m_State == kSTATE.Prepare);
        if (m_State != kSTATE.Prepare)
            return;

        var language = LocalizationSettings.Instance.IsKorean ? "KR" : "EN";
        // A name such as "place_{0}" becomes "place_KR" or "place_EN"; a name without the mark is
        // used unchanged.
        SpriteManager.Instance.UpdateMissionLocation(m_TextureOfMap, mission.IMAGE_NAME.Replace("{0}", language));
        m_LabelTitle.Text = Texts.GetBundleText(mission.TITLE_STRING);
        m_LabelTitle2.Text = Texts.GetBundleText(mission.MISSION_STRING);
        m_LabelCount.Text = Texts.GetBundleText(mission.COUNT_STRING);
        m_LabelDesc.Text = Texts.GetBundleText(mission.DESC_STRING_INDEX);
        m_CompleteTime = mission.TIME;
        m_LabelOfBeforeTotalTime.Text = m_LabelOfTotalTime.Text = Util.TimeToHourMinSec(m_CompleteTime);
    }

    private void UpdatePrepareState()
    {
        EnterState(kSTATE.Prepare);
        m_LabelState.Text = Texts.GetBundleText(kTEXT_MISSION_PREPARE);
        m_LabelOfConfirm.Text = Texts.GetBundleText(kTEXT_MISSION_START);
    }

    private void UpdateInProgressState()
    {
        EnterState(kSTATE.InProgress);
        m_RemainTime.Start(Data.GetRemainMissionSeconds());
        m_RemainAdTime.StartUntil(Data.UserMissionData.AD_EDDT);
        UpdateRemainAdLabel();
        UpdateRemainTimeLabel();
    }

    private void UpdateFinishState()
    {
        EnterState(kSTATE.Finish);
        m_LabelState.Text = Texts.GetBundleText(kTEXT_MISSION_COMPLETE);
        m_LabelOfConfirm.Text = Texts.GetBundleText(kTEXT_MISSION_CONFIRM);
        m_LabelOfRemainTime.Text = Util.TimeToHourMinSec(m_CompleteTime);
        m_SpriteOfGuage.FillAmount = 1;
    }

    private void EnterState(kSTATE state)
    {
        // The state is stored first because both calls below read m_State.
        m_State = state;
        UpdateMissionPlace();
        UpdateActiveState();
    }

    private void UpdateActiveState()
    {
        m_RootOfGauge.SetActive(m_State != kSTATE.Prepare);
        m_RootOfMissionTimer.SetActive(m_State != kSTATE.Prepare);
        m_LabelState.Node.SetActive(m_State != kSTATE.InProgress);
        m_RootOfChangeButton.SetActive(m_State == kSTATE.Prepare);
        m_RootOfConfirmButton.SetActive(m_State == kSTATE.Prepare);
        m_RootOfRewardButton.SetActive(m_State == kSTATE.Finish);
        m_RootOfReductionButtons.SetActive(m_State == kSTATE.InProgress);
    }

    /// <summary>The label counts up: it shows the time spent.</summary>
    private void UpdateRemainTimeLabel()
    {
        // With a length of 3600 and 900 seconds left, the label shows 2700 and the gauge 0.75. The
        // clamp keeps a countdown below zero at 3600, and one above the length at 0.
        var spent = Math.Clamp(m_CompleteTime - m_RemainTime.RemainTime, 0, m_CompleteTime);
        m_LabelOfRemainTime.Text = Util.TimeToHourMinSec(spent);
        // A mission of zero length shows a full gauge instead of dividing by zero.
        m_SpriteOfGuage.FillAmount = m_CompleteTime > 0 ? (float)(spent / m_CompleteTime) : 1;
    }

    private void UpdateRemainAdLabel() =>
        m_LabelOfReductionWithAd.Text = m_RemainAdTime.ToCooldownText(kTEXT_MISSION_AD);
}
