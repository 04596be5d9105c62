namespace Quenvale;

/// <summary>The header of a live broadcast.</summary>
public class UIStoryLive : SLayer
{
    public enum kNOTIFY
    {
        UpdateLevel = 4,
    }
}
