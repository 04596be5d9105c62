using System.Diagnostics.CodeAnalysis;

namespace Quenvale;

/// <summary>
/// What both story interpreters share: the lines of one episode, the position among them, and the stage layers that
/// present a line. A game derives from <see cref="VNScriptManagerV2{T}"/> or <see cref="VNScriptManager{T}"/>.
/// </summary>
public abstract partial class VNInterpreter<T> : SingletonGameObject<T>
    where T : VNInterpreter<T>
{
    public enum kSTATE
    {
        None = 0,

        /// <summary>Lines play in file order.</summary>
        Talk = 1,

        /// <summary>A choice is on screen.</summary>
        Select = 2,

        /// <summary>The chosen branch is playing.</summary>
        SelectTalk = 3,
    }

    /// <summary>Which layer shows the dialogue.</summary>
    public enum kSCRIPT_TYPE
    {
        None = 0,
        Script = 1,
        Chatting = 2,
    }

    public enum kNOTIFY
    {
        UseAssetBundle = 0,
        UseResourcesFolder = 1,
    }

    protected List<VNStoryData> m_ListOfStoryData = [];
    protected List<VNSelectData> m_ListOfSelectData = [];
    protected List<VNInferenceData> m_ListOfInferenceData = [];
    protected VNStoryData.kESCAPE m_EscapeType;
    protected int m_Index;
    protected kSTATE m_State;
    protected kSCRIPT_TYPE m_ScriptType;
    protected kAUTO m_Auto;
    protected bool m_Vibration = true;
    protected int m_SelectType;

    // Whether the lines use each number once. An episode's lines are replaced whole or only shortened, so the list and
    // its length tell whether the answer still holds.
    private List<VNStoryData>? m_CheckedLines;
    private int m_CheckedLineCount;
    private bool m_IsEachIndexOnce;

    public kSTATE State => m_State;

    public kAUTO Auto
    {
        get => m_Auto;
        set
        {
            m_Auto = value;
            OnChangedAuto();
        }
    }

    public bool Vibration
    {
        get => m_Vibration;
        set => m_Vibration = value;
    }

    /// <summary>The highest line number of the episode.</summary>
    protected int LastIndex => m_ListOfStoryData.Select(line => line.INDEX).DefaultIfEmpty().Max();

    public abstract void UpdateApplicationFocus(bool active);

    /// <param name="giveUp">The player leaves before the end.</param>
    public abstract void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp);

    public abstract void PlayBGM(VNSoundData sound);

    public abstract void PlayEffect(VNSoundData sound);

    /// <summary>Prepares the layers for a new line.</summary>
    public abstract void UpdateToNext();

    public virtual void OnChangedAuto() { }

    /// <summary>The line's text in the current language.</summary>
    public virtual string GetText(VNScriptData data) => "";

    public override void DisposeObject()
    {
        DisposeState();
        PopLayers();

        // The lists belong to the game and its tables, so they are let go of, not emptied.
        m_ListOfStoryData = [];
        m_ListOfSelectData = [];
        m_ListOfInferenceData = [];
        base.DisposeObject();
    }

    public void DisposeState()
    {
        Auto = kAUTO.None;
        m_Index = 0;
        m_State = kSTATE.None;
        m_SelectType = 0;
        AbandonLine();
    }

    public void Notify(kNOTIFY notify) =>
        VNTools.ResourcePath =
            notify == kNOTIFY.UseResourcesFolder
                ? VNTools.kRESOURCE_PATH.ResourcesFolder
                : VNTools.kRESOURCE_PATH.AseetBundle;

    public void SetEpisodeData(List<VNStoryData> list) => m_ListOfStoryData = list;

    public void SetSelectData(List<VNSelectData> list) => m_ListOfSelectData = list;

    public void UpdateTutorialPopup() { }

    public bool IsPlay() => m_State != kSTATE.None;

    public int GetCurrentIndex() => m_Index;

    public VNStoryData? GetStoryData() => FindLine(m_Index);

    public bool TryGetStoryData(int index, [NotNullWhen(true)] out VNStoryData? line) =>
        (line = FindLine(index)) != null;

    public string GetText(int index) => TryGetStoryData(index, out var line) ? GetText(line.SCRIPT) : "";

    /// <summary>The branch that the line belongs to; 0 for a common or a missing line.</summary>
    public int GetSelectGroup(int index) => FindLine(index)?.SCRIPT.SELECT_TYPE ?? 0;

    public bool GetIsScriptData(int index) => FindLine(index) is { SCRIPT.HasText: true };

    /// <summary>The line that asks the choice to which that option belongs; 0 when there is none.</summary>
    public int GetLastSelectIndex(int selectIndex)
    {
        var option = m_ListOfSelectData.Find(row => row.SELECT_INDEX == selectIndex);
        return m_ListOfStoryData.Find(line => line.SELECT.GROUP_CODE == option?.GROUP_CODE)?.INDEX ?? 0;
    }

    protected List<VNSelectData> GetOptions(VNStorySelectData select) =>
        select.GROUP_CODE == 0 ? [] : m_ListOfSelectData.FindAll(row => row.GROUP_CODE == select.GROUP_CODE);

    // Asked several times in every frame, hence no closure.
    private VNStoryData? FindLine(int index)
    {
        // Lines are nearly always numbered by their position, and searching for each would make a skip quadratic. A
        // number that a file uses twice means its first line of that number, which need not be the one at the position.
        if (
            index > 0
            && index <= m_ListOfStoryData.Count
            && m_ListOfStoryData[index - 1].INDEX == index
            && IsEachIndexOnce()
        )
            return m_ListOfStoryData[index - 1];

        foreach (var line in m_ListOfStoryData)
        {
            if (line.INDEX == index)
                return line;
        }
        return null;
    }

    private bool IsEachIndexOnce()
    {
        if (!ReferenceEquals(m_CheckedLines, m_ListOfStoryData) || m_CheckedLineCount != m_ListOfStoryData.Count)
        {
            (m_CheckedLines, m_CheckedLineCount) = (m_ListOfStoryData, m_ListOfStoryData.Count);
            m_IsEachIndexOnce = m_ListOfStoryData.DistinctBy(line => line.INDEX).Count() == m_ListOfStoryData.Count;
        }
        return m_IsEachIndexOnce;
    }
}
