namespace Quenvale;

/// <summary>For records that hold a text in a Korean and an English column.</summary>
public static class LanguageColumn
{
    /// <summary>The column of the current language. Every language but Korean uses the English one.</summary>
    public static ref string Of(ref string korean, ref string english) =>
        ref LocalizationSettings.Instance.IsKorean ? ref korean : ref english;
}
