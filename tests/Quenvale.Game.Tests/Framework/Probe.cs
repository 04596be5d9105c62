namespace Quenvale.Game.Tests;

/// <summary>A screen that only counts what happens to it.</summary>
public abstract class Probe : SLayer
{
    public int Escapes { get; private set; }
    public int Disposals { get; private set; }
    public int Steps { get; private set; }

    /// <summary>Runs at each of the probe's frame steps.</summary>
    public Action? OnStep { get; set; }

    public static T Open<T>(Action? onDispose = null)
        where T : Probe
    {
        GameManager.Instance.Push<T>(PathOf<T>(), onDispose);
        return GameManager.Instance.GetObject<T>()!;
    }

    public static string PathOf<T>() => $"Probes/{typeof(T).Name}";

    public override void OnEscapeEvent() => Escapes++;

    protected override void OnUpdate()
    {
        Steps++;
        OnStep?.Invoke();
    }

    public override void DisposeObject()
    {
        Disposals++;
        base.DisposeObject();
    }
}

public sealed class LowProbe : Probe;

/// <summary>As deep as <see cref="LowProbe"/>.</summary>
public sealed class TwinProbe : Probe;

public sealed class HighProbe : Probe;
