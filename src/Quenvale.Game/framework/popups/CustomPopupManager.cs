/*
 * Turns text ids or ready strings into a titled popup and hands it to the inherited one-button,
 * yes/no or exit helpers. The public methods differ in where the text and title come from, and
 * their paths meet in Open, which takes a pooled UICustomPopUp and fills it before a helper gets
 * it. A title given as a string passes through OrDefault, while a title given as an id is looked
 * up and used as found. The one piece of state is the back-to-title popup, held from opening until
 * its dispose callback runs.
 */
namespace Quenvale;

/// <summary>
/// The ready-made message popups. "Local" forms read ids from the built-in table, the others from the downloaded one,
/// and an empty title becomes the standard one. The back key confirms a lone button and otherwise cancels.
/// </summary>
public class CustomPopupManager : BasePopupManager<CustomPopupManager>
{
    private const int kTEXT_DEFAULT_TITLE = 1074;
    private const int kTEXT_BACK_TO_TITLE = 1120;
    /// <summary>
    /// An id of the built-in table, unlike the two above, which are looked up in the downloaded
    /// one. OrDefault falls back on it last.
    /// </summary>
    private const int kLOCAL_TEXT_DEFAULT_TITLE = 10039;

    /// <summary>
    /// Non-null while the back-to-title popup is open. The popup's dispose callback clears it, so
    /// the field must not be set without registering that callback.
    /// </summary>
    private UICustomPopUp? m_BackToTitlePopup;

    public void ShowLocalPopup(
        int localTextCode,
        int localTitleCode,
        bool isDontEscapeEvent = false,
        Action? confirmCallback = null
    ) => ShowOneButton(OpenLocal(localTextCode, localTitleCode), isDontEscapeEvent, confirmCallback);

    /// <summary>
    /// A call with a text id alone, such as ShowLocalPopup(5), lands here, because the overload
    /// above needs its title id. The null title then becomes the standard one.
    /// </summary>
    public void ShowLocalPopup(
        int localTextCode,
        string? title = null,
        bool isDontEscapeEvent = false,
        Action? confirmCallback = null
    ) => ShowPopup(Texts.GetLocalText(localTextCode), title, isDontEscapeEvent, confirmCallback);

    public void ShowLocalYesNoPopup(
        int localTextCode,
        int localTitleCode,
        bool isDontEscapeEvent,
        Action? confirmCallback,
        Action? cancelCallback = null
    ) => ShowYesNo(OpenLocal(localTextCode, localTitleCode), isDontEscapeEvent, confirmCallback, cancelCallback);

    public void ShowLocalYesNoPopup(
        int localTextCode,
        string? title,
        bool isDontEscapeEvent,
        Action? confirmCallback,
        Action? cancelCallback = null
    ) =>
        ShowLocalYesNoPopup(
            Texts.GetLocalText(localTextCode),
            title,
            isDontEscapeEvent,
            confirmCallback,
            cancelCallback
        );

    /// <summary>
    /// Takes finished text despite the name. It differs from the string form of ShowYesNoPopup in
    /// letting the caller choose whether the back key is ignored. A missing title is still sought
    /// in the downloaded table first.
    /// </summary>
    public void ShowLocalYesNoPopup(
        string text,
        string? title,
        bool isDontEscapeEvent,
        Action? confirmCallback,
        Action? cancelCallback = null
    ) => ShowYesNo(Open(text, OrDefault(title)), isDontEscapeEvent, confirmCallback, cancelCallback);

    public void ShowPopup(
        int bundleTextCode,
        int bundleTitleCode,
        bool isDontEscapeEvent = false,
        Action? confirmCallback = null
    ) => ShowOneButton(OpenBundle(bundleTextCode, bundleTitleCode), isDontEscapeEvent, confirmCallback);

    public void ShowPopup(
        int bundleTextCode,
        string? title = null,
        bool isDontEscapeEvent = false,
        Action? confirmCallback = null
    ) => ShowPopup(Texts.GetBundleText(bundleTextCode), title, isDontEscapeEvent, confirmCallback);

