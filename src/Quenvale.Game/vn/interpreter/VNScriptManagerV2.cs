using System.Diagnostics.CodeAnalysis;

namespace Quenvale;

/// <summary>The story interpreter with a live chat: chat lines flow by themselves, and a line can earn an award.</summary>
public abstract partial class VNScriptManagerV2<T> : VNInterpreter<T>
    where T : VNScriptManagerV2<T>
{
    protected bool m_IsChatting;
    protected VNSelectData? m_LastSelectData;
    private bool m_IsAwaitingAward;

    /// <summary>The option taken last in this episode.</summary>
    public VNSelectData? LastSelectData
    {
        get => m_LastSelectData;
        set => m_LastSelectData = value;
    }

    /// <summary>Plays from the line after <paramref name="startIndex"/>.</summary>
    public void Play(kSCRIPT_TYPE type, int startIndex)
    {
        m_IsTouch = false;
        m_IsChatting = false;
        StartAfter(type, startIndex);
    }

    public override void UpdateData(VNStoryData line, bool isSkip)
    {
        OpenLine(line, isSkip);
        m_IsChatting = line.CHAT.HasText;
        if (!m_IsChatting)
            ClearStageFor(line);

        // A chat message leaves the characters and the dialogue of the line before it on the stage.
        if (m_IsChatting && !isSkip)
            RunSteps([
                next => UpdateBackground(line.BG, next),
                next => UpdateChatting(line.CHAT, next),
                _ => UpdateAfterScript(line, isChatting: true),
            ]);
        else
            UpdateDirecitonUI(line, isSkip, m_IsChatting);
    }

    public virtual void UpdateDirecitonUI(VNStoryData line, bool isSkip, bool isChatting) =>
        RunLayerChain(line, isSkip, () => UpdateAfterScript(line, isChatting));

    public virtual void UpdateAfterScript(VNStoryData line, bool isChatting)
    {
        if (!isChatting && UpdateSelect(line.SELECT))
            UpdatePopupInfo(line.SELECT);
        UpdateInference(line.INFERENCE);
        UpdateReward(line.REWARD);
    }

    public override bool CheckFollowingData(VNStoryData src, VNStoryData dst, bool isSkip)
    {
        var mayGoOn = base.CheckFollowingData(src, dst, isSkip);
        if (src.BG.PARTICLE != "")
            dst.BG.PARTICLE = src.BG.PARTICLE;
        return mayGoOn;
    }

    public bool GetIsChatData(int index) => GetIsChatData(index, out _);

    public bool GetIsChatData(int index, [NotNullWhen(true)] out VNStoryData? line) =>
        TryGetStoryData(index, out line) && line.CHAT.HasText;

    protected override void BeginLine(VNStoryData line, bool isSkip) => CheckAward(line, isSkip);

    protected override void AbandonLine()
    {
        base.AbandonLine();
        m_IsAwaitingAward = false;
    }

    protected override void OnFolded(bool isSkip) =>
        GameManager.Instance.Notify<UIStoryChat>(
            isSkip ? UIStoryChat.kNOTIFY.UpdateChattingWithNoScroll : UIStoryChat.kNOTIFY.UpdateChatting
        );

    protected override void OnFollowedOption(VNSelectData option) => m_LastSelectData = option;

    /// <summary>Holds the line back until the server has answered for its award, if it has one still to earn.</summary>
    private void CheckAward(VNStoryData line, bool isSkip)
    {
        var data = DataManager.Instance;
        if (line.AWARD == 0 || data.GetIsRewardedAward(line.AWARD) || data.GetIsClearAward(line.AWARD))
        {
            UpdateData(line, isSkip);
            return;
        }

        AbandonLine();
        m_IsAwaitingAward = true;
        var present = WhileOnLine(() => UpdateData(line, isSkip));
        NetworkManager.Instance.ReqStoryAward(line.AWARD, present, failCallback: present);
    }

    private static void UpdatePopupInfo(VNStorySelectData data) =>
        DataManager.Instance.UpdatePopupInfo(TableManager.Instance.GetPopupSelectGroupData(data.GROUP_CODE));
}
