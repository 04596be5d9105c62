namespace Quenvale;

/// <summary>Changes the nickname. The server decides whether the change is charged.</summary>
public class UIUserInfoRenamePopup : UIBaseNamePopup
{
    private const int kTEXT_TITLE = 1072;

    private Label m_LabelOfPay = null!;
    private Color kCOLOR_VALID = Color.White;
    private Color kCOLOR_NO_VALID = Color.Parse("#FF0000");

    private static int Price => TableManager.Instance.GetValue(Constants.kVALUE_PAY_NAME_CAHNGE);

    public override void Initialization()
    {
        base.Initialization();
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDia);
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithItemName);
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.HideMenuButton);
    }

    /// <summary>The field takes the keyboard with the caret after the name, ready to edit it.</summary>
    public void UpdateUI()
    {
        m_Input.Value = DataManager.Instance.UserData.NAME;
        m_Input.Focus();
        UpdatePrice();
    }

    public void OnTouchFree() => OnTouchSubmit(m_Input.Value);

    public void OnTouchPay()
    {
        if (!Shortfall.CanPayElseOpenShop(kITEM.Dia, Price, OnShopClosed))
        {
            m_Input.Blur();
            return;
        }

        kSFX.CONFIRM.Play();
        OnTouchSubmit(m_Input.Value);
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDiaCoin);
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithOrigin);
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.ShowMenuButton);
        base.DisposeObject();
    }

    /// <summary>
    /// The question takes the keyboard from the field, as the shop does, since neither covers it: Enter would ask again
    /// and typing would change the name behind them. Cancelling gives the keyboard back, as closing the shop does.
    /// </summary>
    protected override void Submit(string name)
    {
        m_Input.Blur();
        CustomPopupManager.Instance.ShowYesNoPopup(
            // The name stands on a line of its own, with a blank line before the question, as in the first popup.
            TextManager.Instance.FormatLocalText(kLOCAL_TEXT_CONFIRM_NAME, $"[c][00D0D2]{name}[-][/c]\n").Trim(),
            TextManager.Instance.GetBundleText(kTEXT_TITLE),
            () => Send(name, isFirst: false, ShowNewName),
            m_Input.Focus
        );
    }

    private void OnShopClosed()
    {
        UpdatePrice();
        m_Input.Focus();
    }

    private void UpdatePrice()
    {
        m_LabelOfPay.Text = $"{Price}";
        m_LabelOfPay.Color = DataManager.Instance.HasItemQty((int)kITEM.Dia, Price) ? kCOLOR_VALID : kCOLOR_NO_VALID;
    }

    private static void ShowNewName()
    {
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
        GameManager.Instance.Notify<UIUserInfoPopup>(UIUserInfoPopup.kNOTIFY.UpdateUI);
    }
}
