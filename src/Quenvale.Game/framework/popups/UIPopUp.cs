namespace Quenvale;

/// <summary>The message popup without a title. A screen that wants it brings a template and creates the pool.</summary>
public class UIPopUp : UIBasePopUp
{
    public void MainStringText(string stringText) => m_LabelText.Text = stringText;

    public void MainLocalText(int localText) => MainStringText(TextManager.Instance.GetLocalText(localText));

    public void MainBundleText(int bundleText) => MainStringText(TextManager.Instance.GetBundleText(bundleText));

    protected override void ReturnToPool()
    {
        PoolManager.Instance.Push<UIPopUp>(this);
        SoundManager.Instance.PlayEffect(kSFX.CANCEL);
    }
}
