namespace Quenvale;

/// <summary>A line's full-screen effect.</summary>
public class VNScreenData
{
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Flicker = 5,
        FlashOut = 7,
        Bounce = 13,
        Shaking = 21,
    }

    public string IMAGE_NAME = "";
    public kEFFECT EFFECT;

    /// <summary>Seconds. 0 is the layer's default; -1 keeps a flicker or a shake going until the tap.</summary>
    public float DURATION;
    public float VALUE;
}
