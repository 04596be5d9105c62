namespace Quenvale;

/// <summary>The game's backend. Every task of it and of its parts comes to an end, on any thread; a failure is a fault.</summary>
public interface IBackend
{
    IBackendAuth Auth { get; }
    IBackendFunctions Functions { get; }

    /// <summary>The base address of the content. It is known once a call has been answered.</summary>
    string ContentAddress { get; }

    /// <summary>Whether the backend's client can run on this device. It does not wait for the server.</summary>
    Task<bool> CheckAsync();
}
