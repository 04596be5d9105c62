namespace Quenvale;

/// <summary>A costume for sale, with a tag for its bonus or discount. None of the shop's tabs lists costumes.</summary>
public class UIShopCostumeSlot : UIShopBaseSlot
{
    private const string kTEXT_SALE_FORMAT = "{0}%";

    private Node m_RootOfBonus = null!;
    private Sprite m_SpriteOfBonusTag = null!;
    private Label m_LabelOfBonusValue = null!;

    public override void UpdateUI(ShopData data)
    {
        m_Data = data;
        UpdateIcon();
        UpdatePrice();
        UpdateSoldOut();
        UpdateBonus(data.BONUS);
        Show();
    }

    private void UpdateBonus(ShopBonusData bonus)
    {
        m_RootOfBonus.SetActive(bonus.TYPE != ShopBonusData.kTYPE.None);
        if (bonus.TYPE == ShopBonusData.kTYPE.None)
            return;

        m_LabelOfBonusValue.Text = string.Format(kTEXT_SALE_FORMAT, bonus.VALUE);
        SpriteManager.Instance.UpdateShopBonusTag(m_SpriteOfBonusTag, bonus.TYPE, isPixelPerfect: false);
    }
}
