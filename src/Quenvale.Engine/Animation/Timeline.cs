namespace Quenvale.Engine;

/// <summary>A value at a time, and the ease by which it is reached.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.InOut);

/// <summary>A value that changes over time. It holds its first key before the start and its last after the end.</summary>
public sealed class Timeline<T>
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T>? _blend;

    /// <param name="keys">At least one, in order of time. The timeline keeps the array.</param>
    /// <param name="blend">Null for values that can only jump, such as names.</param>
    public Timeline(Keyframe<T>[] keys, Func<T, T, float, T>? blend)
    {
        _keys = keys;
        _blend = blend;
        if (_keys.Length == 0)
            throw new FormatException("A timeline needs a key.");

        // Loops rather than queries here: the framework's generic code over keyframes of the engine's own values cannot
        // be compiled ahead, and reading a figure's timelines would compile it in the frame that first shows the figure.
        for (var i = 1; i < _keys.Length; i++)
        {
            if (_keys[i].Time < _keys[i - 1].Time)
                throw new FormatException("Keys must be in order of time.");
        }
    }

    public float Start => _keys[0].Time;
    public float End => _keys[^1].Time;

    /// <summary>
    /// Reads keys written as <c>time: value ease; …</c>. The ease is optional, and keys without times are spread
    /// evenly from 0 to 1.
    /// </summary>
    public static Timeline<T> Parse(string text, Func<string, T> parseValue, Func<T, T, float, T>? blend)
    {
        var parts = text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var keys = new Keyframe<T>[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            keys[i] = ParseKey(parts[i], i / Math.Max(1f, parts.Length - 1));
        return new(keys, blend);

        Keyframe<T> ParseKey(string key, float time)
        {
            if (key.Split(':', 2, StringSplitOptions.TrimEntries) is [var stamp, var rest])
                (time, key) = (Literal.ParseNumber(stamp, Literal.WithThousands), rest);

            var space = key.LastIndexOf(' ');
            return space > 0 && Easing.TryParse(key[(space + 1)..], out var ease)
                ? new(time, parseValue(key[..space].TrimEnd()), ease)
                : new(time, parseValue(key));
        }
    }

    public T Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0)
            return _keys[0].Value;

        var from = _keys[next - 1];
        if (next == _keys.Length || _blend is null)
            return from.Value;

        var to = _keys[next];
        return _blend(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }
}
