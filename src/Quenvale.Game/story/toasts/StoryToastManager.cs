namespace Quenvale;

/// <summary>Queues the story toasts and shows them one at a time.</summary>
public sealed class StoryToastManager : SingletonGameObject<StoryToastManager>
{
    public void PushAwardMessage(AwardData awardData, AwardUserData userData) { }

    public void PushMissionMessage(kCHARACTER character) { }

    public void RemoveMessage(UIStoryToast.kTYPE type) { }
}
