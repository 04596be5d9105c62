namespace Quenvale;

/// <summary>Where screens ask to be kept clear of a notch. The game's window never has one, so nothing moves.</summary>
public class NotchManager : SingletonObject<NotchManager>
{
    public enum kTYPE
    {
        Bottom = 0,
        Top = 1,
    }

    public static readonly Vector2 kNOTCH_OFFSET = new(0, 57);

    public bool IsNotchDevice() => false;

    public void ApplyNotchArea(Vector2 position, kTYPE type) { }

    public void ApplyNotchArea(Rect region, kTYPE type) { }
}
