namespace Quenvale;

/// <summary>A download that runs in the background and always ends. Disposing it gives it up.</summary>
public interface ITransfer<out T> : IDisposable
    where T : class
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    /// <summary>Null until it is done, and after a failure.</summary>
    T? Result { get; }

    /// <summary>Empty unless it has failed.</summary>
    string Error { get; }
}
