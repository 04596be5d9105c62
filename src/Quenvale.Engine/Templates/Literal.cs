using System.Globalization;
using System.Reflection;

namespace Quenvale.Engine;

/// <summary>Reads the plain values of templates: numbers, enumerations, points, colours, and types with a Parse method.</summary>
internal static class Literal
{
    public static object Parse(Type type, Setting setting)
    {
        try
        {
            return Parse(type, setting.Value.Trim());
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            throw setting.Origin.Error($"'{setting.Value}' is not a valid {type.Name} for '{setting.Name}'.");
        }
    }

    private static object Parse(Type type, string text)
    {
        if (type.IsEnum)
            return Enum.Parse(type, text, ignoreCase: true);
        if (type.IsPrimitive)
            return type == typeof(float)
                ? ParseNumber(text)
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (type == typeof(Color))
            return ParseColor(text);
        if (type == typeof(Gradient))
            return ParseGradient(text);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Insets) || type == typeof(Rect))
            return ParseNumbers(type, text);

        var parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
        return parse?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null) ?? throw new FormatException();
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA", optionally followed by "/60" for 60 % of that alpha.</summary>
    private static Color ParseColor(string text) =>
        text.Split('/') is [var hex, var percent]
            ? Color.Parse(hex).Faded(ParseNumber(percent) / 100)
            : Color.Parse(text);

    private static Gradient ParseGradient(string text) =>
        text.Split(',', StringSplitOptions.TrimEntries) switch
        {
            [var top, var bottom] => new Gradient(ParseColor(top), ParseColor(bottom)),
            [var left, var right, "across"] => new Gradient(ParseColor(left), ParseColor(right), IsHorizontal: true),
            _ => throw new FormatException(),
        };

    private static object ParseNumbers(Type type, string text) =>
        text.Split(',').Select(number => ParseNumber(number)).ToArray() switch
        {
            [var both] when type == typeof(Vector2) => new Vector2(both),
            [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
            [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
            [var all] when type == typeof(Insets) => new Insets(all, all, all, all),
            [var x, var y] when type == typeof(Insets) => new Insets(x, y, x, y),
            [var left, var top, var right, var bottom] when type == typeof(Insets) => new Insets(
                left,
                top,
                right,
                bottom
            ),
            [var left, var bottom, var right, var top] when type == typeof(Rect) => new Rect(left, bottom, right, top),
            _ => throw new FormatException(),
        };

    /// <summary>How timelines and spreads write their numbers, thousands separators allowed.</summary>
    internal const NumberStyles WithThousands = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// Reads a number of a file. "NaN" and "Infinity", and a number too large for a float, are refused: a NaN puts a
    /// widget nowhere, and an endless rate or life never lets a frame end.
    /// </summary>
    internal static float ParseNumber(string text, NumberStyles styles = NumberStyles.Float) =>
        float.Parse(text, styles, CultureInfo.InvariantCulture) is var number && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number that can be drawn.");
}
