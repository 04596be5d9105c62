namespace Quenvale;

/// <summary>A line's background and its effect.</summary>
public class VNBackgroundData
{
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Flicker = 5,
        Tilt = 7,
        ZoomIn = 8,
        ZoomOut = 9,
        ZoomIn3Step = 10,
        ZoomOut3Step = 11,
        ExtremeZoomIn = 12,
        HorizontalRotate = 13,
        VerticalRotate = 14,
        Reset = 15,
        LookLeft = 17,
        LookRight = 18,
        LookAround = 19,
    }

    public string IMAGE_NAME = "";
    public kEFFECT EFFECT;

    /// <summary>Seconds. 0 is the layer's default; -1 keeps a flicker or a rotation going until the tap.</summary>
    public float DURATION;
    public float VALUE;

    /// <summary>The particles to show; "-1" removes them.</summary>
    public string PARTICLE = "";

    /// <summary>A copy that a summary of several lines may change without touching the line it came from.</summary>
    public VNBackgroundData Copy() => (VNBackgroundData)MemberwiseClone();
}
