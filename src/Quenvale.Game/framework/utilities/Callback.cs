namespace Quenvale;

/// <summary>Runs a kept callback once. It is cleared first, so it may set its own successor.</summary>
public static class Callback
{
    public static void RunOnce(ref Action? callback) => Interlocked.Exchange(ref callback, null)?.Invoke();

    public static void RunOnce<T>(ref Action<T>? callback, T value) =>
        Interlocked.Exchange(ref callback, null)?.Invoke(value);
}
