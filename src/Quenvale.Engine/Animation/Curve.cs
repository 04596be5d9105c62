namespace Quenvale.Engine;

/// <summary>A number as a function of time, usually from 0 to 1.</summary>
public sealed class Curve
{
    private readonly Timeline<float> _timeline;

    private Curve(Timeline<float> timeline) => _timeline = timeline;

    public static Curve Linear { get; } = Of(Ease.Linear);
    public static Curve InOut { get; } = Of(Ease.InOut);
    public static Curve Out { get; } = Of(Ease.Out);

    /// <summary>Rises from 0 at time 0 to 1 at time 1.</summary>
    public static Curve Of(Ease ease) => new(new([new(0, 0), new(1, 1, ease)], float.Lerp));

    /// <summary>Reads an ease's name (<c>out</c>) or keys (<c>0: 0; 0.7: 1.1 out; 1: 1</c>).</summary>
    public static Curve Parse(string text) =>
        Easing.TryParse(text, out var ease)
            ? Of(ease)
            : new(Timeline<float>.Parse(text, value => Literal.ParseNumber(value, Literal.WithThousands), float.Lerp));

    public float Evaluate(float time) => _timeline.Evaluate(time);
}
