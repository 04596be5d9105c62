namespace Quenvale;

/// <summary>The way to a phone's own system. Every call may throw <see cref="NativeCallException"/>.</summary>
public interface INativeBridge
{
    INativeObject GetCurrentActivity();

    /// <summary>A handle whose methods and fields are the static ones of that class.</summary>
    INativeObject FindClass(string className);

    INativeObject CreateObject(string className);

    /// <summary>Answers on the main thread with the identity token, or with null when the sign-in failed.</summary>
    void SignInWithApple(Action<string?> callback);
}

/// <summary>A handle to an object or class of the phone's system.</summary>
public interface INativeObject : IDisposable
{
    void Call(string method, params object?[] args);

    T? Call<T>(string method, params object?[] args);

    T? GetField<T>(string name);
}

/// <summary>A call into the phone's system failed, or there is no such system.</summary>
public sealed class NativeCallException(string message) : Exception(message);
