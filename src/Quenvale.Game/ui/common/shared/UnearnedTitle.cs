namespace Quenvale;

/// <summary>How a title shows before the player has earned it: its shape, without its letters.</summary>
public static class UnearnedTitle
{
    /// <summary>A question mark for every character but a space, which stays.</summary>
    public static string Mask(string text) => string.Concat(text.Select(letter => letter == ' ' ? ' ' : '?'));
}
