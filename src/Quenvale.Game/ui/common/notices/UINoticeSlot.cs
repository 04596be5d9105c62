namespace Quenvale;

/// <summary>A banner that tells the notice board when it has been touched.</summary>
public class UINoticeSlot : UIBaseNoticeSlot
{
    public override void OnBtn()
    {
        base.OnBtn();
        GameManager.Instance.Notify<UINotice>(UINotice.kNOTIFY.UpdateIsTouchBanner);
    }
}
