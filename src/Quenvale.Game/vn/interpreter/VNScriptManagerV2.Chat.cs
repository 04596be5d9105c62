namespace Quenvale;

// How chat lines flow: by themselves up to the next dialogue, and all at once on a tap.
public abstract partial class VNScriptManagerV2<T>
{
    /// <summary>Whether the chat must wait for a tap, because dialogue comes next.</summary>
    public bool StopChatting(bool isSkip) => GetIsScriptData(m_Index + 1);

    protected override void OnLateUpdate()
    {
        if (m_IsAwaitingAward)
            return;

        if (IsTalking)
            Advance();
        else if (m_State == kSTATE.Select && GetIsChatData(m_Index + 1))
        {
            // The chat keeps flowing under an open choice.
            if (m_Select.Exists())
                m_Select.FinishDirection();
            Advance();
        }
    }

    protected override void OnUntouched()
    {
        var flowsOn = m_IsChatting ? !StopChatting(false) : IsDialogueBeforeChat();
        if (flowsOn && IsReadyForNext)
            MoveToNext(false);
    }

    protected override void OnTap()
    {
        if (m_IsChatting)
            ShowWaitingChat();
        else
            base.OnTap();
    }

    private bool IsDialogueBeforeChat()
    {
        var (branch, nextBranch) = (GetSelectGroup(m_Index), GetSelectGroup(m_Index + 1));
        return GetIsScriptData(m_Index)
            && GetIsChatData(m_Index + 1)
            && (branch == nextBranch || branch == 0 || nextBranch == 0);
    }

    /// <summary>Shows every plain message that waits, and then the donation or the stage line after them.</summary>
    private void ShowWaitingChat()
    {
        bool isPlainMessage;
        do
        {
            // A message waits for its background effect, so moving on without this would lose both.
            FinishDirection();
            isPlainMessage =
                GetIsChatData(m_Index + 1, out var next) && next.CHAT.CHAT_TYPE != VNScriptData.kTYPE_CHAT.Donation;
        } while (MoveOnOrFinish() && isPlainMessage && m_IsChatting && !m_IsAwaitingAward);
    }
}
