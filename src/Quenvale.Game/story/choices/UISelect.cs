namespace Quenvale;

/// <summary>The story's choices.</summary>
public class UISelect : SLayer
{
    public enum kNOTIFY
    {
        TimeOut = 0,
        Vibrate = 1,
        Update = 2,
    }
}
