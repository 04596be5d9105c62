namespace Quenvale.Engine;

/// <summary>What the engine asks of the program around it: the desktop window, or the headless host in tests.</summary>
public interface IHost
{
    string ClipboardText { get; set; }

    /// <summary>Hands a checked address to the system. Everyone else goes through <see cref="World.OpenAddress"/>.</summary>
    void OpenAddress(Uri address);

    /// <summary>Switches text events and the input method on for a field at that place on screen, or off for null.</summary>
    void SetTextInputArea(Rect? area);

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();
}
