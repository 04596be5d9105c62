/*
 * Runs the life of the current mission: start, countdown, optional shortening, finish and reward.
 * UpdateMissionState is the centre: it derives the state from the saved mission data and calls the
 * matching drawing method, and opening, server replies and the end of the countdown all lead back
 * to it. Touch handlers only send requests or open popups; their replies refresh the scene if it
 * is still open. A finish with rewards delays that refresh until the item popup is disposed, so
 * the state remains Finish meanwhile. If the current mission is missing from the table,
 * Initialization first asks for a replacement and runs again on the reply.
 */
using static Quenvale.EventManager;

namespace Quenvale;

/// <summary>The player's one timed mission: ready to start, running, or waiting to pay its reward.</summary>
public partial class UIMissionScene : SLayer
{
    public const int kTEXT_MISSION_PREPARE = 1252;
    public const int kTEXT_MISSION_START = 1252;
    public const int kTEXT_MISSION_AD = 1254;
    public const int kTEXT_MISSION_CONFIRM = 1255;
    public const int kTEXT_MISSION_COMPLETE = 1255;
    public const int kTEXT_MISSION_SKIP_AD = 1256;
    public const int kTEXT_MISSION_SKIP_GEM = 1257;

    private const int kTEXT_SKIP_PRICE = 1253;
    private const int kTEXT_REWARD_TITLE = 1260;

    private readonly Countdown m_RemainTime = new();
    private readonly Countdown m_RemainAdTime = new();
    private kSTATE m_State = kSTATE.Prepare;
    private bool m_IsReplacementAsked;

    public enum kSTATE
    {
        Prepare = 0,
        InProgress = 1,
        Finish = 2,
    }

    public enum kNOTIFY
    {
        MissionChange = 0,
    }

    public kSTATE State => m_State;

    private static GameManager Game => GameManager.Instance;
    private static DataManager Data => DataManager.Instance;
    private static NetworkManager Network => NetworkManager.Instance;
    private static TextManager Texts => TextManager.Instance;
    private static int ReductionPrice => TableManager.Instance.GetValue(Constants.kVALUE_MISSION_REDUCTION_PRICE);

    /// <summary>The mission can end during a question or an ad, and a shortening then would change nothing.</summary>
    private static bool CanShorten => Data.GetRemainMissionSeconds() > 0;

