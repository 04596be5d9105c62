namespace Quenvale;

/// <summary>Enlarges a scroll view, with its background and drag area, by the room that a longer screen adds.</summary>
public class FixedScrollView : FixedPanel
{
    private ScrollView? m_ScrollView;
    private HitArea? m_ColliderOfDragArea;
    private Widget? m_SpriteOfBG;

    public override void UpdateUI() =>
        ApplyOnce(() =>
        {
            UpdateScrollviewRegion(Game.FixPixel.X, Game.FixPixel.Y);
            UpdateDragArea();
        });

    public void UpdateScrollviewRegion(float x, float y)
    {
        m_ScrollView ??= Node.Get<ScrollView>();
        m_Panel ??= m_ScrollView;
        UpdateRegion(x, y);
        if (m_SpriteOfBG == null)
            return;

        var pivot = m_SpriteOfBG.Pivot;
        m_SpriteOfBG.SetPivotInPlace(m_Anchor.Parse<Pivot>());
        m_SpriteOfBG.Size = Vector2.Truncate(m_SpriteOfBG.Size + new Vector2(x, y) * 2);
        m_SpriteOfBG.SetPivotInPlace(pivot);
    }

    /// <summary>Without a size of its own, a hit area follows its widget.</summary>
    public void UpdateDragArea() => m_ColliderOfDragArea?.HitSize = null;
}
