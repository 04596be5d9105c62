/*
 * Shows untitled popups by turning a text id into a string, filling a pooled UIPopUp in Open and
 * passing it to the inherited helpers. The id forms mostly forward to the string form of the same
 * name, so a change there reaches both. This class keeps no state of its own.
 */
namespace Quenvale;

/// <summary>The forms of <see cref="CustomPopupManager"/> without a title. They need a pool of <see cref="UIPopUp"/>.</summary>
public class PopupManager : BasePopupManager<PopupManager>
{
    /// <summary>
    /// Forwards to the string form of ShowPopup, so built-in and downloaded texts are shown alike
    /// once looked up.
    /// </summary>
    public void ShowLocalPopup(int localTextCode, bool isDontEscapeEvent, Action? confirmCallback) =>
        ShowPopup(Texts.GetLocalText(localTextCode), isDontEscapeEvent, confirmCallback);

    public void ShowLocalYesNoPopup(
        int localTextCode,
        bool isDontEscapeEvent,
        Action? confirmCallback,
        Action? cancelCallback
    ) => ShowLocalYesNoPopup(Texts.GetLocalText(localTextCode), isDontEscapeEvent, confirmCallback, cancelCallback);

    public void ShowLocalYesNoPopup(
        string text,
        bool isDontEscapeEvent,
        Action? confirmCallback,
        Action? cancelCallback
    ) => ShowYesNo(Open(text), isDontEscapeEvent, confirmCallback, cancelCallback);

    public void ShowPopup(int bundleTextCode, bool isDontEscapeEvent, Action? confirmCallback) =>
        ShowPopup(Texts.GetBundleText(bundleTextCode), isDontEscapeEvent, confirmCallback);

    public void ShowPopup(string text, bool isDontEscapeEvent, Action? confirmCallback) =>
        ShowOneButton(Open(text), isDontEscapeEvent, confirmCallback);

    public void ShowYesNoPopup(int bundleTextCode, Action? confirmCallback, Action? cancelCallback) =>
        ShowYesNoPopup(Texts.GetBundleText(bundleTextCode), confirmCallback, cancelCallback);

    /// <summary>
    /// Passes false for the back-key flag, so the back key is not blocked; the yes/no form that
    /// lets the caller decide is ShowLocalYesNoPopup.
    /// </summary>
    public void ShowYesNoPopup(string text, Action? confirmCallback, Action? cancelCallback) =>
        ShowYesNo(Open(text), isDontEscapeEvent: false, confirmCallback, cancelCallback);

    /// <summary>
    /// Takes an id only and opens the popup directly, as there is no string form to forward to.
    /// </summary>
    public void ShowExitYesNoPopup(int bundleTextCode, Action? exitCallback, Action? cancelCallback) =>
        ShowExit(Open(Texts.GetBundleText(bundleTextCode)), exitCallback, cancelCallback);

    /// <summary>
    /// Gives null when no popup can be taken, which the callers hand on unchanged. Otherwise the
    /// new text replaces whatever the pooled popup last showed, before any helper shows it.
    /// </summary>
    private UIPopUp? Open(string text)
    {
        var popup = Take<UIPopUp>();
        popup?.MainStringText(text);
        return popup;
    }
}
