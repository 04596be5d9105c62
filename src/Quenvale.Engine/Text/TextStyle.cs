namespace Quenvale.Engine;

/// <summary>What the tags around a letter say about it.</summary>
internal readonly record struct TextStyle(
    Color Color,
    bool IgnoresLabelColor,
    bool IsBold,
    bool IsItalic,
    bool IsUnderlined,
    bool IsStruck,
    float? FontSize,
    float SizeFactor
)
{
    public static TextStyle Plain => default(TextStyle) with { Color = Color.White, SizeFactor = 1 };
}
