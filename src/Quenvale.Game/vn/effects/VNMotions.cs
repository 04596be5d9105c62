namespace Quenvale;

/// <summary>The effects that several stage layers have in common.</summary>
public static class VNMotions
{
    /// <summary>How far a picture zooms when its record gives no value.</summary>
    public const float kZOOM_SCALE = 2;

    private const int kZOOM_STEPS = 3;
    private const float kTILT_SIZE = 0.5f;

    /// <summary>Moves a value. A run without length leaves it untouched; only the snap sets the end regardless.</summary>
    public static VNEffect Slide(float seconds, float from, float to, Action<float> apply) =>
        new VNEffect().Over(seconds, from, to, apply).OnSnap(() => apply(to));

    /// <summary>Moves a value, and always leaves it at its end.</summary>
    public static VNEffect SlideToEnd(float seconds, float from, float to, Action<float> apply) =>
        new VNEffect().Over(seconds, from, to, apply).EndingWith(() => apply(to));

    public static Action<float> ScaleOf(Node node) => scale => node.Scale = new Vector2(scale);

    public static VNEffect Zoom(Node node, float seconds, float from, float to) =>
        Slide(seconds, from, to, ScaleOf(node));

    /// <summary>Runs out at four times the size, while a tap leaves it at the record's value, or else three times.</summary>
    public static VNEffect ZoomInSteps(Node node, float seconds, float pause, float value)
    {
        var (effect, scale) = (new VNEffect(), ScaleOf(node));
        for (var step = 1; step <= kZOOM_STEPS; step++)
            effect.Over(seconds, step == 1 ? node.Scale.X : step, step + 1, scale).Pause(pause);
        return effect.OnSnap(() => scale(VNEffect.OrDefault(value, kZOOM_STEPS)));
    }

    public static VNEffect ZoomOutSteps(Node node, float seconds, float pause)
    {
        var (effect, scale) = (new VNEffect(), ScaleOf(node));
        for (var step = kZOOM_STEPS; step >= 1; step--)
            effect.Over(seconds, step + 1, step, scale).Pause(pause);
        return effect.OnSnap(() => scale(1));
    }

    /// <summary>Looks up the stage at twice its size, then draws back. Without a camera it only takes its time.</summary>
    public static VNEffect Tilt(Camera? camera, float seconds)
    {
        var reach = GameManager.Instance.GameScreenSize.Y / 2 * kTILT_SIZE;
        return new VNEffect()
            .Over(seconds / 2, -reach, reach, y => Aim(camera, new Vector2(0, y), kTILT_SIZE))
            .Over(seconds / 2, 1, 0, left => Aim(camera, new Vector2(0, reach * left), float.Lerp(1, kTILT_SIZE, left)))
            .EndingWith(() => Aim(camera, Vector2.Zero, 1));
    }

    public static VNEffect Flicker(Widget widget, float seconds, float delay)
    {
        var sinceToggle = 0f;
        return new VNEffect().EachFrame(
            seconds,
            frameTime =>
            {
                sinceToggle += frameTime;
                if (sinceToggle >= delay)
                    (sinceToggle, widget.Enabled) = (0, !widget.Enabled);
            }
        );
    }

    private static void Aim(Camera? camera, Vector2 position, float size)
    {
        if (camera.Exists())
            (camera.Node.Position, camera.OrthographicSize) = (position, size);
    }
}
