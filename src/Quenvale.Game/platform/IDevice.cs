namespace Quenvale;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    string Model { get; }
    string PlatformName { get; }
    string AppVersion { get; }

    void Vibrate();

    /// <summary>The screen as it stands, as a PNG file.</summary>
    byte[] CaptureScreen();
}
