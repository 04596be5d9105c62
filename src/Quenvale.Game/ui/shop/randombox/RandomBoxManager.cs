/*
 * Holds the state shared by the box screens and takes each draw from the server's answer to the
 * right animation. A draw from the box screen succeeds into OnSuccessRandomBoxCallback; the popup
 * then plays the opening and calls EndOpenBoxDirection, which pushes the results and starts the
 * reveal. A draw from the results, or a repeat, succeeds into OnSuccessContinueCallback and skips
 * the opening. The result popup ends its reveal through EndResultDirection, so that m_State is
 * Idle before the summary. GetIsIgnoreButton reads m_State to hold buttons back during both
 * animations.
 */
namespace Quenvale;

/// <summary>Opens the random boxes, starts every draw and leads it from the opening animation to the results.</summary>
public sealed partial class RandomBoxManager : SingletonObject<RandomBoxManager>
{
    public enum kSTATE
    {
        None = 0,
        Idle = 1,
        OpenBoxDirection = 2,
        ResultDirection = 3,
    }

    private kSTATE m_State;
    private RandomBoxInfoData? m_ContinueData;
    private UIRandomBoxPopup? m_Popup;
    private UIRandomBoxResultPopup? m_ResultPopup;

    public kSTATE State => m_State;

    /// <summary>The box whose draws repeat by themselves, if any.</summary>
    public RandomBoxInfoData? ContinueData => m_ContinueData;

    private static GameManager Game => GameManager.Instance;

    public void OpenRandomBoxPopup(Action? onDisposeCallback)
    {
        Reset();
        Game.Push<UIRandomBoxPopup>(Constants.kPREFAB_UI_RANDOM_POPUP, onDisposeCallback);
        // With no box on offer the screen closes during its own set-up, before it has been given the callback.
        if (!Game.TryGetObject(out m_Popup))
            onDisposeCallback?.Invoke();
    }

    public void CloseRandomBoxPopup()
    {
        // The state and m_Popup are cleared before the pops, so OnCloseResult, if it runs from
        // here on, finds no box screen to refresh.
        Reset();
        m_Popup = null;
        Game.Pop<UIRandomBoxPopup>();
        Game.Pop<UIRandomBoxResultPopup>();
    }

    /// <summary>True while a request, the shop or an animation has the player's attention.</summary>
    public bool GetIsIgnoreButton() =>
        Game.IsActive<UINetworkProgress>()
        || Game.IsActive<UIShop>()
        || m_State is kSTATE.OpenBoxDirection or kSTATE.ResultDirection;

    /// <summary>
    /// Compares by INDEX, because CheckRandomBox replaces m_Data with the table's own record, which
    /// need not be the instance the player clicked.
    /// </summary>
    public bool IsContinue(RandomBoxInfoData? data) => data != null && m_ContinueData?.INDEX == data.INDEX;

    public void OnClickContinue(RandomBoxInfoData data)
    {
        if (IsContinue(data))
            DisactiveContinue();
        else
            ActiveContinue(data);
    }

    public void ActiveContinue(RandomBoxInfoData data) =>
        SetContinue(data, UIRandomBoxResultPopup.kNOTIFY.ActiveContinue);

    public void DisactiveContinue() => SetContinue(null, UIRandomBoxResultPopup.kNOTIFY.NoActiveContinue);

    /// <summary>Opens the results. The callback runs when they close.</summary>
    public void EndOpenBoxDirection(Action? callback = null)
    {
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.EnableSlot);
        Game.Push<UIRandomBoxResultPopup>(Constants.kPREFAB_UI_RANDOM_RESULT_POPUP, () => OnCloseResult(callback));
        m_ResultPopup = Game.GetObject<UIRandomBoxResultPopup>();
        m_ResultPopup?.Show();
        StartResultDirection();
    }

    public void EndResultDirection()
    {
        m_State = kSTATE.Idle;
        m_ResultPopup?.EndResultDirection();
    }

    private static void NotifyDraw()
    {
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.UpdateRandomBoxRedDot);
        Game.Notify<UILobby>(UILobby.kNOTIFY.UpdateRandomBoxRedDot);
        Game.Notify<UISelect>(UISelect.kNOTIFY.Update);
    }

    private void Reset()
    {
        m_State = kSTATE.Idle;
        m_ContinueData = null;
        m_ResultPopup = null;
        m_IsFree = false;
        // A count of 0 and null data make ProcessRandombox return early, so a late repeat sends
        // nothing.
        SetDraw(null, 0, null, isAD: false);
    }

    private void SetContinue(RandomBoxInfoData? data, UIRandomBoxResultPopup.kNOTIFY notify)
    {
        m_ContinueData = data;
        Game.Notify<UIRandomBoxResultPopup>(notify);
        if (m_Popup.Exists())
            m_Popup.UpdateContinueButton();
    }

    private void OnSuccessRandomBoxCallback()
    {
        NotifyDraw();
        // The answer can arrive after CloseRandomBoxPopup has cleared both. The red dots are
        // updated all the same, since the draw has been made.
        if (m_Data == null || !m_Popup.Exists())
            return;

        // Set before the old results are popped: OnCloseResult resets ResultDirection to Idle but
        // leaves this state alone.
        m_State = kSTATE.OpenBoxDirection;
        Game.Pop<UIRandomBoxResultPopup>();
        m_Popup.StartDirection(m_Data);
    }

    private void OnSuccessContinueCallback()
    {
        NotifyDraw();
        StartResultDirection();
    }

    private void StartResultDirection()
    {
        if (m_Data == null || m_ResultPopup == null)
            return;

        m_State = kSTATE.ResultDirection;
        // A free or ad draw ends the automatic repeat. This comes before UpdateUI, so that
        // IsContinue already answers false there.
        if (m_IsFree || m_IsADRandomBox)
            DisactiveContinue();
        m_ResultPopup.UpdateUI(m_Data, IsContinue(m_Data), isOne: m_Count == 1);
        m_ResultPopup.StartDirection();
    }

    private void OnCloseResult(Action? callback)
    {
        m_ResultPopup = null;
        // A reveal that is closed halfway never reports its end.
        if (m_State == kSTATE.ResultDirection)
            m_State = kSTATE.Idle;
        callback?.Invoke();
        if (m_Popup.Exists())
            m_Popup.UpdateUI();
    }
}
