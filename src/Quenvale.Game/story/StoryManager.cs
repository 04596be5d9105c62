namespace Quenvale;

/// <summary>The story player: the only way into and out of an episode.</summary>
public partial class StoryManager : SingletonGameObject<StoryManager>
{
    public bool IsPlay() => false;

    public void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp) { }
}
