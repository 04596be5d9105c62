using SkiaSharp;

namespace Quenvale.Desktop;

/// <summary>A way of getting pictures into the window.</summary>
internal interface IScreen : IDisposable
{
    /// <summary>The canvas for the next picture, of that many pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();

    /// <summary>
    /// Ends a picture that is not to be shown. What was drawn is still carried out now, or it would be added to the
    /// next picture's work and lengthen the frame that is shown.
    /// </summary>
    void Drop();
}
