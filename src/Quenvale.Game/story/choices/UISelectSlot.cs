/*
 * Fills one option button from a VNSelectData row and the player's progress. UpdateUI stores the
 * row, stills the text, writes the label and hands over to UpdatePayUI, which reads DataManager
 * and decides on the played mark, the paid look and the price. UpdatePayUI works from the stored
 * row, so it can be called alone to refresh the button once that progress has changed.
 */
namespace Quenvale;

/// <summary>One option's button: its text, its price, and whether it has been played before.</summary>
public sealed partial class UISelectSlot : UIBaseSelectSlot
{
    private const string kNAME_HEART_BG = "bt_icon_select_pay_Heart";
    private const string kNAME_CLOVER_BG = "bt_icon_select_pay_Clover";
    private const string kNAME_DIA_BG = "bt_icon_select_pay_Dia";
    private const string kNAME_SPADE_BG = "bt_icon_select_pay_Spade";
    private const string kSHAKE_PARAMETER = "_Power";
    private const int kTEXT_OWNED = 517;

    private Color kCOLOR_VALID = Color.White;
    private Color kCOLOR_NO_VALID = new(1, 0, 0, 1);
    private Node m_RootOfPayInfo = null!;
    private Node m_RootOfSee = null!;
    private Label m_LabelOfUserQty = null!;
    private Sprite m_SpriteOfPay = null!;
    private Sprite m_SpriteOfDeco = null!;
    private Material m_Material = null!;

    public VNSelectData? Data => m_Data;

    public bool HasPaidLook => m_Data != null && (m_Data.GetIsPaySelect() || m_Data.IS_DONATION);

    private static DataManager User => DataManager.Instance;

    public override void UpdateUI(VNSelectData data)
    {
        m_Data = data;
        UpdateVibrateUI(0);
        m_LabelOfText.Text = UIScript.WithUserName(StoryManager.Instance.GetText(data.BUTTON_INDEX));
        UpdatePayUI();
        Show();
    }

    public void UpdatePayUI()
    {
        // Until UpdateUI has stored a row there is nothing to price, so an early refresh does
        // nothing.
        if (m_Data is not { } row)
            return;

        var isPlayed = User.GetIsPlaySelect(row.SELECT_INDEX);
        // A price shows only while the option still has to be paid for. One already bought or
        // played keeps its paid look but loses the price, and so does a donation, even though
        // HasPaidLook is true for it.
        var showsPrice =
            row.GetIsPaySelect() && !isPlayed && !row.IS_DONATION && !User.GetIsBuySelect(row.SELECT_INDEX);
        m_RootOfSee.SetActive(isPlayed);
        m_RootOfPay.SetActive(HasPaidLook);
        m_RootOfPayInfo.SetActive(showsPrice);
        if (HasPaidLook)
            UpdateSuit(row.PAY.NEED_INDEX);
        if (showsPrice)
            UpdatePrice(row.PAY);
    }

    /// <summary>Shakes the text; 0 stills it.</summary>
    public void UpdateVibrateUI(float power)
    {
        m_Material.SetFloat(kSHAKE_PARAMETER, power);

        // Drawing through a shader costs, so the still text goes without.
        m_LabelOfText.Material = power > 0 ? m_Material : null;
    }

    private void UpdateSuit(int itemCode)
    {
        // An item outside the four suits gives null, and the decoration then keeps the sprite it
        // had.
        var suit = TableManager.Instance.GetDonationType(itemCode) switch
        {
            ItemData.kDONATION_TYPE.Heart => kNAME_HEART_BG,
            ItemData.kDONATION_TYPE.Clover => kNAME_CLOVER_BG,
            ItemData.kDONATION_TYPE.Dia => kNAME_DIA_BG,
            ItemData.kDONATION_TYPE.Spade => kNAME_SPADE_BG,
            _ => null,
        };
        if (suit != null)
            SpriteManager.Instance.UpdateCommon(m_SpriteOfDeco, suit);
    }

    private void UpdatePrice(VNSelectPayData price)
    {
        m_LabelOfUserQty.Text = TextManager.Instance.FormatBundleText(
            kTEXT_OWNED,
            User.GetItemQty(price.NEED_INDEX).ParseToCashFormat()
        );
        m_LabelOfPay.Text = $"{price.NEED_QTY}";
        // Being short of the item changes only the colour: the same number turns from white to
        // red.
        m_LabelOfPay.Color = User.HasItemQty(price.NEED_INDEX, price.NEED_QTY) ? kCOLOR_VALID : kCOLOR_NO_VALID;
        SpriteManager.Instance.UpdateItem(m_SpriteOfPay, price.NEED_INDEX);
    }
}