    public override void Initialization()
    {
        // This check comes before all other setup, because the replacement's reply calls this
        // method again from the top.
        if (IsInvalidMission())
        {
            ReqReplacement();
            return;
        }

        base.Initialization();
        Game.Hide<UILobby>();
        IsEscapeEvent = IsTopCheckable = false;
        m_LabelOfReductionWithCash.Text = Texts.FormatBundleText(kTEXT_SKIP_PRICE, ReductionPrice);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDiaCoin);
        // The state is still Prepare on a first opening, so this call writes the texts and
        // m_CompleteTime even for a mission already running. After UpdateMissionState it would be
        // too late, as the other states skip that part.
        UpdateMissionPlace();
        UpdateMissionState();
    }

    public override void Show()
    {
        base.Show();
        UpdateMissionPlace();
        UpdateMissionState();
    }

    public override void Notify(Enum value)
    {
        // A changed mission has not been started, so the scene goes straight to Prepare, which
        // also draws the new mission's texts and length.
        if (value.Parse<kNOTIFY>() == kNOTIFY.MissionChange)
            UpdatePrepareState();
    }

    /// <summary>Whether the player's mission has left the table.</summary>
    public bool IsInvalidMission() => Data.GetCurrentMissionData() == null;

    public void UpdateMissionState()
    {
        if (IsInvalidMission())
            return;

        // An end time of 0 means that the mission has not been started; it must be ruled out
        // before completion is asked about.
        if (Data.UserMissionData.EDDT == 0)
            UpdatePrepareState();
        else if (Data.IsCompleteMission())
            UpdateFinishState();
        else
            UpdateInProgressState();
        Game.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateMission);
    }

    /// <summary>Starts the mission, or finishes it.</summary>
    public void OnTouchConfirm()
    {
        kSFX.CONFIRM.Play();
        if (m_State == kSTATE.Prepare)
            Network.ReqStartMission(OnStarted);
        else
            Network.ReqFinishMission(OnFinished);
    }

    public void OnTouchADReward()
    {
        // While the reward popup is open the state is still Finish, so its ad can lead here. Once
        // the scene has been refreshed to Prepare, the call does nothing.
        if (m_State == kSTATE.Prepare)
            return;

        kSFX.CONFIRM.Play();
        Network.ReqRewardADMission(OnAdRewarded);
    }

    public void OnTouchChange()
    {
        kSFX.CONFIRM.Play();
        Game.Push<UIMissionChangePopup>(Constants.kPREFAB_UI_MISSION_CHANGE_POPUP);
    }

    public void OnTouchReductionWithAd()
    {
        // The shortening ad opens only when the count is below zero, as in the change popup.
        if (m_RemainAdTime.RemainTime >= 0)
            return;

        kSFX.CONFIRM.Play();
        CustomPopupManager.Instance.ShowYesNoPopup(kTEXT_MISSION_SKIP_AD, null, WatchAdToShorten);
    }

    public void OnTouchReductionWithCash()
    {
        if (!Shortfall.CanPayElseOpenShop(kITEM.Dia, ReductionPrice))
            return;

        kSFX.CONFIRM.Play();
        var question = Texts.FormatBundleText(kTEXT_MISSION_SKIP_GEM, ReductionPrice);
        CustomPopupManager.Instance.ShowYesNoPopup(question, null, () => ReqReduction(isShowAd: false));
    }

    protected override void OnUpdate()
    {
        if (m_State != kSTATE.InProgress)
            return;

        if (m_RemainAdTime.Step())
            UpdateRemainAdLabel();
        if (m_RemainTime.Step())
            UpdateRemainTimeLabel();
        // The saved data decides whether the mission is over, not this countdown. If the data
        // still reports it as running, UpdateInProgressState restarts the countdown from the
        // data's remaining seconds, and the check repeats on a later update.
        if (m_RemainTime.RemainTime <= 0)
            UpdateMissionState();
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Both countdowns hear of every focus change, whatever the state; only the redrawing below
        // is limited to a running mission.
        m_RemainTime.OnFocus(hasFocus);
        m_RemainAdTime.OnFocus(hasFocus);
        if (m_State != kSTATE.InProgress)
            return;

        UpdateRemainAdLabel();
        UpdateRemainTimeLabel();
    }

    /// <summary>
    /// Once for each opening: where the server's tables still hold a mission that the game's have lost, the server
    /// answers with that mission, and asking again at each answer would never end.
    /// </summary>
    private void ReqReplacement()
    {
        var missions = TableManager.Instance.GetMissionDatas();
        if (missions.Count == 0 || m_IsReplacementAsked)
            return;

        m_IsReplacementAsked = true;
        Network.ReqChangeMission(missions[World.Random.Next(missions.Count)].INDEX, this.WhileOpen(Initialization));
    }

    private void WatchAdToShorten()
    {
        // Checked after the question and before the ad, so that nobody watches an ad for a mission
        // that has ended meanwhile.
        if (CanShorten)
            AppLovinManager.Instance.WatchForReward(() => ReqReduction(isShowAd: true));
    }

    private void ReqReduction(bool isShowAd)
    {
        // The ad and the gem question both lead here. The check is repeated because time has
        // passed since the touch, and a gem request has had no earlier one.
        if (!CanShorten)
            return;

        Network.ReqReductionMission(
            isShowAd,
            () =>
            {
                // Only the ad has a cooldown to bring up to date; shortening with gems leaves it
                // alone.
                if (isShowAd)
                    Data.SyncClockToMissionAd(Constants.kVALUE_MISSION_REDUCTION_AD_COOLDOWN);
                RefreshIfOpen();
            }
        );
    }

    private void OnStarted()
    {
        EventManager.Instance.AppEvent(kEVENT_NAME.MISSION_PLAY);
        RefreshIfOpen();
    }

    private void OnFinished(Queue<ItemQtyData>? rewards)
    {
        // Without rewards no popup opens, so nothing would refresh the scene later and it is done
        // at once.
        if (rewards is { Count: > 0 })
            ShowRewards(rewards, () => AppLovinManager.Instance.WatchForReward(OnTouchADReward, isPauseBGM: false));
        else
            RefreshIfOpen();
    }

    private void OnAdRewarded(Queue<ItemQtyData>? rewards)
    {
        EventManager.Instance.AppEvent(kEVENT_NAME.MISSION_CLEAR);
        // If the popup with the first rewards is still open, the ad's rewards join it. Otherwise
        // they get a popup of their own, with no further ad on offer.
        if (Game.TryGetObject<UIItemPopup>(out var popup))
            popup.AddUI(rewards, kTEXT_REWARD_TITLE, isDuplicated: false, null, null);
        else
            ShowRewards(rewards, null);
    }

    /// <summary>The next mission is drawn only when the popup closes.</summary>
    private void ShowRewards(Queue<ItemQtyData>? rewards, Action? onClickAd) =>
        Game.Push<UIItemPopup>(
            popup =>
            {
                popup.SetDisposeCallback(RefreshIfOpen);
                popup.UpdateUI(rewards, kTEXT_REWARD_TITLE, isDuplicated: false, null, onClickAd);
            },
            Constants.kPREFAB_UI_COMMON_ITEM_POPUP
        );

    private void RefreshIfOpen()
    {
        // Replies and popup callbacks can arrive after the scene has closed.
        if (this.IsOpen())
            UpdateMissionState();
    }
}
