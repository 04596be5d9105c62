namespace Quenvale;

/// <summary>Notifications that the device shows by itself while the game is away.</summary>
public interface INotifications
{
    /// <summary>The system wants the player asked, whatever its version.</summary>
    bool AlwaysNeedsPermission { get; }

    bool HasPermission(string permission);

    /// <summary>Answers on a later frame, on the main thread.</summary>
    void RequestPermission(string permission, Action<kPERMISSION_ANSWER> callback);

    void Prepare(string packageName);

    /// <summary>Replaces what is scheduled under that id.</summary>
    void Schedule(int id, string title, string text, int seconds);

    void Cancel(int id);
}

public enum kPERMISSION_ANSWER
{
    Denied,
    Granted,
    DeniedForGood,
}
