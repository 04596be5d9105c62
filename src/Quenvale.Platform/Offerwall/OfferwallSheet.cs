/*
 * Shows the player's balance and books finished tasks in the ledger. TryOpen hands the opened
 * sheet its ledger and first balance; a row's Begin then starts Earn, which waits for the server
 * and updates both the row and the sheet.
 */
using System.Collections;
using System.Globalization;

namespace Quenvale.Platform;

/// <summary>The test offerwall's list of tasks. Each can be done once a visit.</summary>
public sealed class OfferwallSheet : SystemSheet<bool>
{
    private Ledger _ledger = null!;

    // Bound by the template.
    public Label Balance = null!;
    public Node Hint = null!;
    public Node Failure = null!;

    public static bool TryOpen(World world, Ledger ledger, int balance, Action onClosed)
    {
        var sheet = TryOpen<OfferwallSheet>(world, _ => onClosed());
        sheet?._ledger = ledger;
        sheet?.ShowBalance(balance);
        return sheet is not null;
    }

    public IEnumerator Earn(OfferwallTask task)
    {
        var call = _ledger.Send("offerwall/earn", new() { ["AMOUNT"] = task.Amount });
        yield return call.Completion();

        // The sum is null if either of its amounts is, so an incomplete answer counts as a failure
        // and the row can be tried again.
        var balance = TestOfferwall.ReadBalance(call.Result);
        task.Finish(isDone: balance is not null);
        Hint.SetActive(balance is not null);
        Failure.SetActive(balance is null);
        if (balance is not null)
            ShowBalance(balance.Value);
    }

    private void ShowBalance(int balance) => Balance.Text = balance.ToString("N0", CultureInfo.InvariantCulture);
}
