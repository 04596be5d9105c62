/*
 * Takes story announcements from the game and passes them one by one to a pooled toast widget. The
 * push methods build the texts and end in PushMessage, which queues the entry and calls ShowNext.
 * The field m_StoryToast is the gate: while it is set nothing is dequeued, and the closing toast
 * clears it through DisposeMessage, which calls ShowNext again. Mission toasts first wait in a
 * list of their own, from which OnUpdate moves them to the queue when their time has come.
 */
using static Quenvale.UIStoryToast;

namespace Quenvale;

/// <summary>Queues the story toasts and shows them one at a time. Until <see cref="Init"/> they only wait.</summary>
public sealed class StoryToastManager : SingletonGameObject<StoryToastManager>
{
    private const int kTEXT_MISSION_TITLE = 5101;
    private const int kTEXT_AWARD_TITLE = 5102;
    private const int kTEXT_MISSION = 5104;
    private const int kTEXT_AWARD = 5105;
    private const int kTEXT_STORY_START = 5106;
    private const int kTEXT_BROADCAST_START = 5107;
    private const int kTEXT_BROADCAST_END = 5109;
    private const int kTEXT_START_TITLE = 5110;
    private const int kTEXT_END_TITLE = 5111;
    private const int kTEXT_ENDING = 5112;
    private const int kTEXT_REWARD_TITLE = 5114;

    private readonly Queue<StoryToastData> m_QueueOfString = [];
    private readonly List<StoryToastData> m_ListOfMissionWaiting = [];
    private UIStoryToast? m_StoryToast;
    private bool m_IsInitialized;

    private static TextManager Texts => TextManager.Instance;

    public void Init()
    {
        PoolManager.Instance.Create<UIStoryToast>(Constants.kPREFAB_UI_STORY_TOAST, 1);
        PoolManager.Instance.Create<UIStoryLightToast>(Constants.kPREFAB_UI_STORY_LIGHT_TOAST, 1);
        // The pools must exist and the flag must be set before ShowNext, which returns at once
        // without the flag and pops its widget from those pools.
        m_IsInitialized = true;
        ShowNext();
    }

    /// <summary>Drops every toast, the shown one too, without running its callback.</summary>
    public override void DisposeObject()
    {
        // DisposeObject on the toast would run its callback and call up the next one, so Discard
        // is used instead.
        m_StoryToast?.Discard();
        base.DisposeObject();
    }

    /// <summary>The kind decides which widget shows it.</summary>
    /// <param name="callback">Runs when the toast closes.</param>
    public void PushMessage(
        kTYPE type,
        string? context,
        string? title,
        long dt = 0,
        Action? callback = null,
        int qty = 0
    )
    {
        m_QueueOfString.Enqueue(new StoryToastData(type, context, title, dt, callback, qty));
        ShowNext();
    }

    public void PushStoryMessage(kTYPE type, DirectionSeqData? data)
    {
        switch (type)
        {
            // The null check covers both start kinds: without data they match no case and nothing
            // is pushed. An ending is announced even then, and its callback receives the null.
            case kTYPE.StoryStart or kTYPE.BSStart when data != null:
                var news = Text(type == kTYPE.StoryStart ? kTEXT_STORY_START : kTEXT_BROADCAST_START);
                PushMessage(type, $"[{Text(data.STRING_INDEX)}]\n{news}", Text(kTEXT_START_TITLE));
                break;
            case kTYPE.BSEnd:
                PushMessage(type, Text(kTEXT_BROADCAST_END), Text(kTEXT_END_TITLE));
                break;
            case kTYPE.Ending:
                // The story goes on from the ending only when this toast closes, whether by a
                // swipe or by its timer.
                PushMessage(
                    type,
                    Text(kTEXT_ENDING),
                    Text(kTEXT_END_TITLE),
                    callback: () => StoryManager.Instance.OnEndingCallback(data)
                );
                break;
        }
    }

    public void PushRewardMessage(ItemQtyData data, int storyIndex)
    {
        var chapter = TableManager.Instance.GetChapterDataByDirecitonIndex(storyIndex);
        // A story index that belongs to no chapter still gives a toast with the quantity, only
        // without a chapter name.
        PushMessage(
            kTYPE.EnterReward,
            chapter == null ? "" : Text(chapter.NAME_INDEX),
            Text(kTEXT_REWARD_TITLE),
            qty: data.QTY
        );
    }

    public void PushAwardMessage(AwardData awardData, AwardUserData userData) =>
        PushMessage(kTYPE.Award, Texts.FormatBundleText(kTEXT_AWARD, GetTitleText(awardData)), Text(kTEXT_AWARD_TITLE));

    /// <summary>Sets the one mission toast for the end of the running mission.</summary>
    public void PushMissionMessage(kCHARACTER character)
    {
        // Removing first keeps at most one mission toast waiting, so a second call replaces the
        // end time of the first. One that has already moved to the queue is not touched.
        RemoveMessage(kTYPE.MissionEnd);
        m_ListOfMissionWaiting.Add(
            new StoryToastData(
                kTYPE.MissionEnd,
                Text(kTEXT_MISSION),
                Text(kTEXT_MISSION_TITLE),
                DataManager.Instance.UserMissionData.EDDT
            )
        );
    }

    /// <summary>Drops the timed toasts of that kind that are not yet due.</summary>
    public void RemoveMessage(kTYPE type) => m_ListOfMissionWaiting.RemoveAll(data => data.TYPE == type);

    /// <summary>A toast calls this when it has closed.</summary>
    public void DisposeMessage(UIStoryToast toast)
    {
        // A toast other than the current one leaves the gate closed, and ShowNext then does
        // nothing.
        if (m_StoryToast == toast)
            m_StoryToast = null;
        ShowNext();
    }

    public string GetTitleText(AwardData awardData) => Texts.FormatBundleText(awardData.TITLE_INDEX, awardData.IF_QTY);

    protected override void OnUpdate()
    {
        // Until Init, due toasts stay in the waiting list, where RemoveMessage can still drop
        // them.
        if (!m_IsInitialized)
            return;

        while (m_ListOfMissionWaiting.Find(IsDue) is { } due)
        {
            // The entry leaves the list before it is pushed, or Find would return it again and the
            // loop would not end. Several that fall due in one frame are all moved.
            m_ListOfMissionWaiting.Remove(due);
            PushMessage(due.TYPE, due.CONTEXT, due.TITLE, due.DT);
        }
    }

    private static string Text(int index) => Texts.GetBundleText(index);

    /// <summary>
    /// A time of 0 means no time is set, and such an entry is never due. With DT 1000 the toast is
    /// due at 1000 but not at 999.
    /// </summary>
    private static bool IsDue(StoryToastData data) =>
        data.DT != 0 && data.DT <= NetworkManager.Instance.GetCurrentTime();

    private void ShowNext()
    {
        // TryDequeue stands last so that an entry is taken only when it can be shown now.
        if (!m_IsInitialized || m_StoryToast != null || !m_QueueOfString.TryDequeue(out var data))
            return;

        var isFull = data.TYPE is kTYPE.StoryStart or kTYPE.BSStart or kTYPE.BSEnd or kTYPE.Ending;
        m_StoryToast = isFull
            ? PoolManager.Instance.Pop<UIStoryToast>()
            : PoolManager.Instance.Pop<UIStoryLightToast>();
        m_StoryToast?.UpdateUI(data);
    }
}
