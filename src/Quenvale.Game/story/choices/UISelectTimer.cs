namespace Quenvale;

/// <summary>The count-down of a timed choice. It stands still while hidden, and while a request is under way.</summary>
public sealed class UISelectTimer : SLayer
{
    public enum kNOTIFY
    {
        Pause = 0,
        Resume = 1,
    }

    /// <summary>With this share of the time left, the options start to shake.</summary>
    private const float kHURRY_SHARE = 0.4f;

    private Sprite m_SpriteOfSlider = null!;
    private Animator m_AnimatorOfIcon = null!;
    private Label m_LabelOfSec = null!;
    private Label m_LabelOfMilliSec = null!;
    private float m_AnimationDefaultSpeed = 1;
    private float m_Duration;
    private float m_RemainTime;
    private bool m_IsPause;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        IsTopCheckable = false;
    }

    public void UpdateUI(float time)
    {
        m_Duration = m_RemainTime = time;
        UpdateUIPause(false);
        UpdateTimer(time);
        Show();
    }

    public override void Notify(Enum value)
    {
        if (value.IsDefined<kNOTIFY>())
            UpdateUIPause(value.Parse<kNOTIFY>() == kNOTIFY.Pause);
    }

    public void UpdateUIPause(bool isPause)
    {
        if (!m_IsPause)
            m_AnimationDefaultSpeed = m_AnimatorOfIcon.Speed;
        m_IsPause = isPause;
        m_AnimatorOfIcon.Speed = isPause ? 0 : m_AnimationDefaultSpeed;
    }

    protected override void OnFixedStep()
    {
        // Gifts bought for the choice are shown over it, and the player cannot answer until they have been taken.
        if (
            m_IsPause
            || GameManager.Instance.IsActive<UINetworkProgress>()
            || GameManager.Instance.IsActive<UIItemPopup>()
        )
            return;

        m_RemainTime -= Clock.FixedDeltaTime;
        UpdateTimer(m_RemainTime);
        if (m_RemainTime <= 0)
        {
            GameManager.Instance.Pop(this);
            GameManager.Instance.Notify<UISelect>(UISelect.kNOTIFY.TimeOut);
        }
        else
            UpdateProgressBar();
    }

    private void UpdateTimer(float time)
    {
        m_LabelOfSec.Text = UtilManager.Instance.AddPlusZero((int)time);
        m_LabelOfMilliSec.Text = UtilManager.Instance.AddPlusZero((int)(time % 1 * 100));
    }

    private void UpdateProgressBar()
    {
        m_SpriteOfSlider.FillAmount = m_RemainTime / m_Duration;
        if (m_SpriteOfSlider.FillAmount <= kHURRY_SHARE)
            GameManager.Instance.Notify<UISelect>(UISelect.kNOTIFY.Vibrate);
    }
}
