namespace Quenvale;

/// <summary>The story's illustration slot. A touch on its picture snaps that picture alone.</summary>
public class UIIllustSlot : UIBaseIllustSlot
{
    public void OnTouch() => FinishDirection();
}