    public void ShowPopup(
        string text,
        string? title = null,
        bool isDontEscapeEvent = false,
        Action? confirmCallback = null
    ) => ShowOneButton(Open(text, OrDefault(title)), isDontEscapeEvent, confirmCallback);

    /// <summary>
    /// The ShowYesNoPopup forms have no back-key parameter and pass false, so the back key stays
    /// usable. A caller that must block it needs ShowLocalYesNoPopup.
    /// </summary>
    public void ShowYesNoPopup(
        int bundleTextCode,
        int bundleTitleCode,
        Action? confirmCallback,
        Action? cancelCallback = null
    ) =>
        ShowYesNo(
            OpenBundle(bundleTextCode, bundleTitleCode),
            isDontEscapeEvent: false,
            confirmCallback,
            cancelCallback
        );

    public void ShowYesNoPopup(
        int bundleTextCode,
        string? title,
        Action? confirmCallback,
        Action? cancelCallback = null
    ) => ShowYesNoPopup(Texts.GetBundleText(bundleTextCode), title, confirmCallback, cancelCallback);

    public void ShowYesNoPopup(string text, string? title, Action? confirmCallback, Action? cancelCallback = null) =>
        ShowYesNo(Open(text, OrDefault(title)), isDontEscapeEvent: false, confirmCallback, cancelCallback);

    /// <summary>The exit callback runs without a sound, and only after the popup has closed.</summary>
    public void ShowExitYesNoPopup(
        int bundleTextCode,
        int bundleTitleCode,
        Action? exitCallback,
        Action? cancelCallback = null
    ) => ShowExit(OpenBundle(bundleTextCode, bundleTitleCode), exitCallback, cancelCallback);

    /// <summary>
    /// For when the game cannot go on: the only way out is the button, which restarts it. While one is open another is
    /// not shown, since popups outlast a restart and a second would ask for another once the first had been made.
    /// </summary>
    public void ShowBackToTitlePopup()
    {
        // Tests the reference rather than the popup's visibility, which works because closing the
        // popup resets the field.
        if (m_BackToTitlePopup != null)
            return;

        var popup = OpenBundle(kTEXT_BACK_TO_TITLE, kTEXT_DEFAULT_TITLE);
        m_BackToTitlePopup = popup;
        // Pooled popups survive closing, so without this reset the field would stay set and the
        // check above would block later calls. UIBasePopUp runs the callback first in
        // DisposeObject, before the popup returns to its pool. If no popup could be taken, the
        // field is already null and the next call tries again.
        popup?.DisposeEventSetting(() => m_BackToTitlePopup = null);
        ShowOneButton(popup, isDontEscapeEvent: true, () => UISetting.ProcessRestart(isShowWarning: true));
    }

    private static string OrDefault(string? title)
    {
        // Null and "" both count as missing, but a title of one space is kept. For null, id 1074
        // is tried in the downloaded table, and if that gives nothing, id 10039 in the built-in
        // one. A title such as "Notice" comes back unchanged with no lookup.
        if (string.IsNullOrEmpty(title))
            title = Texts.FindBundleText(kTEXT_DEFAULT_TITLE);
        return string.IsNullOrEmpty(title) ? Texts.GetLocalText(kLOCAL_TEXT_DEFAULT_TITLE) : title;
    }

    private UICustomPopUp? OpenLocal(int textCode, int titleCode) =>
        Open(Texts.GetLocalText(textCode), Texts.GetLocalText(titleCode));

    private UICustomPopUp? OpenBundle(int textCode, int titleCode) =>
        Open(Texts.GetBundleText(textCode), Texts.GetBundleText(titleCode));

    /// <summary>
    /// Returns null when no popup can be taken, and callers pass that null on to the show helpers.
    /// The popup is filled but not yet shown or given buttons.
    /// </summary>
    private UICustomPopUp? Open(string text, string title)
    {
        var popup = Take<UICustomPopUp>();
        // Overwrites both texts, since a pooled popup may still hold those of its last use.
        // MainStringText also fits the sheet's height to the new body text.
        popup?.MainStringText(text, title);
        return popup;
    }
}
