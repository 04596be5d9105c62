namespace Quenvale.Engine;

/// <summary>The scroll positions at which a list may rest.</summary>
internal readonly record struct ScrollRange(float Start, float End)
{
    public static ScrollRange Endless => new(float.NegativeInfinity, float.PositiveInfinity);

    public float Length => End - Start;

    public float Clamp(float position) => Math.Clamp(position, Start, End);
}
