namespace Quenvale;

/// <summary>The header of a live broadcast.</summary>
public class UIStoryLive : SLayer
{
    public enum kNOTIFY
    {
        UpdateLevel = 4,
    }

    /// <summary>Where experience flies to, in the world.</summary>
    public Vector2 GetLevelLabelPos() => Node.WorldPosition;
}
