namespace Quenvale.Engine;

/// <summary>How an image meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Whole and undistorted, centred.</summary>
    Contain,

    /// <summary>Undistorted and filling the rectangle, cropped at the edges.</summary>
    Cover,
}
