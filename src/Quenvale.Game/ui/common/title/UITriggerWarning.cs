/*
 * Hides the warning behind a short fade, shows it when that fade calls Reveal, and closes it
 * through a second fade that pops the screen. The reading timer and a touch both lead to FadeAway.
 * Touches count from the moment the first fade is disposed until the closing begins.
 */
namespace Quenvale;

/// <summary>The content warning before the title. It fades away by itself, or sooner at a touch.</summary>
public class UITriggerWarning : SLayer
{
    private const float kREVEAL_FADE_TIME = 0.1f;
    private const float kREADING_TIME = 3;
    private const float kCLOSE_FADE_TIME = 0.75f;

    private Node m_RootOfTriggerWarning = null!;
    private Node m_Root = null!;
    private Routine? m_Coroutine;
    private bool m_IsCanSkip;

    public override void Initialization()
    {
        base.Initialization();
        SetVisible(false);
        m_IsCanSkip = false;
        GameManager.Instance.Push<UIFadeInOut>(
            fade =>
            {
                fade.UpdateUI(Reveal, kREVEAL_FADE_TIME);
                fade.SetDisposeCallback(() => m_IsCanSkip = true);
            },
            Constants.kPREFAB_UI_COMMON_FADE_INOUT
        );
    }

    public void OnTouch()
    {
        if (m_IsCanSkip)
            FadeAway();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        // A timer still running would otherwise call FadeAway for a warning that is already gone.
        StopRoutine(m_Coroutine);
    }

    private void Reveal()
    {
        SetVisible(true);
        m_Coroutine = CallLater(kREADING_TIME, FadeAway);
    }

    private void FadeAway()
    {
        // Both ways in are shut before the fade is pushed, so neither a second touch nor the timer
        // starts another closing fade.
        m_IsCanSkip = false;
        StopRoutine(m_Coroutine);
        GameManager.Instance.Push<UIFadeInOut>(
            fade => fade.UpdateUI(GameManager.Instance.Pop<UITriggerWarning>, kCLOSE_FADE_TIME),
            Constants.kPREFAB_UI_COMMON_FADE_INOUT
        );
    }

    private void SetVisible(bool isVisible)
    {
        m_Root.SetActive(isVisible);
        m_RootOfTriggerWarning.SetActive(isVisible);
    }
}
