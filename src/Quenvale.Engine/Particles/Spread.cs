namespace Quenvale.Engine;

/// <summary>A number picked at random between two limits, written <c>10..20</c>, or <c>15</c> for always the same.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Parse(string text)
    {
        var limits = text.Split("..", 2);
        return new(
            Literal.ParseNumber(limits[0], Literal.WithThousands),
            Literal.ParseNumber(limits[^1], Literal.WithThousands)
        );
    }

    /// <summary>The larger limit, whichever way round they are written.</summary>
    public float Largest => Math.Max(Min, Max);

    public float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
