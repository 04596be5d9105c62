using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>An offerwall of pretend tasks, whose balance is in the server's ledger. It is its own one placement.</summary>
public sealed class TestOfferwall(World world, Ledger ledger) : IOfferwall, IOfferwallPlacement
{
    /// <summary>The balance that the sheet opens with; null until the content has been fetched.</summary>
    private int? _content;

    /// <summary>Spent earlier, by a game that then did not get as far as being paid for it.</summary>
    private int _unclaimed;

    public event Action? RequestFailed;
    public event Action? ContentReady;
    public event Action? ContentShown;
    public event Action? ContentDismissed;

    public bool IsConnected { get; private set; }
    public bool IsContentReady => _content is not null;

    /// <summary>All that the player has earned and not been paid for, whether or not it has been spent.</summary>
    public static int? ReadBalance(JsonNode? account) =>
        account.Member("BALANCE").AsInt() + account.Member("UNCLAIMED").AsInt();

    public void Connect() => IsConnected = true;

    public IOfferwallPlacement CreatePlacement(string name)
    {
        _content = null;
        return this;
    }

    public void RequestContent() =>
        GetBalance(balance =>
        {
            _content = balance;
            (IsContentReady ? ContentReady : RequestFailed)?.Invoke();
        });

    public void ShowContent()
    {
        var balance = _content;
        _content = null;
        if (
            balance is not null
            && OfferwallSheet.TryOpen(world, ledger, balance.Value, () => ContentDismissed?.Invoke())
        )
            ContentShown?.Invoke();
        else
            world.Post(() => RequestFailed?.Invoke());
    }

    public void GetBalance(Action<int?> callback) =>
        ledger.Send(
            "offerwall/balance",
            [],
            account =>
            {
                _unclaimed = account.Member("UNCLAIMED").AsInt() ?? 0;
                callback(ReadBalance(account));
            }
        );

    public void Spend(int amount, Action<bool> callback)
    {
        if (amount <= _unclaimed)
            world.Post(() => callback(true));
        else
            ledger.Send(
                "offerwall/spend",
                new() { ["AMOUNT"] = amount - _unclaimed },
                account => callback(account is not null)
            );
    }
}
