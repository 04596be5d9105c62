namespace Quenvale.Testing;

public static class DrawnText
{
    /// <summary>
    /// The size at which a label's letters reach the picture: its fitted size after the scales of the nodes above it.
    /// It is measured along the label's own upright axis, so a turned or squashed label is not under-counted.
    /// </summary>
    public static float DrawnFontSize(this Label label)
    {
        var matrix = label.Node.WorldMatrix;
        return label.FittedFontSize * new Vector2(matrix.M21, matrix.M22).Length();
    }
}
