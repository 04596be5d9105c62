using System.Diagnostics.CodeAnalysis;

namespace Quenvale.Engine;

/// <summary>A node or a component. Once destroyed it tests as absent, and calls on it do no harm.</summary>
public abstract class SceneObject
{
    private protected SceneObject() { }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public abstract void Destroy();

    /// <summary>Destroys this before the call returns.</summary>
    public abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for a destroyed object: the test for anything held across frames.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };
}
