namespace Quenvale;

// The two views, which are both kept up to date whichever is shown.
public sealed partial class UIStoryChat
{
    private const float kLAST_LINE_MARGIN = 3;
    private const float kSCROLL_STRENGTH = 10;

    private readonly List<UIStoryChatSlot> m_ListOfChat = [];
    private ScrollView m_ScrollView = null!;
    private Table m_GridOfOpenChatting = null!;
    private Node m_RootOfCloseGrid = null!;
    private Node m_RootOfOpen = null!;
    private Node m_RootOfClose = null!;
    private UIStoryChatSlot? m_CurrrentInsertScript;
    private bool m_IsTouchScrollView;
    private kSTATE m_State = kSTATE.Close;

    /// <summary>The line of the closed view.</summary>
    public UIStoryChatSlot? CurrrentInsertScript => m_CurrrentInsertScript;

    /// <summary>
    /// Whether the area is one of the messages, which take touches only so that the history can be dragged. A tap on
    /// one reads on, as a tap beside it does; while the history is being dragged it does not.
    /// </summary>
    public bool IsMessage(HitArea area) =>
        !m_IsTouchScrollView && (area.Node.IsWithin(m_ScrollView.Node) || area.Node.IsWithin(m_RootOfCloseGrid));

    public void OnTouchArrow()
    {
        kSFX.BUTTON.PlayFromBundle();
        if (m_State == kSTATE.Open)
            CloseChatting();
        else
            OpenChatiing();
    }

    private void OpenChatiing()
    {
        UpdateState(kSTATE.Open);
        m_GridOfOpenChatting.Reposition();
        PlayGoToLastChatSlot();
    }

    private void CloseChatting() => UpdateState(kSTATE.Close);

    private void UpdateState(kSTATE state)
    {
        m_State = state;
        m_RootOfOpen.SetActive(state == kSTATE.Open);
        m_RootOfClose.SetActive(state == kSTATE.Close);
    }

    private void InsertClosed(StoryLogData message, string nickName)
    {
        m_CurrrentInsertScript?.DisposeObject();
        m_CurrrentInsertScript = PoolManager.Instance.Pop<UIStoryChatSlot>(m_RootOfCloseGrid);
        if (m_CurrrentInsertScript is not { } slot)
            return;

        slot.Show();
        slot.UpdateUI(message, nickName);
        slot.Node.Position = new Vector2(0, slot.Height);
    }

    private void InsertOpen(StoryLogData message, string nickName)
    {
        while (m_ListOfChat.Count > kMAX_CHAT_COUNT)
            RemoveOldestLine();

        AddOpenLine(message, nickName);
        m_GridOfOpenChatting.Reposition();
        PlayGoToLastChatSlot();
    }

    private void AddOpenLine(StoryLogData message, string nickName) =>
        m_ListOfChat.AddSlot(m_GridOfOpenChatting.Node).UpdateUI(message, nickName);

    /// <summary>The view moves by as much as the other lines will, so that they do not jump.</summary>
    private void RemoveOldestLine()
    {
        var oldest = m_ListOfChat[0];
        m_ScrollView.MoveRelative(new Vector2(0, -GetRowHeight(oldest)));
        m_ListOfChat.RemoveAt(0);
        oldest.DisposeObject();
    }

    private float GetRowHeight(UIStoryChatSlot slot) => slot.Height + m_GridOfOpenChatting.Spacing;

    private void PlayGoToLastChatSlot()
    {
        if (m_ScrollView.Height > m_ListOfChat.Sum(GetRowHeight))
            m_ScrollView.ResetPosition();
        else if (!m_IsTouchScrollView && m_State == kSTATE.Open)
        {
            var last = m_ListOfChat[^1];
            m_ScrollView.PlayAnimationToBottom(
                last.Node,
                new Vector2(0, last.Height + kLAST_LINE_MARGIN),
                kSCROLL_STRENGTH
            );
        }
    }

    private void DisposeLines()
    {
        m_CurrrentInsertScript?.DisposeObject();
        m_CurrrentInsertScript = null;
        m_ListOfChat.DisposeSlots();
    }
}
