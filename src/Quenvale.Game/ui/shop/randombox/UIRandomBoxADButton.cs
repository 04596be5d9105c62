namespace Quenvale;

/// <summary>Trades a rewarded video for one draw of the box that its draw button stands for.</summary>
public class UIRandomBoxADButton : UIBaseTimer
{
    private const int kTEXT_WATCH = 1111;
    private const int kTEXT_DRAWS_LEFT = 1112;

    private UIRandomBoxButtonSlot m_Button = null!;

    public override void OnTouch()
    {
        // Read before the video: coming back from it refills the cards, and this button may then serve another box.
        if (m_Button is not { Data: { } box, PayData: { } pay })
            return;

        var boxes = RandomBoxManager.Instance;
        if (boxes.GetIsIgnoreButton() || IsCoolingDown || IsExhausted || boxes.GetIsFree(box.INDEX, 1))
            return;

        kSFX.CONFIRM.Play();
        // A repeat that came due while the video loads would cross the draw that it pays for.
        GameManager.Instance.GetObject<UIRandomBoxResultPopup>()?.StopDirection();
        AppLovinManager.Instance.WatchForReward(() => boxes.StartOpenADBoxDirection(box, pay));
    }

    /// <summary>There is no box yet: the draw button hands over the record.</summary>
    protected override void OnCreate() { }

    protected override void UpdateRewardText()
    {
        var (texts, max) = (TextManager.Instance, GetAdMaxCount());
        m_LabelOfAds.Text =
            texts.GetBundleText(kTEXT_WATCH)
            + texts.FormatBundleText(kTEXT_DRAWS_LEFT, max - m_ADData.SHOP_AD_COUNT, max);
    }

    protected override void UpdateTimer() => m_LabelOfAds.Text = UtilManager.Instance.TimeToHourMinSec(m_RemainAdDT);

    protected override int GetAdMaxCount() => m_Button.Data?.AD_COUNT ?? 0;

    protected override int GetAdDelay() => m_Button.Data?.AD_TIME ?? 0;
}
