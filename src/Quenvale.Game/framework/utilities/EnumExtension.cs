namespace Quenvale;

/// <summary>Converts between enumerations by member name, which is how a screen reads its notifications.</summary>
public static class EnumExtension
{
    private const int kNO_MEMBER = int.MinValue;

    /// <summary>The member of the same name. A name that T lacks gives a value that matches none of its members.</summary>
    public static T Parse<T>(this Enum e)
        where T : struct, Enum => e is T same ? same : Parse<T>(e.ToString());

    public static T Parse<T>(int value)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    /// <inheritdoc cref="Parse{T}(Enum)"/>
    public static T Parse<T>(string? value)
        where T : struct, Enum => Enum.TryParse<T>(value, out var member) ? member : Parse<T>(kNO_MEMBER);

    public static bool IsDefined<T>(this Enum e)
        where T : struct, Enum => Enum.IsDefined(e.Parse<T>());

    public static bool IsDefined<T>(int value)
        where T : struct, Enum => Enum.IsDefined(Parse<T>(value));
}
