using SkiaSharp;

namespace Quenvale.Desktop;

/// <summary>A way of getting pictures into the window.</summary>
internal interface IScreen : IDisposable
{
    /// <summary>The canvas for the next picture, of that many pixels.</summary>
    SKCanvas Begin(int width, int height);

    /// <summary>Ends a picture that is to be shown. It may reach the window only at <see cref="ShowPresented"/>.</summary>
    void Present();

    /// <summary>Puts the picture last presented in the window, if it is not there yet.</summary>
    void ShowPresented();

    /// <summary>
    /// Ends a picture that is not to be shown. What was drawn is still carried out now, or it would be added to the
    /// next picture's work and lengthen the frame that is shown.
    /// </summary>
    void Drop();
}
