namespace Quenvale;

/// <summary>An illustration, a cut-scene or a video clip of a line.</summary>
public class VNIllustData
{
    public enum kTYPE
    {
        Illust = 0,
        CutScene = 1,
        Video = 2,
    }

    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Tilt = 7,
        ZoomIn = 8,
        ZoomOut = 9,
        ZoomIn3Step = 10,
        ZoomOut3Step = 11,
        ExtremeZoomIn = 12,
        TurnOn = 13,
        TurnOff = 14,
        RotateBottomToRight = 15,
        AppearLeft = 17,
        AppearRight = 18,
    }

    public kTYPE TYPE;
    public string IMAGE_NAME = "";
    public kEFFECT EFFECT;

    /// <summary>Seconds; 0 is the slot's default.</summary>
    public float DURATION;
    public int POS_X;
    public int POS_Y;
    public float VALUE;
}
