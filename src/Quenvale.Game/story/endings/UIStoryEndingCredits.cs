namespace Quenvale;

/// <summary>The credits that roll after an ending.</summary>
public class UIStoryEndingCredits : SLayer
{
    public void UpdateUI(DirectionSeqData? data, bool isStory) { }
}
