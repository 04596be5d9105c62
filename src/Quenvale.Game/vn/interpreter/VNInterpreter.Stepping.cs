using System.Diagnostics.CodeAnalysis;

namespace Quenvale;

// Finding the next line, along the chosen branch.
public abstract partial class VNInterpreter<T>
{
    private const int kPRELOADED_LINES = 2;

    public virtual void OnPlay() => m_SelectType = 0;

    /// <summary>Whether the current line was the episode's last by its own word.</summary>
    public virtual bool OnEscape() => m_EscapeType != VNStoryData.kESCAPE.None;

    public bool MoveToNext(bool isSkip) => MoveToNext(m_Index + 1, isSkip);

    /// <returns>False when the episode has no line to go on with.</returns>
    public virtual bool MoveToNext(int nextIndex, bool isSkip)
    {
        if (OnEscape())
            return false;

        var previousIndex = m_Index;
        m_Index = nextIndex;
        if (!TryGetStoryData(m_Index, out var line))
            return false;

        if (m_State == kSTATE.SelectTalk)
        {
            if (IsSameBranch(GetSelectGroup(previousIndex), line))
                m_SelectType = line.SCRIPT.SELECT_TYPE;
            else if (!TryRejoin(ref m_Index, out line))
                return false;
        }

        m_EscapeType = line.ESCAPE;
        BeginLine(line, isSkip);
        PreloadComingLines();
        return true;
    }

    /// <summary>Leaves the choice on screen for the branch that begins at that line, after the option's label line.</summary>
    public virtual bool MoveToSelect(int currentIndex, int nextIndex)
    {
        m_State = kSTATE.SelectTalk;
        if (!TryGetStoryData(currentIndex, out var current))
            return false;

        // A choice line is common to every branch, so the label line tells whose branch this is. A label that is the
        // whole of its branch is followed by the next option's, which must be passed over, not played.
        var branch = current.SCRIPT.SELECT_TYPE != 0 ? current.SCRIPT.SELECT_TYPE : GetSelectGroup(nextIndex - 1);
        if (
            !TryGetStoryData(nextIndex, out var next)
            || (!IsSameBranch(branch, next) && !TryRejoin(ref nextIndex, out _))
        )
        {
            // The option's branch runs to the end of the file. Left on the choice line, the next tap would play the
            // first option's branch instead of ending the episode.
            m_Index = nextIndex;
            return false;
        }

        return MoveToNext(nextIndex, false);
    }

    /// <summary>Presents the line after that one.</summary>
    protected void StartAfter(kSCRIPT_TYPE type, int startIndex)
    {
        World.Input.ForgetPending();
        m_EscapeType = VNStoryData.kESCAPE.None;
        m_Index = startIndex;
        m_State = kSTATE.Talk;
        m_ScriptType = type;
        MoveToNext(false);
        OnPlay();
    }

    /// <summary>Every line passes through here, whether it was stepped to, skipped to or resumed at.</summary>
    protected virtual void BeginLine(VNStoryData line, bool isSkip) => UpdateData(line, isSkip);

    /// <summary>
    /// Has the pictures of the lines that most likely come next decoded on worker threads while this one is read, so
    /// that no line waits for its own background or cast. A guess that the player's path passes by costs only memory,
    /// which the renderer takes back with the pictures it drew least recently.
    /// </summary>
    private void PreloadComingLines()
    {
        for (var index = m_Index + 1; index <= m_Index + kPRELOADED_LINES; index++)
        {
            if (!TryGetStoryData(index, out var line))
                return;
            if (m_Background.Exists())
                m_Background.Preload(line.BG);
            if (m_Character.Exists())
                m_Character.Preload(line.CHARACTER);
        }
    }

    /// <summary>Any branch may follow a common line.</summary>
    private static bool IsSameBranch(int branch, VNStoryData line) => branch == 0 || branch == line.SCRIPT.SELECT_TYPE;

    /// <summary>Passes over the other branches, to the line where all of them meet again.</summary>
    private bool TryRejoin(ref int index, [NotNullWhen(true)] out VNStoryData? line)
    {
        while (GetSelectGroup(index) != 0)
            index++;
        if (!TryGetStoryData(index, out line))
            return false;

        LeaveBranch();
        return true;
    }

    private void LeaveBranch()
    {
        m_SelectType = 0;
        m_State = kSTATE.Talk;
    }
}
