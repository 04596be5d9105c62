namespace Quenvale;

/// <summary>The screen after a dead end, with the ways on from it.</summary>
public class UIStoryEndingSelect : SLayer
{
    public void UpdateUI(VNStoryData storyData) { }
}
