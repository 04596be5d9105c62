namespace Quenvale;

/// <summary>Adapts its node to the shape of the device once, and then removes itself.</summary>
public abstract class FixedComponent : SObject
{
    protected static GameManager Game => GameManager.Instance;

    public override void DisposeObject() => DestroyNow();

    /// <summary>No device that the game runs on has a notch to keep clear of.</summary>
    public bool IsNotch() => NotchManager.Instance.IsNotchDevice();

    protected void ApplyAfter(float delay, Action apply)
    {
        if (delay == 0)
            apply();
        else
            CallLater(delay, apply);
    }

    protected void ApplyOnce(Action fit)
    {
        if (IsDestroyed)
            return;
        fit();
        DisposeObject();
    }
}
