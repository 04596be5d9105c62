namespace Quenvale;

// The roads out of an episode: to the lobby, the gallery, an ending, the dead-end screen or a replay.
public sealed partial class StoryManager
{
    private const float kCREDITS_FADE_TIME = 1;

    /// <summary>The escape type makes no difference. If the clear request fails, the story stays and the next tap asks again.</summary>
    public override void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp)
    {
        m_Tick = 0;
        if (m_CurrentDirection is not { } episode)
            return;

        // A story read from the built-in resources is a prologue, which the game picks up again at the line it left.
        if (VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder)
            Data.PrologueLastIndex = GetCurrentIndex();

        var hasGallery = Game.HasKey<UIGalleryScene>();
        if (giveUp)
            EscapeStory(isShowLobby: !hasGallery, isGiveup: true, ReturnToGallery);
        else
            NetworkManager.Instance.ReqClearStory(
                episode,
                isUpdate: !hasGallery,
                () => LeaveCleared(episode, hasGallery)
            );
    }

    /// <summary>Leaves the episode unfinished: the server hears nothing, and the bookmark stays.</summary>
    public void GiveUp() => FinishEpisode(VNStoryData.kESCAPE.None, giveUp: true);

    /// <summary>Closes the story screens behind a fade, and then shows the lobby or else runs the action.</summary>
    public void EscapeStory(bool isShowLobby, bool isGiveup, Action? action)
    {
        Game.Pop<UIStoryDonation>();
        var episode = m_CurrentDirection;
        Game.Push<UIFade>(
            fade =>
            {
                m_CurrentDirection = null;
                m_LastSelectData = null;
                fade.SetDisposeCallback(Leave);
            },
            Constants.kPREFAB_UI_COMMON_FADE
        );

        void Leave()
        {
            CloseStoryScreens();
            if (isShowLobby)
                ShowLobby(episode, isGiveup);
            else
                action?.Invoke();
            m_DeadEndingLastScript = null;
        }
    }

    /// <summary>An advertisement comes first, but only after a main episode that was read to its end.</summary>
    public void ShowLobby(DirectionSeqData? data, bool isGiveup)
    {
        if (Data.ServerData.IsReviewMode || isGiveup || IsAside(data))
            OpenLobby();
        else
            AppLovinManager.Instance.ShowInterstitial(OpenLobby);
    }

    /// <summary>Shows the lobby, and opens it first when the story was entered without one.</summary>
    public static void OpenLobby()
    {
        PushAndShow<UILobby>(Constants.kPREFAB_UI_LOBBY);
        Game.Notify<UILobby>(UILobby.kNOTIFY.StartInAnimation);
    }

    public void ReplayStory(int storyIndex)
    {
        if (FindEpisode(storyIndex) != null)
            EscapeStory(
                isShowLobby: false,
                isGiveup: false,
                () => AppLovinManager.Instance.ShowInterstitial(() => EnterStory(storyIndex))
            );
    }

    /// <summary>Rolls the credits of the episode's ending; nothing happens when it has none.</summary>
    public void OnEndingCallback(DirectionSeqData? data)
    {
        if (data == null || !HasEnding(data))
            return;

        Game.Push<UIFadeInOut>(
            fade => fade.UpdateUI(() => OpenCredits(data), kCREDITS_FADE_TIME),
            Constants.kPREFAB_UI_COMMON_FADE_INOUT
        );
    }

    /// <summary>Interviews and side stories stand beside a character's route.</summary>
    public static bool IsAside(DirectionSeqData? episode) =>
        episode?.TYPE is DirectionSeqData.kTYPE.Interview or DirectionSeqData.kTYPE.SubStory;

    private static bool HasEnding(DirectionSeqData episode) =>
        TableManager.Instance.GetEndingData(episode.INDEX) != null;

    private static void OpenCredits(DirectionSeqData episode) =>
        Game.Push<UIStoryEndingCredits>(
            credits =>
            {
                credits.UpdateUI(episode, isStory: true);
                credits.Show();
            },
            Constants.kPREFAB_UI_STORY_ENDING_CREDITS
        );

    private static void ReturnToGallery()
    {
        Game.Show<UIGalleryScene>();
        Game.Notify<UIGalleryScene>(UIGalleryScene.kNOTIFY.UpdateRedDot);
        Game.Notify<UIGalleryScene>(UIGalleryScene.kNOTIFY.Update);
        Game.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateGallery);
        Game.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateDisable);
        Game.Show<UILobbyNav>();
        Game.Show<UITopBar>();
    }

    private void LeaveCleared(DirectionSeqData episode, bool hasGallery)
    {
        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.EPISODE_CLEAR);

        // The bookmark is a main episode's, which an interview or a side story watched meanwhile must not take away.
        if (!IsAside(episode))
            DeleteIndexPoint();

        if (episode.TYPE is DirectionSeqData.kTYPE.NormalEnding or DirectionSeqData.kTYPE.DeadEnding)
            EscapeStory(isShowLobby: false, isGiveup: false, () => ShowEnding(episode));
        else
            EscapeStory(isShowLobby: !(hasGallery && IsAside(episode)), isGiveup: false, ReturnToGallery);
    }

    private void ShowEnding(DirectionSeqData episode)
    {
        if (episode.TYPE == DirectionSeqData.kTYPE.DeadEnding && !HasEnding(episode))
        {
            Game.Push<UIStoryEndingSelect>(ShowDeadEnd, Constants.kPREFAB_UI_STORY_ENDING_SELECT);
            return;
        }

        StoryToastManager.Instance.PushStoryMessage(UIStoryToast.kTYPE.Ending, episode);

        // No credits will follow the toast, and the screen is empty.
        if (!HasEnding(episode))
            OpenLobby();
    }

    private void ShowDeadEnd(UIStoryEndingSelect screen)
    {
        screen.UpdateUI(m_DeadEndingLastScript ?? new VNStoryData());
        screen.Show();
    }

    private void CloseStoryScreens()
    {
        DisposeState();
        Hide();

        // Merely hidden, the last picture would lie under the next episode's first.
        m_Illust?.DisposeObject();

        // A fade left running would silence whatever plays next.
        FinishBGM();
        FinishEffect();

        Game.Pop<UIStoryDonation>();
        Game.Pop<UIStoryADPopup>();
        Game.Pop<UIStoryEndingSelect>();
        Game.Pop<UIStoryOption>();
        Game.Pop<UIDebug>();
        Game.Pop<UIStoryUserCount>();
        Game.Pop<UIStoryLive>();
        UILog.Clear();
    }
}
