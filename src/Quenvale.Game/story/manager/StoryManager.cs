namespace Quenvale;

/// <summary>The game's story interpreter, and the only way into and out of an episode.</summary>
public sealed partial class StoryManager : VNScriptManagerV2<StoryManager>
{
    private const int kDONATION_QTY_STEP = 5;
    private const int kDONATION_QTY_STEPS = 4;

    private DirectionSeqData? m_CurrentDirection;
    private VNStoryData? m_StoryData;

    /// <summary>The lines of the running episode.</summary>
    public List<VNStoryData> ListOfStoryData => m_ListOfStoryData;

    /// <summary>The line handed to the stage last.</summary>
    public VNStoryData? StoryData => m_StoryData;

    private static GameManager Game => GameManager.Instance;
    private static DataManager Data => DataManager.Instance;

    /// <summary>The running episode; null outside one, and from the moment the player starts to leave it.</summary>
    public DirectionSeqData? GetCurrentDirectionData() => m_CurrentDirection;

    /// <summary>Binds the stage layers, hidden. Once is enough until the next restart.</summary>
    public void LoadDefaultResources()
    {
        foreach (var _ in BindStage()) { }
    }

    /// <summary>
    /// The same in steps, for a caller that spreads them over frames: one for each layer, and one for each few of
    /// the character layer's slots, which are its longest part.
    /// </summary>
    public IEnumerable<object?> BindStage()
    {
        const int kSLOTS_A_STEP = 3;

        OnChattingEvent<UIStoryChat>(Constants.kPREFAB_UI_STORY_CHAT);
        yield return null;
        OnSelectEvent<UISelect>(Constants.kPREFAB_UI_STORY_SELECT, TableManager.Instance.GetSelectListData());
        yield return null;
        OnBackgroundEvent<UIBackground>(Constants.kPREFAB_UI_STORY_BACKGROUND);
        OnScreenEffectEvent<UIScreenEffect>(Constants.kPREFAB_UI_STORY_SCREEN_EFFECT);
        yield return null;
        OnScriptEvent<UIScript>(Constants.kPREFAB_UI_STORY_SCRIPT);
        yield return null;
        OnCharacterEvent<UISpineCharacter>(Constants.kPREFAB_UI_STORY_SPINE_CHARACTER);
        yield return null;
        var made = 0;
        while (m_Character is UISpineCharacter cast && cast.MakeNextSlot())
        {
            if (++made % kSLOTS_A_STEP == 0)
                yield return null;
        }
        OnIllustEvent<UIIllust>(Constants.kPREFAB_UI_STORY_ILLUST);
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_LastSelectData = null;
    }

    public override void UpdateApplicationFocus(bool active) { }

    public void UpdateVibrate() => m_Vibration = Data.SettingData.VIB;

    public override string GetText(VNScriptData data) => data.Script;

    /// <summary>The characters stay from line to line.</summary>
    public override void HideUI() => HideLayers(m_Illust, m_Script);

    public override void UpdateToNext()
    {
        Game.Notify<UIScript>(UIScript.kNOTIFY.CheckAuto);
        Game.Notify<UIStoryDonation>(UIStoryDonation.kNOTIFY.CheckAuto);
        Game.Notify<UIStoryChat>(UIStoryChat.kNOTIFY.CheckAuto);
        Game.Notify<UIIllust>(UIIllust.kNOTIFY.CheckAuto);
        Game.Notify<UIBackground>(UIBackground.kNOTIFY.CheckAuto);
        Game.Notify<UIScreenEffect>(UIScreenEffect.kNOTIFY.CheckAuto);
    }

    public override void UpdateData(VNStoryData line, bool isSkip)
    {
        var former = m_StoryData;
        m_StoryData = line;
        Game.Notify<UIStoryLive>(line.LIVE_TYPE);
        base.UpdateData(line, isSkip);

        if (former != null && IsOffAir(former) != IsOffAir(line))
            StoryToastManager.Instance.PushStoryMessage(
                IsOffAir(line) ? UIStoryToast.kTYPE.BSEnd : UIStoryToast.kTYPE.BSStart,
                m_CurrentDirection
            );
    }

    public override void UpdateAfterScript(VNStoryData line, bool isChatting)
    {
        base.UpdateAfterScript(line, isChatting);
        if (line.IS_REVIEW && Data.UserData.REVIEW == 0)
            Game.Push<UIReviewPopup>(AskForReview, Constants.kPREFAB_UI_COMMON_REVIEW);
        if (HasViewerRange(line))
            Game.GetObject<UIStoryUserCount>()?.UpdateUI(line.VIEWER_MIN, line.VIEWER_MAX);
    }

    /// <summary>Besides folding the line, leaves in the backlog and the chat feed what playing it would have left.</summary>
    public override bool CheckFollowingData(VNStoryData src, VNStoryData dst, bool isSkip)
    {
        UIScript.CheckUserName(src.SCRIPT);
        dst.CHAT = src.CHAT;
        dst.LIVE_TYPE = src.LIVE_TYPE;

        // No range means "as before", so the last one named is the one that stands.
        if (HasViewerRange(src))
            (dst.VIEWER_MIN, dst.VIEWER_MAX) = (src.VIEWER_MIN, src.VIEWER_MAX);

        if (src.CHAT.HasText)
            RecordChat(src, isSkip);
        else if (src.SCRIPT.HasText)
            UILog.AddLog(src.INDEX, src.SCRIPT, null);
        return base.CheckFollowingData(src, dst, isSkip);
    }

    /// <summary>What a donation message gives: for the player's own, the price of the last choice if paid; else something at random.</summary>
    public VNSelectPayData GetDonation(VNScriptData message) =>
        message.NAME_CODE == (int)kCHARACTER.Player && m_LastSelectData is { } choice && choice.GetIsPaySelect()
            ? choice.PAY
            : new VNSelectPayData
            {
                NEED_INDEX = World.Random.Next((int)kITEM.DonationHeartSSR, (int)kITEM.DonationSpadeN + 1),
                NEED_QTY = kDONATION_QTY_STEP * World.Random.Next(1, kDONATION_QTY_STEPS + 1),
            };

    private static bool IsOffAir(VNStoryData line) => line.LIVE_TYPE == VNStoryData.kLIVE_TYPE.LiveOff;

    private static bool HasViewerRange(VNStoryData line) => line.VIEWER_MIN != 0 || line.VIEWER_MAX != 0;

    /// <summary>A donation's gift may be drawn at random, so it is drawn once for the feed and the backlog alike.</summary>
    private void RecordChat(VNStoryData line, bool isSkip)
    {
        var gift = line.CHAT.CHAT_TYPE == VNScriptData.kTYPE_CHAT.Donation ? GetDonation(line.CHAT) : null;
        if (isSkip)
            UIStoryChat.AddChatting(line.CHAT, gift);
        if (line.CHAT.NAME_CODE == (int)kCHARACTER.Player && gift != null)
            UILog.AddLog(line.INDEX, line.CHAT, gift);
    }

    private void AskForReview(UIReviewPopup popup)
    {
        // Moving on from an open choice would walk into its label lines.
        if (IsTalking)
            popup.SetDisposeCallback(WhileOnLine(() => MoveToNext(false)));
        popup.Show();
    }
}
