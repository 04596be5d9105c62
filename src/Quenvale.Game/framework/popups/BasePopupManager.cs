/*
 * Turns a pooled popup into a finished dialog. A derived manager gets one from Take and hands it
 * to ShowOneButton, ShowYesNo or ShowExit, which set the button texts and callbacks and end in the
 * private Show. Texts and sounds are settings of each manager, read when a form is shown, so
 * changing them leaves popups already set up as they were. A null popup passes through every form
 * without effect, and its callbacks do not run.
 */
namespace Quenvale;

/// <summary>What the popup managers share: button texts, sounds, and the one-button, two-button and exit forms.</summary>
public abstract class BasePopupManager<T> : SingletonObject<T>
    where T : BasePopupManager<T>, new()
{
    private int m_BtnConfirmTextCode = 1000;
    private int m_BtnCencelTextCode = 999;
    private string m_BtnConfirmSFX = "";
    private string m_BtnCancelSFX = "";
    private string m_ShowSFX = "";

    protected static TextManager Texts => TextManager.Instance;

    /// <summary>The built-in texts of the buttons of all later popups.</summary>
    public void SetBtnText(int confirmTextCode, int cancelTextCode)
    {
        m_BtnConfirmTextCode = confirmTextCode;
        m_BtnCencelTextCode = cancelTextCode;
    }

    public int GetBtnConfirmTextCode() => m_BtnConfirmTextCode;

    public int GetBtnCancelTextCode() => m_BtnCencelTextCode;

    public void SetBtnSFX(string confirmSFX, string cancelSFX)
    {
        m_BtnConfirmSFX = confirmSFX;
        m_BtnCancelSFX = cancelSFX;
    }

    public void SetShowSFX(string showSFX) => m_ShowSFX = showSFX;

    /// <summary>Plays the opening sound and takes a popup from its pool, if there is one.</summary>
    protected TPopup? Take<TPopup>()
        where TPopup : UIBasePopUp
    {
        SoundManager.Instance.PlayEffect(m_ShowSFX);
        return PoolManager.Instance.Pop<TPopup>();
    }

    protected void ShowOneButton(UIBasePopUp? popup, bool isDontEscapeEvent, Action? confirmCallback)
    {
        // The button and the back key share this action, so leaving a one-button popup by the back
        // key counts as confirming.
        var confirm = WithSound(m_BtnConfirmSFX, confirmCallback);
        popup?.ButtonLocalSetting(m_BtnConfirmTextCode, UIPopUpButton.kLOOK_CONFIRM, confirm);
        Show(popup, isDontEscapeEvent, escape: confirm);
    }

    protected void ShowYesNo(
        UIBasePopUp? popup,
        bool isDontEscapeEvent,
        Action? confirmCallback,
        Action? cancelCallback
    ) => ShowTwoButtons(popup, isDontEscapeEvent, WithSound(m_BtnConfirmSFX, confirmCallback), cancelCallback);

    /// <summary>
    /// The exit callback is handed to the popup only when the right button's action runs, and that
    /// action plays no confirm sound of its own.
    /// </summary>
    protected void ShowExit(UIBasePopUp? popup, Action? exitCallback, Action? cancelCallback) =>
        ShowTwoButtons(popup, isDontEscapeEvent: false, () => popup?.ExitEventSetting(exitCallback), cancelCallback);

    /// <summary>
    /// The sound is fixed when the action is made, and is played before the callback runs.
    /// </summary>
    private static Action WithSound(string sound, Action? callback) =>
        () =>
        {
            SoundManager.Instance.PlayEffect(sound);
            callback?.Invoke();
        };

    private static void Show(UIBasePopUp? popup, bool isDontEscapeEvent, Action escape)
    {
        // Shown last, so that the popup has its buttons and back key action before it becomes
        // visible.
        popup?.DontEscapeEvent(isDontEscapeEvent);
        popup?.EscapeEventSetting(escape);
        popup?.Show();
    }

    private void ShowTwoButtons(UIBasePopUp? popup, bool isDontEscapeEvent, Action confirm, Action? cancelCallback)
    {
        // Cancel serves both the left button and the back key, so here the back key refuses,
        // unlike in the one-button form.
        var cancel = WithSound(m_BtnCancelSFX, cancelCallback);
        popup?.LeftButtonLocalSetting(m_BtnCencelTextCode, UIPopUpButton.kLOOK_CANCEL, cancel);
        popup?.RightButtonLocalSetting(m_BtnConfirmTextCode, UIPopUpButton.kLOOK_CONFIRM, confirm);
        Show(popup, isDontEscapeEvent, escape: cancel);
    }
}
