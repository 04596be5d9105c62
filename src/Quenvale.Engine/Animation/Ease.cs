namespace Quenvale.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Overshoots the target and settles.</summary>
    Back,
    Bounce,
    Elastic,

    /// <summary>Stays put, then jumps on arrival.</summary>
    Step,
}

public static class Easing
{
    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        var left = 1 - t;
        return ease switch
        {
            Ease.InOut => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.In => t * t * t,
            Ease.Out => 1 - left * left * left,
            Ease.Back => 1 + left * left * (1.7f - 2.7f * left),
            Ease.Bounce => 1 - left * left * MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)),
            Ease.Elastic => 1 - left * left * left * MathF.Cos(t * 5.5f * MathF.PI),
            Ease.Step => 0,
            _ => t,
        };
    }

    /// <summary>Reads an ease by name only, in any case; a number is never an ease.</summary>
    public static bool TryParse(string name, out Ease ease)
    {
        ease = default;
        return name.All(char.IsAsciiLetter) && Enum.TryParse(name, ignoreCase: true, out ease);
    }
}
