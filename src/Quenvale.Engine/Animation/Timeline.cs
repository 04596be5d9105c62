using System.Globalization;

namespace Quenvale.Engine;

/// <summary>A value at a time, and the ease by which it is reached.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.InOut);

/// <summary>A value that changes over time. It holds its first key before the start and its last after the end.</summary>
public sealed class Timeline<T>
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T>? _blend;

    /// <param name="keys">At least one, in order of time.</param>
    /// <param name="blend">Null for values that can only jump, such as names.</param>
    public Timeline(IEnumerable<Keyframe<T>> keys, Func<T, T, float, T>? blend)
    {
        _keys = [.. keys];
        _blend = blend;
        if (_keys.Length == 0)
            throw new FormatException("A timeline needs a key.");
        if (_keys.Zip(_keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
            throw new FormatException("Keys must be in order of time.");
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
        return new(parts.Select((part, index) => ParseKey(part, index / Math.Max(1f, parts.Length - 1))), blend);

        Keyframe<T> ParseKey(string key, float time)
        {
            if (key.Split(':', 2, StringSplitOptions.TrimEntries) is [var stamp, var rest])
                (time, key) = (float.Parse(stamp, CultureInfo.InvariantCulture), rest);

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
