/*
 * Shifts the node by FixPixel times Share, then removes the component, so the move happens once. A
 * call that comes after the removal, such as a delayed start, moves nothing.
 */
namespace Quenvale;

/// <summary>Moves its node towards an edge by the room that a longer screen adds there.</summary>
public class FixedPosition : FixedComponent
{
    public enum kTYPE
    {
        None = 0,
        Top = 1,
        Bottom = 2,
        HalfTop = 3,
        HalfBottom = 4,
        Left = 5,
        Right = 6,
    }

    private float m_StartDelay;
    private bool m_IsAutoStart;
    private kTYPE m_Type;

    /// <summary>
    /// Types that do not fit the orientation give 0, so the node stays put. In portrait, a
    /// FixPixel.Y of 140 moves HalfBottom by -70.
    /// </summary>
    private float Share =>
        (Game.ScreenOrientation, m_Type) switch
        {
            (kORIENTATION.Portrait, kTYPE.Top) or (not kORIENTATION.Portrait, kTYPE.Right) => 1,
            (kORIENTATION.Portrait, kTYPE.Bottom) or (not kORIENTATION.Portrait, kTYPE.Left) => -1,
            (kORIENTATION.Portrait, kTYPE.HalfTop) => 0.5f,
            (kORIENTATION.Portrait, kTYPE.HalfBottom) => -0.5f,
            _ => 0,
        };

    public void UpdateFixedPosition() => ApplyOnce(() => CacheTransform.Position += Game.FixPixel * Share);

    /// <summary>
    /// Replaces the configured type first, because Share reads it during the move.
    /// </summary>
    public void UpdatePosition(kTYPE type)
    {
        m_Type = type;
        UpdateFixedPosition();
    }

    protected override void OnCreate()
    {
        if (m_IsAutoStart)
            ApplyAfter(m_StartDelay, UpdateFixedPosition);
    }
}
