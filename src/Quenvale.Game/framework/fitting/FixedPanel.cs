/*
 * Fits the panel through UpdateUI, at creation or on call: UpdateRegion picks the growth, Grow
 * applies it, and the component is then removed even if nothing grew. The region methods can be
 * called directly too, but they do not remove the component, so each call adds to the size again.
 */
namespace Quenvale;

/// <summary>Enlarges a panel's clipping rectangle by the room that a longer screen adds.</summary>
public class FixedPanel : FixedComponent
{
    public enum kTYPE
    {
        None = 0,
        Vertical = 1,
        Horizontal = 2,
    }

    /// <summary>The part of a vertical region that stays where it is.</summary>
    public enum kANCHOR
    {
        Center = 0,
        Top = 1,
        Bottom = 2,
    }

    protected Panel? m_Panel;
    protected kANCHOR m_Anchor;

    private float kSTART_DELAY;
    private bool kAUTOMATIC_START;
    private kTYPE m_Type;

    /// <summary>More height still, for a region anchored at the top.</summary>
    private float kHEIGHT_OFFSET;

    public virtual void UpdateUI() => ApplyOnce(() => UpdateRegion(Game.FixPixel.X, Game.FixPixel.Y));

    public void UpdateRegion(float x, float y)
    {
        if (m_Type == kTYPE.Vertical)
            UpdateVerticalRegion(x, y);
        else if (m_Type == kTYPE.Horizontal)
            UpdateHorizontalRegion(x, y);
    }

    public void UpdateHorizontalRegion(float x, float y) => Grow(2 * x, 2 * y, rise: 0);

    public void UpdateVerticalRegion(float x, float y)
    {
        switch (m_Anchor)
        {
            case kANCHOR.Center:
                Grow(2 * x, y, rise: 0);
                break;
            case kANCHOR.Top:
                // Moving the centre down by half the added height keeps the top edge in place:
                // with y 140 and no offset, the height grows by 140 and the centre drops by 70.
                var extra = y + kHEIGHT_OFFSET * Game.Ratio.Y;
                Grow(2 * x, extra, rise: -MathF.Truncate(extra / 2));
                break;
            case kANCHOR.Bottom:
                // Height grows by 2 * y and the centre rises by y, so the bottom edge stays.
                Grow(2 * x, 2 * y, rise: y);
                break;
        }
    }

    protected override void OnCreate()
    {
        if (kAUTOMATIC_START)
            ApplyAfter(kSTART_DELAY, UpdateUI);
    }

    private void Grow(float width, float height, float rise)
    {
        if ((m_Panel ??= Node.Get<Panel>()) is not { } panel)
            return;

        // The target is taken before resizing and compared with the bounds afterwards, which
        // cancels any shift that the new size itself causes.
        var center = panel.Bounds.Center + new Vector2(0, rise);
        panel.Size += new Vector2(width, height);
        panel.ClipCenter += center - panel.Bounds.Center;
    }
}
