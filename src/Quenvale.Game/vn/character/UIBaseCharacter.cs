namespace Quenvale;

/// <summary>The stage layer that shows a line's characters, each in a slot taken from the pool for that line.</summary>
public class UIBaseCharacter : UIBaseEffectLayer
{
    protected readonly List<UIBaseCharacterSlot> m_List = [];
    protected Panel m_PanelOfCharacter = null!;
    protected Template m_PathOfCharacterPrefab = null!;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseCharacterSlot>(m_PathOfCharacterPrefab, 1);
    }

    /// <summary>Has the pictures of a coming line's characters decoded while this one is read.</summary>
    public virtual void Preload(List<VNCharacterData> data)
    {
        foreach (var entry in data)
            PreloadPooled(entry);
    }

    public virtual void UpdateUI(List<VNCharacterData> data, int nameCode, Action? endCallback)
    {
        m_EndCallback = endCallback;
        if (data.Count == 0)
        {
            Hide();
            ExecuteEndCallback();
            return;
        }

        DisposeCharacterSlot();
        BeginDirection();
        for (var i = 0; i < data.Count; i++)
            AddSlot(data[i], m_PanelOfCharacter.Depth + i + 1);
        CheckFinishDirection();
    }

    public override void Hide()
    {
        base.Hide();
        DisposeCharacterSlot();
    }

    public override void DisposeObject() => DisposeCharacterSlot();

    public void DisposeCharacterSlot()
    {
        GameManager.Instance.DisposeObjectList(m_List);
        World.ReleaseUnusedAssets();
    }

    protected void AddSlot(VNCharacterData entry, int depth)
    {
        if (UIBaseCharacterSlot.TakeFromPool(CacheTransform) is not { } slot)
            return;
        slot.UpdateUI(entry, depth);
        m_List.Add(slot);
    }

    /// <summary>
    /// Has what a pooled slot would show for the entry decoded ahead. The pool's slots all come from one template, so
    /// any of them knows where the pictures lie; an idle one is lent for the question and put straight back.
    /// </summary>
    protected void PreloadPooled(VNCharacterData entry)
    {
        if (m_List.FirstOrDefault() is { } shown)
            shown.Preload(entry);
        else if (UIBaseCharacterSlot.TakeFromPool(CacheTransform) is { } idle)
        {
            idle.Preload(entry);
            PoolManager.Instance.Push<UIBaseCharacterSlot>(idle);
        }
    }

    /// <summary>Ends the direction as soon as no pooled slot is busy.</summary>
    protected void CheckFinishDirection()
    {
        var effect = new VNEffect().While(() => m_List.Exists(static slot => slot.IsProgress()));
        foreach (var slot in m_List)
            effect.OnSnap(slot.FinishDirection);
        Direct(effect);
    }
}
