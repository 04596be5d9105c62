using SkiaSharp;

namespace Quenvale.Desktop;

/// <summary>A way of getting pictures into the window.</summary>
internal interface IScreen : IDisposable
{
    /// <summary>The canvas for the next picture, of that many pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();
}
