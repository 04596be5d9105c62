namespace Quenvale.Engine;

/// <summary>One of the nine points of a rectangle, in reading order.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class PivotExtensions
{
    /// <summary>The point as a share of the width from the left and of the height from the bottom.</summary>
    public static Vector2 ToFraction(this Pivot pivot) => new((int)pivot % 3 / 2f, 1 - (int)pivot / 3 / 2f);
}
