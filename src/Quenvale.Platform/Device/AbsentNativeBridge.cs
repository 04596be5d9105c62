namespace Quenvale.Platform;

/// <summary>A desktop has no phone system behind it, so every call fails as the game expects a failed call to.</summary>
public sealed class AbsentNativeBridge : INativeBridge
{
    public INativeObject GetCurrentActivity() => throw Absent("activity");

    public INativeObject FindClass(string className) => throw Absent(className);

    public INativeObject CreateObject(string className) => throw Absent(className);

    public void SignInWithApple(Action<string?> callback) => callback(null);

    private static NativeCallException Absent(string what) => new($"A desktop has no {what}.");
}
