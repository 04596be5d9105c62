/*
 * Answers questions about the device from the operating system and the game's assembly, and takes
 * a screenshot by having a new Renderer draw the world into a bitmap of its own.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenvale.Platform;

/// <summary>A computer in a phone's place. It has no motor, so a vibration only goes to the log.</summary>
public sealed class DesktopDevice(World world) : IDevice
{
    public string Model => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    public string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    public string AppVersion => typeof(GameApp).Assembly.GetName().Version!.ToString(3);

    public void Vibrate() => world.Log.Info("Vibration");

    public byte[] CaptureScreen()
    {
        using var bitmap = new SKBitmap((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
        using var canvas = new SKCanvas(bitmap);
        // The area comes from the bitmap, not ScreenSize, because the casts have already dropped
        // any fraction.
        new Renderer(world).Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
