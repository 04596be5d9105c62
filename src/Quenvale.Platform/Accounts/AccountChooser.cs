using System.Globalization;

namespace Quenvale.Platform;

/// <summary>The sheet on which the player picks a test account. It answers the account's number, or null.</summary>
public sealed class AccountChooser : SystemSheet<int?>
{
    private const int TextStandsInFor = 10901;

    /// <summary>Bound by the template.</summary>
    public Label Explanation = null!;

    public static void Open(World world, string providerId, Action<int?> onClosed)
    {
        var provider = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(providerId);
        if (TryOpen<AccountChooser>(world, onClosed) is { } sheet)
            sheet.Explanation.Text = TextManager.Instance.FormatLocalText(TextStandsInFor, provider);
        else
            world.Post(() => onClosed(null));
    }

    public void Choose(int account) => Close(account);
}
