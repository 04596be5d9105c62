/*
 * Adds a price and a purchase to the base event page. Its UpdateUI draws through the base, which
 * calls the label override here, and then has UIEventPopup hide its own controls. A touch looks
 * the offer up again through PackageOffer, so nothing is bought once the product is invalid or its
 * event is over.
 */
namespace Quenvale;

/// <summary>A page of the event popup that sells a store package. The granted purchase closes the popup.</summary>
public class UIEventPackageSlot : UIEventSlot
{
    private Label m_LabelOfSalePrice = null!;

    public override void UpdateUI(EventPopupData data)
    {
        base.UpdateUI(data);
        GameManager.Instance.Notify<UIEventPopup>(UIEventPopup.kNOTIFY.UpdatePackage);
    }

    public override void UdpateLabel()
    {
        base.UdpateLabel();
        var product = m_EventData == null ? null : TableManager.Instance.GetShopData(m_EventData.TARGET);
        m_LabelOfSalePrice.Text = product == null ? "" : IAPManager.Instance.GetProductPriceString(product.AOS_ID);
    }

    public override void OnTouchButton()
    {
        if (m_EventData != null && PackageOffer.Find(m_EventData.TARGET) is { } offer)
            IAPManager.Instance.Purchase(offer.Product.AOS_ID);
    }

    public void OnTouchExit()
    {
        kSFX.CANCEL.PlayFromBundle();
        GameManager.Instance.Pop<UIEventPopup>();
    }

    public override void DisposeObject()
    {
        m_EventData = null;
        PoolManager.Instance.Push<UIEventPackageSlot>(this);
    }
}
