using System.Globalization;

namespace Quenvale;

/// <summary>What the two nickname popups share: the field, the rule for a name, and sending it.</summary>
public abstract class UIBaseNamePopup : SLayer
{
    protected const int kLOCAL_TEXT_CONFIRM_NAME = 10032;
    private const int kLOCAL_TEXT_INVALID_NAME = 10031;
    private const int kMAX_LENGTH = 8;

    protected TextField m_Input = null!;

    /// <summary>A new name of up to eight ASCII letters, digits and letters of scripts without case, such as Hangul.</summary>
    public static bool IsValidText(string text) =>
        text != DataManager.Instance.UserData.NAME
        && text.Length <= kMAX_LENGTH
        && text.Trim() is { Length: > 0 } name
        && name.All(IsNameLetter);

    /// <summary>
    /// Cuts the name to its first eight code units, or fewer where the cut would split a letter: a pair of code units, a
    /// letter and its accent, or an old syllable spelled in jamo, which would pass the rule as a different name.
    /// </summary>
    public void UpdateChange()
    {
        var text = m_Input.Value;
        if (text.Length > kMAX_LENGTH)
            m_Input.Value = text[..Letters.WholeLettersWithin(text, kMAX_LENGTH)];
    }

    public void OnTouchSubmit(string text)
    {
        if (IsValidText(text))
        {
            Submit(text.Trim());
            return;
        }

        kSFX.CANCEL.Play();
        ShowRefusal();
    }

    protected static void ShowRefusal() =>
        UIToast.ShowMessage(TextManager.Instance.GetLocalText(kLOCAL_TEXT_INVALID_NAME));

    /// <summary>Takes a trimmed name that has passed the rule.</summary>
    protected abstract void Submit(string name);

    /// <summary>Closes the popup once the name is taken. A built-in story has no user yet, so it only keeps the name.</summary>
    protected void Send(string name, bool isFirst, Action onAccepted)
    {
        if (VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder)
        {
            DataManager.Instance.PrologueName = name;
            GameManager.Instance.Pop(this);
            return;
        }

        NetworkManager.Instance.ReqInputName(
            name,
            isFirst,
            () =>
            {
                onAccepted();
                GameManager.Instance.Pop(this);
            }
        );
    }

    private static bool IsNameLetter(char letter) =>
        char.IsAsciiLetterOrDigit(letter) || char.GetUnicodeCategory(letter) == UnicodeCategory.OtherLetter;
}
