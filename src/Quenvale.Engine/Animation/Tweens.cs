namespace Quenvale.Engine;

/// <summary>Moves its node.</summary>
public sealed class MoveTween() : Tween<Vector2>(Vector2.Lerp)
{
    protected override Vector2 Value
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>Moves a node to a local position, replacing any move it is making.</summary>
    public static MoveTween Start(Node node, Vector2 to, float seconds, Action? onEnded = null)
    {
        var tween = node.GetOrAdd<MoveTween>();
        tween.PlayTo(to, seconds, onEnded);
        return tween;
    }
}

/// <summary>Resizes its node.</summary>
public sealed class ScaleTween() : Tween<Vector2>(Vector2.Lerp)
{
    protected override Vector2 Value
    {
        get => Node.Scale;
        set => Node.Scale = value;
    }
}

/// <summary>Turns its node, in degrees.</summary>
public sealed class RotateTween() : Tween<float>(float.Lerp)
{
    protected override float Value
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }
}

/// <summary>Changes the alpha of its node's widget or panel.</summary>
public sealed class FadeTween() : Tween<float>(float.Lerp)
{
    protected override float Value
    {
        get => Node.Get<Region>()?.Alpha ?? 1;
        set => Node.Get<Region>()?.Alpha = value;
    }
}

/// <summary>Changes the colour of its node's widget.</summary>
public sealed class TintTween() : Tween<Color>(Color.Lerp)
{
    protected override Color Value
    {
        get => Node.Get<Widget>()?.Color ?? Color.White;
        set => Node.Get<Widget>()?.Color = value;
    }
}
