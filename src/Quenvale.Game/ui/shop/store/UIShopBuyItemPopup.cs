namespace Quenvale;

/// <summary>Offers the one gift package that covers what a paid choice is short of.</summary>
public class UIShopBuyItemPopup : SLayer
{
    private Sprite m_SpriteOfSlot = null!;
    private Sprite m_SpriteOfReflectionSlot = null!;
    private Label m_LabelOfPrice = null!;
    private Label m_LabelOfName = null!;
    private Node m_RootOfHeart = null!;
    private Node m_RootOfDia = null!;
    private Node m_RootOfClover = null!;
    private Node m_RootOfSpade = null!;
    private ShopData? m_ShopData;

    private static GameManager Game => GameManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithBuyItemPopup);

        // Otherwise a timed choice could be gone by the time its gifts have been paid for.
        Game.Notify<UISelectTimer>(UISelectTimer.kNOTIFY.Pause);
        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.INGAME_SELECT_SHOP);
    }

    /// <summary>Offers a package for that many missing pieces. When none holds the item, the popup closes.</summary>
    public void UpdateUI(int qty, int itemCode)
    {
        var suit = TableManager.Instance.GetDonationType(itemCode);
        m_RootOfHeart.SetActive(suit == ItemData.kDONATION_TYPE.Heart);
        m_RootOfClover.SetActive(suit == ItemData.kDONATION_TYPE.Clover);
        m_RootOfDia.SetActive(suit == ItemData.kDONATION_TYPE.Dia);
        m_RootOfSpade.SetActive(suit == ItemData.kDONATION_TYPE.Spade);

        m_ShopData = ChoosePackage(qty, itemCode);
        if (m_ShopData == null)
        {
            Game.Pop(this);
            return;
        }

        SpriteManager.Instance.UpdateShopSprite(m_SpriteOfSlot, m_ShopData.INDEX, isMakePerfect: false);
        SpriteManager.Instance.UpdateShopSprite(m_SpriteOfReflectionSlot, m_ShopData.INDEX, isMakePerfect: false);
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(m_ShopData.INDEX);
        m_LabelOfPrice.Text = IAPManager.Instance.GetProductPriceString(m_ShopData.AOS_ID);
    }

    public void OnTouchBuy()
    {
        if (m_ShopData == null || !IAPManager.Instance.IsValidProduct(m_ShopData))
            return;

        kSFX.CONFIRM.PlayFromBundle();
        IAPManager.Instance.Purchase(m_ShopData.AOS_ID);
    }

    public void OnTouchExit() => OnEscapeEvent();

    public override void OnEscapeEvent() => CloseWithCancelFromBundle();

    public override void DisposeObject()
    {
        base.DisposeObject();
        Game.Notify<UISelectTimer>(UISelectTimer.kNOTIFY.Resume);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDia);

        // A purchase in the shop above closes this popup too. The bar stays over the shop with the shop's cells, and
        // the choice's cells become the ones that the shop puts back when it closes.
        if (Game.HasKey<UIShop>())
            Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        else
            Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithOrigin);
    }

    /// <summary>The smallest package that is enough, or else the first in the table. Inactive rows count too.</summary>
    private static ShopData? ChoosePackage(int qty, int itemCode)
    {
        var packages = TableManager.Instance.GetShopDatas(ShopData.kTAB.Donation).FindAll(row => QtyIn(row) != null);
        return packages.Where(row => QtyIn(row) >= qty).MinBy(QtyIn) ?? packages.FirstOrDefault();

        int? QtyIn(ShopData row) => row.REWARD.Find(reward => reward.ITEM_CODE == itemCode)?.QTY;
    }
}
