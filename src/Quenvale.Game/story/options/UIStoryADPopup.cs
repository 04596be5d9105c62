/*
 * Lets a player who is leaving an episode watch an advertisement first or go straight to the
 * lobby. UIStoryOption checks IsOffered before pushing this popup, and both buttons lead to
 * UIStoryOption.Leave, the advertisement's by way of a server request. Back only closes the popup
 * and shows the donation spine again, which UIStoryOption hid before opening it. A countdown to
 * SHOP_AD_EDDT decides whether the advertisement button answers and what its label says.
 */
namespace Quenvale;

/// <summary>Offers a rewarded advertisement to a player who is leaving an episode.</summary>
public sealed class UIStoryADPopup : SLayer
{
    private const int kTEXT_RELOAD_WITH_AD = 531;

    private readonly Countdown m_Countdown = new();
    private Label m_LabelOfAd = null!;

    /// <summary>Whether leaving now comes with the offer. Interviews and side stories never do.</summary>
    public static bool IsOffered =>
        StoryManager.Instance.GetCurrentDirectionData() is { } episode
        && !StoryManager.IsAside(episode)
        && Counters.SHOP_AD_COUNT < TableManager.Instance.GetValue(Constants.kVALUE_BACK_TO_AD_MAX_COUNT)
        && NetworkManager.Instance.GetCurrentTime() >= Counters.SHOP_AD_EDDT;

    private static AdData Counters => DataManager.Instance.UserData.BACK_TO_LOBBY_AD;

    /// <summary>
    /// Exactly zero still counts as waiting, so the label shows the time until the countdown has
    /// gone below it.
    /// </summary>
    private bool IsAdReady => m_Countdown.RemainTime < 0;

    public override void Initialization()
    {
        base.Initialization();
        m_Countdown.StartUntil(Counters.SHOP_AD_EDDT);
        UpdateLabel();
    }

    public override void OnEscapeEvent()
    {
        UIStoryDonation.ShowSpine();
        CloseWithCancel();
    }

    public void OnTouchAd()
    {
        if (!IsAdReady)
            return;

        kSFX.CONFIRM.Play();
        // Leave is handed on as the request's callback, so the episode is not given up at the
        // touch itself.
        AppLovinManager.Instance.WatchForReward(() => NetworkManager.Instance.ReqBackToLobbySeeAD(UIStoryOption.Leave));
    }

    public void OnTouchGoToLobby()
    {
        kSFX.CONFIRM.PlayFromBundle();
        UIStoryOption.Leave();
    }

    protected override void OnUpdate()
    {
        if (m_Countdown.Step())
            UpdateLabel();
    }

    protected override void OnFocus(bool hasFocus) => m_Countdown.OnFocus(hasFocus);

    private void UpdateLabel() =>
        m_LabelOfAd.Text = IsAdReady
            ? TextManager.Instance.FormatBundleText(
                kTEXT_RELOAD_WITH_AD,
                TableManager.Instance.GetValue(Constants.kVALUE_BACK_TO_AD_REWARD)
            )
            : UtilManager.Instance.TimeToMinSec(m_Countdown.RemainTime);
}
