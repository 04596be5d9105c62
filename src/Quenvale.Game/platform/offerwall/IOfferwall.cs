namespace Quenvale;

/// <summary>A list of tasks that earn a balance, which the service holds. It answers on a later frame.</summary>
public interface IOfferwall
{
    event Action? RequestFailed;
    event Action? ContentReady;
    event Action? ContentShown;
    event Action? ContentDismissed;

    bool IsConnected { get; }

    void Connect();

    IOfferwallPlacement CreatePlacement(string name);

    /// <summary>Hands over what the player has earned and not been paid for; null when the service cannot say.</summary>
    void GetBalance(Action<int?> callback);

    /// <summary>Takes the amount off the balance, and says whether that worked.</summary>
    void Spend(int amount, Action<bool> callback);
}

/// <summary>One place in the game from which the offerwall opens.</summary>
public interface IOfferwallPlacement
{
    bool IsContentReady { get; }

    /// <summary>Always answered, by <see cref="IOfferwall.ContentReady"/> or <see cref="IOfferwall.RequestFailed"/>.</summary>
    void RequestContent();

    void ShowContent();
}
