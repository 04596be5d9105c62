namespace Quenvale.Engine;

/// <summary>The way a list runs: downwards or to the right.</summary>
public enum Axis
{
    Vertical,
    Horizontal,
}

internal static class AxisExtensions
{
    /// <summary>One design pixel from the list's start towards its end.</summary>
    public static Vector2 Forward(this Axis axis) => axis == Axis.Vertical ? -Vector2.UnitY : Vector2.UnitX;

    public static float Along(this Axis axis, Vector2 point) => Vector2.Dot(point, axis.Forward());

    public static float StartOf(this Axis axis, Rect rect) => axis == Axis.Vertical ? -rect.Top : rect.Left;

    public static float EndOf(this Axis axis, Rect rect) => axis == Axis.Vertical ? -rect.Bottom : rect.Right;
}
