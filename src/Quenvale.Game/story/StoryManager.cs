namespace Quenvale;

/// <summary>The story player: the only way into and out of an episode.</summary>
public partial class StoryManager : VNScriptManagerV2<StoryManager>
{
    private VNStoryData? m_StoryData;
    private DirectionSeqData? m_CurrentDirection;

    /// <summary>The line handed to the stage last.</summary>
    public VNStoryData? StoryData => m_StoryData;

    /// <summary>The running episode; null outside one.</summary>
    public DirectionSeqData? GetCurrentDirectionData() => m_CurrentDirection;

    public override string GetText(VNScriptData data) => data.Script;

    public override void UpdateData(VNStoryData line, bool isSkip)
    {
        m_StoryData = line;
        base.UpdateData(line, isSkip);
    }

    public override void UpdateToNext() => GameManager.Instance.Notify<UIScript>(UIScript.kNOTIFY.CheckAuto);

    public override void HideUI() => HideLayers(m_Illust, m_Script);

    public override void UpdateApplicationFocus(bool active) { }

    public override void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp) { }

    public override void PlayBGM(VNSoundData sound) { }

    public override void PlayEffect(VNSoundData sound) { }

    public void SaveIndexPoint() { }
}
