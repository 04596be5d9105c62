/*
 * Plays one toast from opening to closing and then reports back to StoryToastManager. UpdateUI
 * starts the opening clip, whose end calls ClearOpenMessage; that starts a timed wait, after which
 * the closing clip runs and its end calls EndCallback. A touch or swipe goes straight to
 * DisposeObject. The static depth and counts are shared by all toast widgets.
 */
using System.Collections;

namespace Quenvale;

/// <summary>A banner that announces an episode, a broadcast's start or end, or an ending. A swipe closes it early.</summary>
public class UIStoryToast : SLayer
{
    public enum kTYPE
    {
        StoryStart = 0,
        BSStart = 1,
        BSEnd = 2,
        MissionEnd = 3,
        Award = 4,
        Ending = 5,
        EnterReward = 6,
    }

    private const string kNAME_OPEN = "StoryToastOpen";
    private const string kNAME_CLOSE = "StoryToastClose";
    private const string kNAME_IDLE = "StoryToast";
    private const int kVALUE_STORY_TIME = 30037;
    private const int kVALUE_NORMAL_TIME = 30038;
    private const int kTEXT_JUST_NOW = 5113;

    // Each toast of a burst lies above the one before, whichever widget shows it.
    private static int m_Depth;
    private static int m_Count;
    private static int m_DisposeCount;

    protected Sprite? m_SpriteOfIcon;
    protected Label? m_LabelOfContext;
    private Label? m_LabelOfTitle;
    private Label? m_LabelOfTime;
    private UICustomScrollView m_ScrollView = null!;
    private Animator m_Animation = null!;
    private StoryToastData? m_Data;
    private Routine? m_Corutine;

    public void UpdateUI(StoryToastData data)
    {
        m_Data = data;
        Show();
        PlayAnimation(kNAME_OPEN);
        UpdateLabel(data);
        UpdateToastDepth();
        UpdateIcon(data);
        UpdateColor(data);
        kSFX.TOAST2.PlayFromBundle();
    }

    public virtual void UpdateLabel(StoryToastData data)
    {
        m_LabelOfContext?.Text = data.CONTEXT;
        m_LabelOfTitle?.Text = data.TITLE;
        m_LabelOfTime?.Text = TextManager.Instance.GetBundleText(kTEXT_JUST_NOW);
    }

    public virtual void UpdateIcon(StoryToastData data) { }

    public virtual void UpdateColor(StoryToastData data) { }

    public virtual void PlayAnimation(string name)
    {
        // DisposeToast switches the animator off, so a reused widget needs it on again.
        m_Animation.Enabled = true;
        m_Animation.Play(name);
    }

    public void UpdateToastDepth()
    {
        if (m_Panel == null)
            return;

        // The first panel's depth becomes the base for all, with 0 meaning not yet taken. From a
        // base of 10 the first toast lies at 11, and a second counted before the first is disposed
        // at 12.
        if (m_Depth == 0)
            m_Depth = m_Panel.Depth;
        m_Panel.Depth = m_Depth + ++m_Count;
    }

    /// <summary>The opening clip has ended.</summary>
    public void ClearOpenMessage()
    {
        PlayAnimation(kNAME_IDLE);
        // An ending is not among these kinds, so it stays for the normal time although it uses the
        // full widget.
        var isStory = m_Data?.TYPE is kTYPE.StoryStart or kTYPE.BSStart or kTYPE.BSEnd;
        StopRoutine(m_Corutine);
        m_Corutine = StartRoutine(
            StartAniamtion(TableManager.Instance.GetValue(isStory ? kVALUE_STORY_TIME : kVALUE_NORMAL_TIME))
        );
    }

    /// <summary>The closing clip has ended.</summary>
    public void EndCallback() => DisposeObject();

    public void OnTouch() => DisposeObject();

    public override void DisposeObject()
    {
        // Cleared data marks a toast as closed. A touch during the closing clip and the clip's own
        // end may both arrive here, and only the first may run the callback and return the widget.
        if (m_Data != null)
            DisposeToast();
    }

    /// <summary>Removes the toast for good, without its callback and without calling up the next.</summary>
    public void Discard()
    {
        // A destroyed toast never reaches DisposeToast, and the static counts outlive it, so they
        // are reset here.
        m_Count = m_DisposeCount = 0;
        Node.DestroyNow();
    }

    protected override void OnCreate()
    {
        UpdateDepth();
        m_ScrollView.SetCallback(OnTouch, OnTouch);
    }

    protected virtual void ReturnToPool() => PoolManager.Instance.Push<UIStoryToast>(this);

    private IEnumerator StartAniamtion(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PlayAnimation(kNAME_CLOSE);
    }

    private void DisposeToast()
    {
        if (++m_DisposeCount == m_Count)
            m_Count = m_DisposeCount = 0;

        var callback = m_Data?.CALLBACK;
        // Cleared before the callback runs, so a callback that disposes this toast again has no
        // effect.
        m_Data = null;
        StopRoutine(m_Corutine);
        m_Animation.Enabled = false;

        // Guarded, because a callback that throws must not stop the queue for ever.
        World.Guard(callback);
        // This widget is not yet back in its pool when the manager shows the next toast, so the
        // clean-up below cannot hit a toast that has just opened.
        StoryToastManager.Instance.DisposeMessage(this);
        base.DisposeObject();
        ReturnToPool();
    }
}
