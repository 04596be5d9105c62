namespace Quenvale;

/// <summary>The cell that shows an item with a quantity, framed in the colour of its grade.</summary>
public class UIItemSlot : SObject
{
    /// <summary>The largest icon of the compact cells.</summary>
    public const int kMAX_CELL_SIZE = 50;

    private const string kNAME_ENTRANCE = "RandomBoxItemSlot";
    private const string kNAME_ANIMTION = "RandomBoxSSRFrame";

    protected Sprite m_SpriteOfIcon = null!;
    protected Label m_LabelOfQTY = null!;
    protected ItemQtyData? m_Data;

    private Sprite m_SpriteOfFrame = null!;
    private Label? m_LabelOfExpQTY;
    private Node m_RootOfDisable = null!;
    private Node m_RootOfNothing = null!;
    private Animator m_Animator = null!;
    private Node? m_RootOfEffect;
    private Animator? m_Animtor;
    private Node m_RootOfSelector = null!;
    private HitArea m_BoxCollider = null!;
    private bool m_IsSelectable;
    private int m_QtyFontSize;
    private Action<UIItemSlot, bool>? m_OnCallback;

    public int Qty => m_Data?.QTY ?? 0;

    private CountingNumber? Counter => GetQtyText()?.Node.Get<CountingNumber>();

    protected override void OnCreate() => m_QtyFontSize = m_LabelOfQTY.FontSize;

    public static void CreatePool() =>
        PoolManager.Instance.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_USER_ITEM_SLOT, 1);

    /// <summary>Without data it is an empty cell.</summary>
    public virtual void UpdateUI(
        ItemQtyData? data,
        bool isDisable = false,
        bool isSelectable = false,
        bool isShowQty = true,
        bool isPerfect = false
    )
    {
        DisableEffect();
        m_Data = data;
        m_IsSelectable = isSelectable && data != null;

        var isExp = data != null && TableManager.Instance.GetItemType(data.ITEM_CODE) == ItemData.kTYPE.Exp;
        m_LabelOfExpQTY?.Node.SetActive(isExp);
        m_LabelOfQTY.Node.SetActive(data != null && !isExp);
        m_RootOfNothing.SetActive(data == null);
        m_SpriteOfFrame.Node.SetActive(data != null);
        m_SpriteOfIcon.Node.SetActive(data != null);
        UpdateDisable(isDisable && data != null);
        OffSelector();
        if (data == null)
            return;

        SpriteManager.Instance.UpdateItem(m_SpriteOfIcon, data.ITEM_CODE, isPerfect);
        SpriteManager.Instance.UpdateGradeFrame(m_SpriteOfFrame, TableManager.Instance.GetItemGrade(data.ITEM_CODE));
        SetQtyLabel(isShowQty ? data.QTY.ParseToCashFormat() : "");
        Show();
    }

    public virtual void OnTouch()
    {
        if (!m_IsSelectable)
            return;
        kSFX.BUTTON.PlayFromBundle();
        m_OnCallback?.Invoke(this, !IsSelected());
    }

    /// <summary>The handler gets the state that is asked for; it is the one to set or clear the mark.</summary>
    public void SetSelectCallback(Action<UIItemSlot, bool>? callback) => m_OnCallback = callback;

    public void OnSelectSlot() => m_OnCallback?.Invoke(this, true);

    public void OnUnSelectSlot() => m_OnCallback?.Invoke(this, false);

    public void OnSelector() => m_RootOfSelector.SetActive(true);

    public void OffSelector() => m_RootOfSelector.SetActive(false);

    public bool IsSelected() => m_RootOfSelector.IsActive;

    public void UpdateDisable(bool isDisable) => m_RootOfDisable.SetActive(isDisable);

    /// <summary>A cell that takes no touches lets them through to what it lies on.</summary>
    public void SetCollider(bool isEnabled) => m_BoxCollider.Touchable = isEnabled;

    public ItemQtyData? GetData() => m_Data;

    /// <summary>The quantity label in use.</summary>
    public Label? GetQtyText() => m_Data?.ITEM_CODE == (int)kITEM.Exp ? m_LabelOfExpQTY : m_LabelOfQTY;

    public void SetQtyLabel(string text)
    {
        Counter?.Stop();
        GetQtyText()?.Text = text;
    }

    /// <summary>Keeps the quantity legible in a cell that is drawn smaller than its own size.</summary>
    public void SetQtyScale(float scale) => m_LabelOfQTY.FontSize = (int)MathF.Round(m_QtyFontSize * scale);

    /// <summary>Lets the quantity count up from nothing.</summary>
    public void CountUp()
    {
        Counter?.Set(0);
        Counter?.CountTo(Qty);
    }

    /// <summary>Shows a sprite of the common atlas in place of the item's own.</summary>
    public void UpdateSlotIcon(string spriteName) => SpriteManager.Instance.UpdateCommon(m_SpriteOfIcon, spriteName);

    public void PlayAnimation()
    {
        m_Animator.Enabled = true;
        m_Animator.Play(kNAME_ENTRANCE);
    }

    public void EnableEffect()
    {
        m_RootOfEffect?.SetActive(true);
        m_Animtor?.Enabled = true;
        m_Animtor?.Play(kNAME_ANIMTION);
    }

    public void DisableEffect()
    {
        m_RootOfEffect?.SetActive(false);
        m_Animtor?.Enabled = false;
    }

    public override void DisposeObject()
    {
        ResetSlot();
        PoolManager.Instance.Push<UIItemSlot>(this);
    }

    /// <summary>Leaves nothing of this use behind. A subclass calls it before going back to its own pool.</summary>
    protected void ResetSlot()
    {
        SetCollider(true);
        SetQtyScale(1);
        m_Animator.Enabled = false;
        m_OnCallback = null;
        m_Data = null;
        DisableEffect();
    }
}
