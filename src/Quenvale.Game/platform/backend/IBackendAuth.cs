namespace Quenvale;

/// <summary>The account that is signed in on this device. It stays signed in from one launch to the next.</summary>
public interface IBackendAuth
{
    BackendUser? CurrentUser { get; }

    /// <summary>
    /// Refreshes the current user. False when there is none or the account is gone; a server that cannot say is a fault.
    /// </summary>
    Task<bool> ReloadAsync();

    Task SignInAsGuestAsync();

    Task SignInAsync(Credential credential);

    /// <summary>Adds an identity to the current user. Fails when it belongs to another account.</summary>
    Task LinkAsync(Credential credential);

    void SignOut();
}
