namespace Quenvale.Platform;

/// <summary>The sheet on which the player picks a test account. It covers the game, as a provider's dialog would.</summary>
public sealed class AccountChooser : Component
{
    private const string TemplatePath = "Sheets/AccountChooser";
    private const int TextStandsInFor = 10901;

    private Action<int?>? _onClosed;

    /// <summary>Bound by the template.</summary>
    public Label Explanation = null!;

    /// <summary>Calls back once, with the number of the account or null.</summary>
    public static void Open(World world, string providerId, Action<int?> onClosed)
    {
        if (world.Cover.Exists())
        {
            onClosed(null);
            return;
        }

        var sheet = world.Instantiate(TemplatePath)!.Get<AccountChooser>()!;
        var provider = System.Globalization.CultureInfo.InvariantCulture.TextInfo.ToTitleCase(providerId);
        sheet.Explanation.Text = TextManager.Instance.FormatLocalText(TextStandsInFor, provider);
        sheet._onClosed = onClosed;
        world.CoverWith(sheet.Node);
    }

    public void Choose(int account) => Close(account);

    public void Cancel() => Close(null);

    protected override void OnUpdate()
    {
        if (World.Input.BackPressed)
            Cancel();
    }

    private void Close(int? account)
    {
        Node.Destroy();
        Callback.RunOnce(ref _onClosed, account);
    }
}
