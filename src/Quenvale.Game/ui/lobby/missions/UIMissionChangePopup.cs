/*
 * Replaces the current mission with another, at the cost of a rewarded ad or of kITEM.Dia. Both
 * touch handlers end in Request, the ad one only from the reward callback, and the reply runs
 * OnChanged, which resets the mission scene and closes this popup. Initialization starts the ad
 * cooldown from the saved end time, and OnUpdate redraws its label as the countdown steps.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>Offers another mission in place of the present one, for an ad or for gems.</summary>
public class UIMissionChangePopup : SLayer
{
    public const int kTEXT_RELOAD_WITH_AD = 1259;

    private static readonly Color kCOLOR_SHORT = new(1, 0, 0, 1);

    private readonly Countdown m_RemainTime = new();
    private Label m_LabelOfAd = null!;
    private Label m_LabelOfCash = null!;

    private static int Price => TableManager.Instance.GetValue(Constants.kVALUE_MISSION_CHANGE_PRICE);

    public override void Initialization()
    {
        base.Initialization();
        CheckRemainTime();
        UpdateLabel();
    }

    public void OnTouchAd()
    {
        UpdateLabel();
        // The count must have gone below zero: at exactly 0 the touch is still ignored.
        if (m_RemainTime.RemainTime >= 0)
            return;

        kSFX.CONFIRM.Play();
        AppLovinManager.Instance.WatchForReward(() => Request(isShowAd: true));
    }

    public void OnTouchCash()
    {
        UpdateLabel();
        kSFX.CONFIRM.Play();
        if (Shortfall.CanPayElseOpenShop(kITEM.Dia, Price, this.WhileOpen(UpdateLabel)))
            Request(isShowAd: false);
    }

    public void Request(bool isShowAd) => NetworkManager.Instance.ReqChangeMission(isShowAd, () => OnChanged(isShowAd));

    public override void OnEscapeEvent() => CloseWithCancel();

    protected override void OnUpdate()
    {
        if (m_RemainTime.Step())
            UpdateRemainTime();
    }

    protected override void OnFocus(bool hasFocus) => m_RemainTime.OnFocus(hasFocus);

    private void CheckRemainTime()
    {
        // UIMissionScene reads the same end time for its shortening ad, so the two ads share one
        // cooldown.
        m_RemainTime.StartUntil(DataManager.Instance.UserMissionData.AD_EDDT);
        UpdateRemainTime();
    }

    private void UpdateRemainTime() => m_LabelOfAd.Text = m_RemainTime.ToCooldownText(kTEXT_RELOAD_WITH_AD);

    private void UpdateLabel()
    {
        m_LabelOfCash.Text = Price.ToString(CultureInfo.InvariantCulture);
        m_LabelOfCash.Color = DataManager.Instance.HasItemQty((int)kITEM.Dia, Price) ? Color.White : kCOLOR_SHORT;
    }

    private void OnChanged(bool isShowAd)
    {
        GameManager.Instance.Notify<UIMissionScene>(UIMissionScene.kNOTIFY.MissionChange);
        if (isShowAd)
            DataManager.Instance.SyncClockToMissionAd(Constants.kVALUE_MISSION_CHANGE_AD_COOLDOWN);
        // The reply can arrive after the player has closed the popup, and then there is nothing
        // left to close.
        if (this.IsOpen())
            OnEscapeEvent();
    }
}
