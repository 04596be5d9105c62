/*
 * Fills a wide card with a package's name, price and reward cells. UpdateUI stores the row before
 * the shared update methods read it, and Refill calls ShowReward for the cells. The card owns
 * those cells and gives them back in DisposeObject before it returns to its own pool.
 */
namespace Quenvale;

/// <summary>A wide card of the package and gift tabs, which lists what is inside.</summary>
public class UIShopPackageSlot : UIShopBaseSlot
{
    private readonly List<UIItemSlot> m_ListOfReward = [];
    private Node m_RootOfRemoveAd = null!;
    private Label m_LabelOfName = null!;
    private Grid m_GridOfReward = null!;

    public override void UpdateUI(ShopData data)
    {
        m_Data = data;
        Show();
        Node.Name = $"{data.SORT_ORDER}";
        m_RootOfRemoveAd.SetActive(AdvertisesAdRemoval);
        m_LabelOfName.Text = Texts.GetBundleText(data.INDEX);
        m_ListOfReward.Refill(m_GridOfReward, data.REWARD, ShowReward);
        UpdateIcon();
        UpdatePrice();
        UpdateSoldOut();
    }

    public override void UpdatePrice()
    {
        // A missing row fails the pattern too and goes to the base method, which copes with null.
        if (m_Data is { PAYMENT.ITEM_CODE: not 0 })
            m_LabelOfPrice.Text = m_Data.PAYMENT.QTY.ParseToCashFormat();
        else
            base.UpdatePrice();
    }

    public override void DisposeObject()
    {
        m_ListOfReward.DisposeSlots();
        PoolManager.Instance.Push<UIShopPackageSlot>(this);
        base.DisposeObject();
    }

    private static void ShowReward(UIItemSlot slot, ItemQtyData reward)
    {
        slot.UpdateUI(reward);
        // With its collider off, a reward cell takes no touches of its own on the card.
        slot.SetCollider(false);
    }
}
