namespace Quenvale;

// The road into an episode: a fade to black, the server's consent, then the story screens and the first line.
public sealed partial class StoryManager
{
    /// <summary>As a start index: wherever the bookmark says.</summary>
    public const int kFROM_BOOKMARK = -1;

    private const float kENTER_FADE_TIME = 0.4f;
    private const int kTEXT_WELCOME = 525;
    private const string kFORMAT_WELCOME = "[FF9000]{0}[-]";

    /// <summary>Enters the episode that the lobby announces. A route that has not begun does so with its own interview.</summary>
    public void EnterStoryFromLobby(Action? successCallback = null)
    {
        var index = Data.GetStoryData()?.CURRENT_INDEX ?? 0;
        EnterStory(OrDefaultStory(index != 0 ? index : FindInterview()?.INDEX ?? 0), successCallback);
    }

    public void EnterStoryFromRoute(ChapterPartData partData, Action? successCallback = null) =>
        EnterStory(
            OrDefaultStory(partData.STORY_INDEX),
            successCallback,
            startIndex: partData.START_INDEX,
            isClearTempSelect: true
        );

    public void EnterStoryFromGallery(int storyIndex, Action? successCallback = null) =>
        EnterStory(storyIndex, successCallback, isUpdate: false);

    /// <summary>Enters the selected character's interview; nothing happens when there is none.</summary>
    public void EnterStoryFromCharacter(Action? successCallback = null)
    {
        if (FindInterview() is { } interview)
            EnterStory(interview.INDEX, successCallback);
    }

    /// <summary>When the server does not start the episode, the screen fades back and the callback never runs.</summary>
    /// <param name="isUpdate">The episode becomes the character's current one.</param>
    /// <param name="isClearTempSelect">A new run begins: the bookmark and the choices of the current one are forgotten.</param>
    public void EnterStory(
        int storyIndex,
        Action? successCallback = null,
        bool isCheat = false,
        int startIndex = kFROM_BOOKMARK,
        bool isUpdate = true,
        bool isClearTempSelect = false
    )
    {
        if (FindEpisode(storyIndex) is not { } episode || Game.HasKey<UIFadeInOut>())
            return;

        // The start itself pays the reward, so this cannot be asked afterwards.
        var isShowEnterReward = Data.GetIsShowStoryEnterReward(storyIndex);

        Game.Push<UIFadeInOut>(
            fade => fade.UpdateUILoading(() => RequestStart(fade), kENTER_FADE_TIME),
            Constants.kPREFAB_UI_COMMON_FADE_INOUT
        );

        void RequestStart(UIFadeInOut fade)
        {
            if (isCheat)
                NetworkManager.Instance.ReqStartCheatStory(episode.INDEX, Start, Fail);
            else
                NetworkManager.Instance.ReqStartStory(episode.INDEX, isUpdate, isClearTempSelect, Start, Fail);

            void Start()
            {
                // No sooner, or a refused entry would cost the player their place.
                if (isCheat || isClearTempSelect)
                    DeleteIndexPoint();
                if (isClearTempSelect)
                    Data.ClearTempSelect();
                fade.StartFadeOut();
                PlayStory(episode.INDEX, startIndex, isShowEnterReward, successCallback);
            }

            void Fail()
            {
                fade.SetDisposeCallback(OpenLobbyIfStranded);
                fade.StartFadeOut();
            }
        }
    }

    /// <summary>Plays an episode that the server has started.</summary>
    public void PlayStory(int storyIndex, int startIndex, bool isShowEnterReward, Action? successCallback)
    {
        m_Tick = 0;
        m_StoryData = null;
        m_LastSelectData = null;
        OpenStoryScreens();
        UILog.Clear();
        FinishBGM();

        if (LoadStoryData(storyIndex))
        {
            AnnounceEpisode(storyIndex, isShowEnterReward);
            PlayFrom(storyIndex, startIndex);
        }
        else
            GiveUp();
        successCallback?.Invoke();
    }

    public void ShowEnterRewardToast(int storyIndex)
    {
        if (TableManager.Instance.GetDirectionData(storyIndex)?.ENTER_REWARD is { } reward)
            StoryToastManager.Instance.PushRewardMessage(reward, storyIndex);
    }

    private static int OrDefaultStory(int storyIndex) => storyIndex == 0 ? Constants.kDEFAULT_STORY_INDEX : storyIndex;

    private static DirectionSeqData? FindInterview() =>
        TableManager
            .Instance.GetDirectionDataList(Data.GetSelectedCharacter(), DirectionSeqData.kTYPE.Interview)
            .FirstOrDefault();

    private static DirectionSeqData? FindEpisode(int storyIndex)
    {
        var episode = TableManager.Instance.GetDirectionData(storyIndex);
        if (episode == null)
            SDebug.LogError($"There is no episode {storyIndex}.");
        return episode;
    }

    /// <summary>The screen that asked for the episode may have closed itself, as the dead-end screen does.</summary>
    private static void OpenLobbyIfStranded()
    {
        if (Game.GetTopLayer() is null or UIFadeInOut)
            OpenLobby();
    }

    private static void OpenStoryScreens()
    {
        Game.Pop<UIStoryEndingSelect>();
        Game.Hide<UILobby>();
        Game.Hide<UITopBar>();
        Game.Hide<UILobbyNav>();
        Game.Pop<UIRouteSelectPopup>();
        Game.Pop<UIRouteScene>();

        Game.Notify<UIStoryChat>(UIStoryChat.kNOTIFY.Clear);
        Game.Show<UIStoryChat>();
        Game.Notify<UIStoryChat>(UIStoryChat.kNOTIFY.OpenChatiing);

        PushAndShow<UIStoryOption>(Constants.kPREFAB_UI_STORY_OPTION);
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.OnNormalMode);
        PushAndShow<UIStoryUserCount>(Constants.kPREFAB_UI_STORY_USER_COUNT);
        PushAndShow<UIStoryLive>(Constants.kPREFAB_UI_STORY_LIVE);
        Game.Hide<UISelect>();
    }

    private static void PushAndShow<TLayer>(string path)
        where TLayer : SLayer
    {
        Game.Push<TLayer>(callback: null, path);
        Game.Show<TLayer>();
    }

    private void AnnounceEpisode(int storyIndex, bool isShowEnterReward)
    {
        StoryToastManager.Instance.PushStoryMessage(UIStoryToast.kTYPE.StoryStart, m_CurrentDirection);
        if (isShowEnterReward)
            ShowEnterRewardToast(storyIndex);

        var welcome = string.Format(
            kFORMAT_WELCOME,
            UIScript.WithUserName(TextManager.Instance.GetBundleText(kTEXT_WELCOME))
        );
        m_Chatting?.UpdateUI(VNScriptData.SystemMessage(welcome), null);
        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.EPISODE_START);
    }

    private void PlayFrom(int storyIndex, int startIndex)
    {
        var index = startIndex == kFROM_BOOKMARK ? LoadIndexPoint() : startIndex;

        // A story file may have been rewritten since the bookmark was saved.
        if (index > kFIRST_LINE && TryGetStoryData(index, out _))
            PlayFollowing(FindUnboughtChoice(index) ?? index, GetPastChoices(storyIndex), kSCRIPT_TYPE.Script);
        else
            Play(kSCRIPT_TYPE.Script, 0);
    }

    /// <summary>The choices of the current run come last, so that they count over those of an earlier one.</summary>
    private static List<int>? GetPastChoices(int storyIndex) =>
        Data.GetPlaySelectList(storyIndex) is { } played ? [.. played, .. Data.GetTempSelectList() ?? []] : null;
}
