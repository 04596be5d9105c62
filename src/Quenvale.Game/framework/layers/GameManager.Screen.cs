namespace Quenvale;

// How far the device stretches the design screen.
public partial class GameManager
{
    private const float kMAXRate = 1560f / 1280;

    /// <summary>The stretch of the design screen on each axis.</summary>
    public Vector2 Ratio { get; set; } = Vector2.One;

    /// <summary>Half of the extra design pixels on the stretched axis.</summary>
    public Vector2 FixPixel { get; set; }

    public Vector2 DeviceScreenSize { get; set; }
    public Vector2 GameScreenSize { get; set; }
    public kORIENTATION ScreenOrientation { get; private set; }

    public void InitDefaultScreenSize(float width, float height, kORIENTATION orientation)
    {
        ScreenOrientation = orientation;
        DeviceScreenSize = World.ScreenSize;
        GameScreenSize = new Vector2(width, height);

        var scale = DeviceScreenSize / GameScreenSize;
        var isPortrait = orientation == kORIENTATION.Portrait;
        if (isPortrait && scale.X < scale.Y)
            Stretch(new Vector2(1, Math.Min(scale.Y / scale.X, kMAXRate)));
        else if (scale.X <= scale.Y)
            Ratio = Vector2.One;
        else if (isPortrait)
            Ratio = new Vector2(scale.X / scale.Y, 1);
        else
            Stretch(new Vector2(Math.Min(scale.X / scale.Y, kMAXRate), 1));
    }

    private void Stretch(Vector2 ratio)
    {
        Ratio = ratio;
        FixPixel = GameScreenSize * (ratio - Vector2.One) / 2;
    }
}
