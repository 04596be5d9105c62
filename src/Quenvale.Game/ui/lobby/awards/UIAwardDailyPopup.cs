/*
 * Shows the daily awards, with the root hidden until the server has answered a check of the day.
 * Initialization and each return of focus run CheckDay, whose reply leads to Show, and Show
 * rebuilds the rows. Claiming all runs the same check first, and OnDayReset closes the popup
 * instead of claiming.
 */
namespace Quenvale;

/// <summary>The daily awards. It shows them only once it knows that they are today's.</summary>
public class UIAwardDailyPopup : UIAwardScene
{
    private Node m_Root = null!;
    private Node m_RootOfRedDot = null!;

    public override void Initialization()
    {
        m_Root.SetActive(false);
        base.Initialization();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithAwardDaily);
        // Has to follow the base call, which sets the type to Common.
        m_AwardType = AwardData.kTYPE.Daily;
        CheckDay();
        GameManager.OnApplicationFocusEvent += OnApplicationFocusEvent;
    }

    public override void Show()
    {
        base.Show();
        m_Root.SetActive(true);
        UpdateUI(true);
    }

    public override void UpdateRedDot() => m_RootOfRedDot.SetActive(RedDotRules.CanClaimDailyAward);

    public override void MakeSlot(bool isResetScrollView) =>
        MakeSlot<UIAwardDailySlot>(AwardData.kTYPE.Daily, isResetScrollView);

    public void OnTouchDaily() => SelectTab(AwardData.kTYPE.Daily);

    public override void OnTouchObtainAll() => NetworkManager.Instance.ReqCheckAwardInfo(ReqObtainAll, OnDayReset);

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        Game.Pop(this);
    }

    public override void DisposeObject()
    {
        // The event is static, so a handler left on it would keep a disposed popup reachable and
        // go on checking the day.
        GameManager.OnApplicationFocusEvent -= OnApplicationFocusEvent;
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDiaCoin);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithOrigin);
        base.DisposeObject();
    }

    private void CheckDay()
    {
        var show = this.WhileOpen(Show);
        NetworkManager.Instance.ReqCheckAwardInfo(show, show);
    }

    private void OnApplicationFocusEvent(bool hasFocus)
    {
        if (hasFocus)
            CheckDay();
    }

    /// <summary>
    /// The lobby and the player are told even if the popup was closed while the request ran.
    /// </summary>
    private void OnDayReset()
    {
        Game.Notify<UILobby>(UILobby.kNOTIFY.UpdateDailyAward);
        ShowDayResetMessage();
        if (this.IsOpen())
            OnEscapeEvent();
    }
}
