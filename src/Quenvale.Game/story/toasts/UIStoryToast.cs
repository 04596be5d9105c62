namespace Quenvale;

/// <summary>A banner that announces an episode, an ending, an award or a finished mission.</summary>
public class UIStoryToast : SLayer
{
    public enum kTYPE
    {
        StoryStart = 0,
        BSStart = 1,
        BSEnd = 2,
        MissionEnd = 3,
        Award = 4,
        Ending = 5,
        EnterReward = 6,
    }
}
