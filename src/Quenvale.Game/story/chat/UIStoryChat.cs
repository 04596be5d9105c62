/*
 * Takes each chat line as the story plays it, writes it to both views and holds it for a time
 * before finishing it. UpdateUI inserts the line and starts the timer; FinishDirection ends the
 * wait, whether the timer or a DisableDirection notice gets there first. Lines that a skip passes
 * over go through AddChatting into a static list and stay there until a notice has ShowPending
 * draw them. Initialization has to come first, since it readies the slot pool and measures the
 * room that the layout in OnLateUpdate works from.
 */
namespace Quenvale;

/// <summary>The running feed of the viewers' messages. Open it shows their history, closed only the newest.</summary>
public sealed partial class UIStoryChat : UIBaseChatting
{
    public enum kNOTIFY
    {
        Clear = 0,
        UpdateChatting = 1,
        UpdateChattingWithNoScroll = 2,
        CheckAuto = 3,
        DisableDirection = 4,
        OpenChatiing = 5,
    }

    public enum kSTATE
    {
        Open = 0,
        Close = 1,
    }

    /// <summary>
    /// The pending list stops at 100. The open view is trimmed to 100 before a line is added, so it
    /// can hold 101, and ShowPending adds its lines untrimmed until the next insert.
    /// </summary>
    private const int kMAX_CHAT_COUNT = 100;
    private const int kCOUNT_CHATTING = 30;
    private const int kTEXT_CHAT_RULES = 527;
    private const float kFAST_WAIT_SHARE = 0.33f;

    /// <summary>The messages that a skip has passed over.</summary>
    private static List<StoryLogData> m_ListOfPreData = [];

    private float kTIME_DEFAULT_SPEED = 0.9f;
    private float m_AutoSpeed = 1;
    private int m_ChatCount;

    private static StoryManager Story => StoryManager.Instance;

    /// <summary>Keeps a message that a skip passed over, to be shown with the others.</summary>
    /// <param name="gift">What a donation gave, as the backlog has it; null for any other message.</param>
    public static void AddChatting(VNScriptData data, VNSelectPayData? gift)
    {
        // Makes room by dropping the oldest, so a long skip keeps its latest 100 messages.
        if (m_ListOfPreData.Count >= kMAX_CHAT_COUNT)
            m_ListOfPreData.RemoveAt(0);
        m_ListOfPreData.Add(new StoryLogData { SCRIPT = data, SELECT = gift });
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIStoryChatSlot>(Constants.kPREFAB_UI_STORY_CHAT_SLOT, 1);
        m_ScrollView.DragStarted += () =>
        {
            // While this is set, new lines do not pull the view to the bottom and IsMessage turns
            // taps away.
            m_IsTouchScrollView = true;
            Story.ForgetPress();
        };
        m_ScrollView.DragEnded += () => m_IsTouchScrollView = false;
        // MeasureRoom adds to the scroll view's height, so it must run only once for each object.
        MeasureRoom();
        CloseChatting();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        // Hands the slots back to the pool. The static pending list is left alone and outlives
        // this object.
        DisposeLines();
    }

    public override void UpdateUI(VNScriptData data, Action? endCallback)
    {
        base.UpdateUI(data, endCallback);
        Insert(data);

        // The rules line follows the 30th, 60th and 90th message and so on. It goes straight to
        // Insert, so it neither counts itself nor gets a wait of its own.
        if (++m_ChatCount % kCOUNT_CHATTING == 0)
            Insert(VNScriptData.SystemMessage(TextManager.Instance.GetBundleText(kTEXT_CHAT_RULES)));

        // The factor is read when the wait starts: a hold of 3 seconds lasts 0.99 in Fast and 0 in
        // Fast2x, and a later change of mode leaves a running wait as it is.
        m_Coroutine = CallLater(data.GetHoldTime(kTIME_DEFAULT_SPEED) * m_AutoSpeed, FinishDirection);
    }

    public override void FinishDirection()
    {
        // Stopped first, so that a line finished early is not finished again by its timer.
        StopVNCoroutine();
        base.FinishDirection();
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.Clear:
                Clear();
                break;
            case kNOTIFY.UpdateChatting:
                ShowPending(isToLast: false);
                break;
            // This notice plays the view on to the newest line, while UpdateChatting resets the
            // scroll position.
            case kNOTIFY.UpdateChattingWithNoScroll:
                ShowPending(isToLast: true);
                break;
            case kNOTIFY.CheckAuto:
                m_AutoSpeed = Story.Auto switch
                {
                    kAUTO.Fast => kFAST_WAIT_SHARE,
                    kAUTO.Fast2x => 0,
                    _ => 1,
                };
                break;
            case kNOTIFY.DisableDirection:
                FinishDirection();
                break;
            case kNOTIFY.OpenChatiing:
                OpenChatiing();
                break;
        }
    }

    private static VNSelectPayData? GetDonation(VNScriptData data) =>
        data.CHAT_TYPE == VNScriptData.kTYPE_CHAT.Donation ? Story.GetDonation(data) : null;

    /// <summary>Who a message is shown to come from: no one for a message of the narration type.</summary>
    private static string GetNickname(VNScriptData data) =>
        data.TYPE == VNScriptData.kTYPE_V2.Narration ? "" : UtilManager.Instance.GetNickname(data) ?? "";

    private void Insert(VNScriptData data)
    {
        if (!data.HasText)
            return;

        var message = new StoryLogData { SCRIPT = data, SELECT = GetDonation(data) };
        var nickName = GetNickname(data);
        InsertClosed(message, nickName);
        InsertOpen(message, nickName);
        // The card is shown only when the story knows the gift. Without one, the slot still draws
        // the donation layout with an empty gift.
        if (message.SELECT is not { } donation)
            return;

        GameManager.Instance.Push<UIStoryDonation>(callback: null, Constants.kPREFAB_UI_STORY_DONATION);
        GameManager.Instance.GetObject<UIStoryDonation>()?.UpdateUI(data, nickName, donation);
        if (data.NAME_CODE == (int)kCHARACTER.Player)
            UILog.AddLog(Story.GetCurrentIndex(), data, donation);
    }

    private void ShowPending(bool isToLast)
    {
        if (m_ListOfPreData is not [.., var last])
            return;

        // The loop leaves the last message's name here, and the closed view reuses it. Donations
        // drawn this way bring up no card, since they do not pass through Insert.
        var nickName = "";
        foreach (var message in m_ListOfPreData)
            AddOpenLine(message, nickName = GetNickname(message.SCRIPT));
        InsertClosed(last, nickName);
        m_ListOfPreData.Clear();

        m_GridOfOpenChatting.Reposition();
        if (isToLast)
            PlayGoToLastChatSlot();
        else
            m_ScrollView.ResetPosition();
    }

    private void Clear()
    {
        // Only stops the wait: FinishDirection is not run, so a line cut off here is not finished.
        StopVNCoroutine();
        DisposeLines();
        m_ChatCount = 0;
        m_IsTouchScrollView = false;
        m_ScrollView.ResetPosition();
        CloseChatting();
        m_ListOfPreData.Clear();
    }
}
