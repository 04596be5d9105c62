namespace Quenvale;

/// <summary>
/// The message popup. <see cref="CustomPopupManager"/> has the usual forms; a screen that needs another takes one from
/// the pool, sets its texts and buttons, and shows it.
/// </summary>
public class UICustomPopUp : UIBasePopUp
{
    private Label m_LabelOfTitle = null!;
    private Widget m_Sheet = null!;

    /// <summary>The height of the sheet without its body text.</summary>
    private float kFRAME_HEIGHT;

    /// <summary>Whether any message popup is open.</summary>
    public static bool m_IsActive => GameManager.Instance.IsActivePopup();

    public void MainStringText(string stringText, string? titleText)
    {
        m_LabelText.Text = stringText;
        m_LabelOfTitle.Text = titleText;
        m_Sheet.Height = kFRAME_HEIGHT + m_LabelText.Height;
    }

    public void MainLocalText(int localText, string? titleText) =>
        MainStringText(TextManager.Instance.GetLocalText(localText), titleText);

    public void MainLocalText(int localText, int titleText) =>
        MainLocalText(localText, TextManager.Instance.GetLocalText(titleText));

    public void MainBundleText(int bundleText, string? titleText) =>
        MainStringText(TextManager.Instance.GetBundleText(bundleText), titleText);

    public void MainBundleText(int bundleText, int titleText) =>
        MainBundleText(bundleText, TextManager.Instance.GetBundleText(titleText));

    protected override void ReturnToPool() => PoolManager.Instance.Push<UICustomPopUp>(this);
}
