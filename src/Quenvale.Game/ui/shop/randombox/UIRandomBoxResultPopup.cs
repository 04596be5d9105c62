/*
 * Shows the outcome of a draw and lets the player skip the reveal, draw again or close. UpdateUI
 * keeps the box row and the single-draw flag, so that an UpdateData notification, which carries no
 * data, can repeat the layout. Touches, pointer releases and the escape key pass through
 * RandomBoxManager.State, which tells whether there is a reveal to cut short. The draw buttons and
 * the continue button hand the next draw back to the same manager.
 */
namespace Quenvale;

/// <summary>What a draw has brought, with the buttons for another.</summary>
public partial class UIRandomBoxResultPopup : SLayer
{
    public enum kNOTIFY
    {
        UpdateData = 0,
        ClosePopup = 1,
        ActiveContinue = 2,
        NoActiveContinue = 3,
    }

    private readonly List<UIRandomBoxButtonSlot> m_ListOfButtonSlot = [];
    private readonly List<Picture> m_ListOfBoxTexture = [];

    private float kSCALE_OF_ONE = 1;
    private Node m_RootOfOnce = null!;
    private Node m_RootOfTenCount = null!;
    private Node m_RootOfSum = null!;
    private Node m_RootOfCheckContinue = null!;
    private Grid m_GridOfButtonSlot = null!;
    private RandomBoxInfoData? m_CurrentData;
    private bool m_IsOne;

    private static GameManager Game => GameManager.Instance;

    private static RandomBoxManager Boxes => RandomBoxManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        UIItemSlot.CreatePool();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithRandomBoxResult);
        m_RootOfSSRDirection.SetActive(false);
    }

    public void UpdateUI(RandomBoxInfoData data, bool isContinue, bool isOne)
    {
        (m_CurrentData, m_IsOne) = (data, isOne);
        m_RootOfCheckContinue.SetActive(isContinue);
        m_RootOfSum.SetActive(!isOne);
        m_RootOfOnce.SetActive(isOne);
        m_RootOfTenCount.SetActive(!isOne);
        m_GridOfAll.Node.Scale = new Vector2(isOne ? kSCALE_OF_ONE : 1);
        m_ListOfBoxTexture.ForEach(texture => SpriteManager.Instance.UpdateOpenRandomBox(texture, data.TYPE));
        UpdateButton(data);
    }

    /// <summary>Skips the reveal.</summary>
    public void OnTouch()
    {
        // OnUpdate calls this for a pointer release anywhere, so without the check each release on
        // an idle screen would end the reveal once more.
        if (Boxes.State == RandomBoxManager.kSTATE.Idle)
            return;

        StopDirection();
        Boxes.EndResultDirection();
    }

    public void OnTouchContinue()
    {
        kSFX.BUTTON.Play();
        if (m_CurrentData != null)
            Boxes.OnClickContinue(m_CurrentData);
    }

    public void OnTouchSSRDirection() => m_RootOfSSRDirection.SetActive(false);

    public void OnTouchClose() => CloseWithCancel();

    public override void OnEscapeEvent()
    {
        // The busy overlay stops touches but not keys, and a draw that is under way needs this screen.
        if (m_RootOfSSRDirection.IsActive || Game.IsActive<UINetworkProgress>())
            return;

        // While the result is being revealed, escape only skips it; in the other states it closes
        // the popup.
        if (Boxes.State == RandomBoxManager.kSTATE.ResultDirection)
            OnTouch();
        else
            OnTouchClose();
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            // Before the first UpdateUI there is no row and the notification does nothing. The
            // continue flag is asked for again, while m_IsOne is reused from the last draw.
            case kNOTIFY.UpdateData when m_CurrentData != null:
                UpdateUI(m_CurrentData, Boxes.IsContinue(m_CurrentData), m_IsOne);
                break;
            case kNOTIFY.ActiveContinue:
                m_RootOfCheckContinue.SetActive(true);
                break;
            case kNOTIFY.NoActiveContinue:
                m_RootOfCheckContinue.SetActive(false);
                break;
        }
    }

    public override void DisposeObject()
    {
        StopDirection();
        base.DisposeObject();
        // Counterpart of the depth sent in Initialization: the top bar goes back to its place over
        // the random box screen.
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithRandomBox);
        ClearCells();
        m_ListOfButtonSlot.DisposeSlots();
    }

    protected override void OnUpdate()
    {
        if (!World.Input.PointerReleased)
            return;

        // One release does one thing. While the SSR node is showing, the release only hides it,
        // and skipping the reveal takes another.
        if (m_RootOfSSRDirection.IsActive)
            OnTouchSSRDirection();
        else
            OnTouch();
    }

    private void UpdateButton(RandomBoxInfoData data) =>
        m_ListOfButtonSlot.Refill(
            m_GridOfButtonSlot,
            data.GetDrawCounts(),
            (button, count) => button.UpdateUI(data, count, OnTouchButton)
        );

    private void OnTouchButton(UIRandomBoxButtonSlot button)
    {
        // The running reveal is stopped before the button starts the next draw, so that the two do
        // not overlap.
        StopDirection();
        button.DrawWith(Boxes.ClickContinueToOpenBox);
    }
}
