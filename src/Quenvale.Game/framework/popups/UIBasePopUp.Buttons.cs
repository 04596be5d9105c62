/*
 * Adds buttons to a popup before or while it is shown. The named forms look up the text, choose a
 * stored position and end in ButtonSetting, which takes a button from the pool, fills it, shows it
 * and records it. DisposeObject later passes the recorded list on for disposal, and each button
 * gets that same method as its closing action.
 */
namespace Quenvale;

// Placing buttons: alone, left or right, with a text that is given, built in or downloaded.
public abstract partial class UIBasePopUp
{
    /// <summary>
    /// The buttons this popup has to give up when it closes. One left out of the list would not be
    /// disposed of with the popup.
    /// </summary>
    private readonly List<UIPopUpButton> m_ButtonList = [];
    private Template m_ButtonPrefab = null!;
    private Node? m_ButtonParent;
    private Vector2 m_OneButtonPos;
    /// <summary>
    /// Index 0 is the left position and index 1 the right.
    /// </summary>
    private Vector2[] m_TwoButtonPos = new Vector2[2];

    /// <summary>
    /// Adds a button and replaces none, so a second call puts another one at the same position.
    /// </summary>
    public void ButtonStringSetting(string text, int spriteIndex, Action? callback) =>
        ButtonSetting(m_OneButtonPos, text, spriteIndex, callback);

    public void ButtonLocalSetting(int textCode, int spriteIndex, Action? callback) =>
        ButtonStringSetting(TextManager.Instance.GetLocalText(textCode), spriteIndex, callback);

    public void ButtonBundleSetting(int textCode, int spriteIndex, Action? callback) =>
        ButtonStringSetting(TextManager.Instance.GetBundleText(textCode), spriteIndex, callback);

    public void LeftButtonStringSetting(string text, int spriteIndex, Action? callback) =>
        ButtonSetting(m_TwoButtonPos[0], text, spriteIndex, callback);

    public void LeftButtonLocalSetting(int textCode, int spriteIndex, Action? callback) =>
        LeftButtonStringSetting(TextManager.Instance.GetLocalText(textCode), spriteIndex, callback);

    public void LeftButtonBundleSetting(int textCode, int spriteIndex, Action? callback) =>
        LeftButtonStringSetting(TextManager.Instance.GetBundleText(textCode), spriteIndex, callback);

    public void RightButtonStringSetting(string text, int spriteIndex, Action? callback) =>
        ButtonSetting(m_TwoButtonPos[1], text, spriteIndex, callback);

    public void RightButtonLocalSetting(int textCode, int spriteIndex, Action? callback) =>
        RightButtonStringSetting(TextManager.Instance.GetLocalText(textCode), spriteIndex, callback);

    public void RightButtonBundleSetting(int textCode, int spriteIndex, Action? callback) =>
        RightButtonStringSetting(TextManager.Instance.GetBundleText(textCode), spriteIndex, callback);

    /// <summary>The sprite index is the button's look, such as <see cref="UIPopUpButton.kLOOK_CONFIRM"/>.</summary>
    public void ButtonSetting(Vector2 position, string buttonText, int spriteIndex, Action? callback)
    {
        // With no button from the pool the call ends quietly, and the callback is dropped with it.
        if (ButtonCreate() is not { } button)
            return;

        // DisposeObject goes in as the closing action, which the button invokes after the
        // callback. Filling comes before Show because a pooled button keeps its former text and
        // look. An index beyond the button's list of looks leaves the former look in place.
        button.UpdateUI(position, buttonText, spriteIndex, callback, DisposeObject);
        button.Show();
        m_ButtonList.Add(button);
    }

    /// <summary>
    /// A button obtained here directly is neither filled nor recorded in the list, so the caller
    /// has to do both.
    /// </summary>
    public UIPopUpButton? ButtonCreate()
    {
        // A restart can empty the pools, so the pool is requested before each Pop instead of once
        // at start-up.
        PoolManager.Instance.Create<UIPopUpButton>(m_ButtonPrefab, 1);
        return PoolManager.Instance.Pop<UIPopUpButton>(m_ButtonParent ?? CacheTransform);
    }
}
