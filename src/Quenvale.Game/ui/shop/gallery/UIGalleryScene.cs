namespace Quenvale;

/// <summary>The gallery of cut-scenes, endings and side stories.</summary>
public class UIGalleryScene : SLayer
{
    public enum kNOTIFY
    {
        Update = 0,
        UpdateRedDot = 1,
    }
}
