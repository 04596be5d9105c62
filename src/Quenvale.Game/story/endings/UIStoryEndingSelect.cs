namespace Quenvale;

/// <summary>The screen after a dead end: its last line, and the three ways on from it.</summary>
public class UIStoryEndingSelect : SLayer
{
    public const int kSTORY_QNA = 101;
    private const float kLOBBY_FADE_TIME = 1.5f;

    private UIScript m_DeadScript = null!;

    public void UpdateUI(VNStoryData storyData)
    {
        StoryToastManager.Instance.PushStoryMessage(UIStoryToast.kTYPE.Ending, null);
        m_DeadScript.UpdateUI(storyData.SCRIPT.Script, VNScriptData.kTYPE_V2.Ending, null);
    }

    /// <summary>Goes back to the episode of the last choice, or to where the route now stands if none was made.</summary>
    public void OnTouchRevive()
    {
        if (DataManager.Instance.GetStoryData() is { } story)
            Replay(story.LAST_SELECT_STORY != 0 ? story.LAST_SELECT_STORY : story.CURRENT_INDEX);
    }

    public void OnTouchToQnA() => Replay(kSTORY_QNA);

    public void OnTouchToLobby()
    {
        kSFX.CANCEL.PlayFromBundle();
        AppLovinManager.Instance.ShowInterstitial(() =>
            GameManager.Instance.Push<UIFadeInOut>(
                fade => fade.UpdateUI(GoToLobby, kLOBBY_FADE_TIME),
                Constants.kPREFAB_UI_COMMON_FADE_INOUT
            )
        );
    }

    public static void ShowReview()
    {
        if (DataManager.Instance.UserData.REVIEW == 0)
            GameManager.Instance.Push<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW);
    }

    private static void Replay(int storyIndex)
    {
        kSFX.CONFIRM.PlayFromBundle();
        StoryManager.Instance.ReplayStory(storyIndex);
    }

    private void GoToLobby()
    {
        GameManager.Instance.Pop(this);
        StoryManager.OpenLobby();
        ShowReview();
    }
}
