namespace Quenvale;

/// <summary>One currency of the top bar, with the plus button that leads to more of it.</summary>
public class UITopBarSlot : SObject
{
    private Label m_LabelOfQty = null!;
    private CountingNumber m_Counter = null!;
    private Sprite m_SpriteOfItem = null!;
    private Node m_RootOfPlus = null!;
    private Action? m_Callback;

    public int ItemCode { get; private set; }

    /// <summary>The number that the label shows, or is counting to.</summary>
    public int Qty
    {
        get => m_Counter.Value;
        set => m_Counter.Set(value);
    }

    public Label Label => m_LabelOfQty;

    public void UpdateUI(int itemCode, int qty, Action? callback)
    {
        ItemCode = itemCode;
        Qty = qty;
        Node.Name = $"{(kITEM)itemCode}Cell";
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, itemCode);
        SetCallback(callback);
    }

    /// <summary>Without an action there is no plus button.</summary>
    public void SetCallback(Action? callback)
    {
        m_Callback = callback;
        m_RootOfPlus.SetActive(callback != null);
    }

    /// <summary>Counts to what the player owns now and shows the difference, if there is one.</summary>
    public void Refresh()
    {
        var owned = DataManager.Instance.GetItemQty(ItemCode);
        if (owned == Qty)
            return;

        PoolManager.Instance.Pop<UIAssetDirection>(Label.Node)?.UpdateUI(ItemCode, owned - Qty);
        m_Counter.CountTo(owned);
    }

    public void OnTouch() => m_Callback?.Invoke();

    public override void DisposeObject()
    {
        m_Callback = null;
        DropDifferences();
        PoolManager.Instance.Push<UITopBarSlot>(this);
    }

    protected override void OnDisable() => DropDifferences();

    // Left in place, one that was cut short would play again when the cell is next shown, perhaps for another item.
    private void DropDifferences() => Node.GetInChildren<UIAssetDirection>().ToList().DisposeSlots();
}
