namespace Quenvale;

// Skipping and resuming. Both fold the lines they pass into one summary line and present that.
public abstract partial class VNInterpreter<T>
{
    /// <summary>Folds a line into the summary, which keeps the last music and background named and takes the rest as it is.</summary>
    /// <returns>Whether a skip may go on past this line.</returns>
    public virtual bool CheckFollowingData(VNStoryData src, VNStoryData dst, bool isSkip)
    {
        if (src.SOUND.BGM != "")
            dst.SOUND.BGM = src.SOUND.BGM;
        if (src.BG.IMAGE_NAME != "")
            dst.BG = src.BG.Copy();

        dst.INDEX = src.INDEX;
        dst.ILLUST = src.ILLUST;
        dst.SCRIPT = src.SCRIPT;
        dst.SCREEN_EFFECT = src.SCREEN_EFFECT;
        dst.SELECT = src.SELECT;
        dst.CHARACTER = src.CHARACTER;
        dst.INFERENCE = src.INFERENCE;
        dst.REWARD = src.REWARD;
        return true;
    }

    /// <summary>Jumps along the current branch to the next line at which the player must act, or to the last.</summary>
    public virtual void Skip()
    {
        if (m_State == kSTATE.Select || GetStoryData() is not { } current || HoldsSkip(current))
            return;
        if (FoldToNextStop(current.SCRIPT.SELECT_TYPE) is not { } summary)
            return;

        m_Index = summary.INDEX;
        PlayEffectAndVibrate(summary);
        OnFolded(isSkip: true);
        BeginLine(summary, isSkip: true);
    }

    /// <summary>Rebuilds the stage as it stood at that line.</summary>
    /// <param name="selectedGroups">
    /// The options played so far; of several in one group, the one listed last counts. Null folds every branch.
    /// </param>
    public virtual void PlayFollowing(int index, List<int>? selectedGroups, kSCRIPT_TYPE type)
    {
        m_EscapeType = VNStoryData.kESCAPE.None;
        m_ScriptType = type;
        m_Index = 0;
        if (TryGetStoryData(index, out var line))
        {
            m_Index = index;
            m_State = line.SCRIPT.SELECT_TYPE != 0 ? kSTATE.SelectTalk : kSTATE.Talk;
            var summary = FoldFromStart(selectedGroups);
            OnFolded(isSkip: false);
            BeginLine(summary, isSkip: false);
        }
        OnPlay();
    }

    /// <summary>The summary is about to be presented.</summary>
    protected virtual void OnFolded(bool isSkip) { }

    /// <summary>A resume follows this option's branch.</summary>
    protected virtual void OnFollowedOption(VNSelectData option) { }

    private static bool HoldsSkip(VNStoryData line) =>
        line.ESCAPE != VNStoryData.kESCAPE.None || line.INFERENCE.GROUP_CODE != 0 || !line.REWARD.IsEmpty();

    private bool Fold(VNStoryData line, VNStoryData summary, bool isSkip)
    {
        m_EscapeType = line.ESCAPE;
        return CheckFollowingData(line, summary, isSkip);
    }

    /// <returns>Null when there was no line to fold.</returns>
    private VNStoryData? FoldToNextStop(int branch)
    {
        VNStoryData? summary = null;
        for (var index = m_Index + 1; TryGetStoryData(index, out var line); index++)
        {
            if (line.SCRIPT.SELECT_TYPE == 0)
                LeaveBranch();
            else if (m_State == kSTATE.SelectTalk && line.SCRIPT.SELECT_TYPE != branch)
                continue;

            if (
                !Fold(line, summary ??= new VNStoryData(), isSkip: true)
                || HoldsSkip(line)
                || line.SELECT.GROUP_CODE != 0
            )
                break;
        }
        return summary;
    }

    private VNStoryData FoldFromStart(List<int>? played)
    {
        var summary = new VNStoryData();
        var branch = 0;
        for (var index = 1; index <= m_Index; index++)
        {
            if (!TryGetStoryData(index, out var line))
                continue;

            if (line.SCRIPT.SELECT_TYPE == 0)
                branch = 0;
            else if (!IsSameBranch(branch, line))
                continue;

            Fold(line, summary, isSkip: false);
            if (played != null && FindTakenOption(line, played) is { } option)
            {
                OnFollowedOption(option);
                index = option.BUTTON_INDEX;
                branch = GetSelectGroup(index);
            }
        }
        return summary;
    }

    /// <summary>A replayed episode has several played options in a group, and only one of them led to the resumed line.</summary>
    private VNSelectData? FindTakenOption(VNStoryData line, List<int> played)
    {
        var options = GetOptions(line.SELECT)
            .FindAll(row =>
                row.LINK_FILE == 0
                && row.BUTTON_INDEX > line.INDEX
                && row.BUTTON_INDEX < m_Index
                && FindLine(row.BUTTON_INDEX) != null
            );
        return options.Find(row => HoldsLine(row, m_Index))
            ?? options
                .Where(row => played.Contains(row.SELECT_INDEX))
                .MaxBy(row => played.LastIndexOf(row.SELECT_INDEX));
    }

    /// <summary>Whether the line lies in the option's branch: every line from the option's first to it is tagged alike.</summary>
    protected bool HoldsLine(VNSelectData option, int index) =>
        option.BUTTON_INDEX <= index
        && Enumerable
            .Range(option.BUTTON_INDEX, index - option.BUTTON_INDEX)
            .All(line => GetSelectGroup(line) == GetSelectGroup(index));
}
