namespace Quenvale;

/// <summary>A button that trades a rewarded video for a reward, a few times a day and with a cool-down in between.</summary>
public class UIBaseTimer : Component
{
    public const int kTEXT_WATCH_AD = 1026;

    protected Label m_LabelOfAds = null!;
    protected Node? m_RootOfAdAlarm;
    protected Color m_ColorOfWaiting = Color.White;
    protected Color m_ColorOfDefault = Color.White;

    /// <summary>The VALUE row with the cool-down in seconds.</summary>
    protected int kVALUE_COOLTIME;

    /// <summary>The VALUE row with the number of uses.</summary>
    protected int kVALUE_COUNT;

    protected AdData m_ADData = new();

    private readonly Countdown m_Countdown = new();

    /// <summary>Seconds left of the cool-down.</summary>
    protected double m_RemainAdDT => m_Countdown.RemainTime;

    /// <summary>The countdown runs.</summary>
    protected bool m_IsCheckAdDT => m_Countdown.IsRunning;

    protected bool IsCoolingDown => m_IsCheckAdDT && m_RemainAdDT >= 0;
    protected bool IsExhausted => m_ADData.SHOP_AD_COUNT >= GetAdMaxCount();

    /// <summary>Takes the state from that record and the server clock.</summary>
    public void UpdateRewardedAd(AdData data)
    {
        m_ADData = data;
        var seconds = (data.SHOP_AD_EDDT - NetworkManager.Instance.GetCurrentTime()) / TimeSpan.MillisecondsPerSecond;
        if (!IsExhausted && seconds >= 1)
            m_Countdown.Start(seconds);
        else
            m_Countdown.Stop();
        UpdateRemainAdTime();
    }

    public void UpdateRemainAdTime()
    {
        var isWaiting = IsCoolingDown;
        if (isWaiting)
        {
            UpdateTimer();
        }
        else
        {
            m_Countdown.Stop();
            UpdateRewardText();
        }

        m_LabelOfAds.Color = isWaiting ? m_ColorOfWaiting : m_ColorOfDefault;
        m_RootOfAdAlarm?.SetActive(!isWaiting);
        if (!isWaiting)
            NotifyLobbyNav();
    }

    public virtual void OnTouch()
    {
        m_ADData = DataManager.Instance.UserAdData;
        if (IsCoolingDown || IsExhausted)
            return;

        SoundManager.Instance.PlayEffect(kSFX.CONFIRM);
        AppLovinManager.Instance.WatchForReward(RequestReward);
    }

    protected override void OnCreate() => UpdateRewardedAd(DataManager.Instance.UserAdData);

    /// <summary>The countdown stood still while its screen was hidden.</summary>
    protected override void OnEnable()
    {
        if (m_IsCheckAdDT)
            UpdateRewardedAd(m_ADData);
    }

    protected override void OnUpdate()
    {
        if (m_Countdown.Step())
            UpdateRemainAdTime();
    }

    protected override void OnFocus(bool hasFocus) => m_Countdown.OnFocus(hasFocus);

    /// <summary>Shows that an ad can be watched.</summary>
    protected virtual void UpdateRewardText() => m_LabelOfAds.Text = TextManager.Instance.GetBundleText(kTEXT_WATCH_AD);

    protected virtual void UpdateTimer() => m_LabelOfAds.Text = UtilManager.Instance.TimeToMinSec(m_RemainAdDT);

    protected virtual int GetAdMaxCount() => TableManager.Instance.GetValue(kVALUE_COUNT);

    /// <summary>The cool-down in seconds.</summary>
    protected virtual int GetAdDelay() => TableManager.Instance.GetValue(kVALUE_COOLTIME);

    /// <summary>Begins the cool-down of a reward just granted. Its end tells the server's time, so the clock is set by it.</summary>
    protected void CompleteReward(AdData data)
    {
        NetworkManager.Instance.SetClockFromReply(data.SHOP_AD_EDDT - GetAdDelay() * TimeSpan.MillisecondsPerSecond);
        if (this.Exists())
            UpdateRewardedAd(data);
    }

    private static void NotifyLobbyNav() => GameManager.Instance.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateLobbyNoti);

    private void RequestReward()
    {
        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.LOBBY_AD);
        NetworkManager.Instance.ReqShopRewardedAd(() =>
        {
            CompleteReward(DataManager.Instance.UserAdData);

            // The shop and the lobby each have such a button, and share one cool-down.
            GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateRewardedAd);
            NotifyLobbyNav();

            // The gems may pay for prices that the shop, and the screens beneath it, show as out of reach.
            GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.RefreshPrice);
            UIShop.RefreshSpendingScreens();
        });
    }
}
