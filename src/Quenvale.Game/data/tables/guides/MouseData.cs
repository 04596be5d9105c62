namespace Quenvale;

/// <summary>The tutorial's pointer arrow and its offset.</summary>
public class MouseData
{
    public enum kDIRECTION
    {
        None = 0,
        Top = 1,
        Bottom = 2,
        Left = 3,
        Right = 4,
    }

    /// <summary>Where it points; None hides it.</summary>
    public kDIRECTION DIRECTION;
    public int X;
    public int Y;
}
