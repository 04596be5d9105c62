namespace Quenvale;

/// <summary>The player's items, and the exchange of donation items between the grades of a suit.</summary>
public partial class UIBagScene : SLayer
{
    public enum kSTATE
    {
        Idle = 0,
        Direction = 1,
    }

    public enum kNOTIFY
    {
        UpdateStoryMode = 0,
        Update = 1,
    }

    public enum kTAB_TYPE
    {
        Composite = 0,
        Decomposite = 1,
    }

    public enum kBAG_TYPE
    {
        All = 0,
        Donation = 1,
    }

    /// <summary>The room under the panel when there is no navigation bar.</summary>
    private const float kSTORY_MARGIN = 32;

    private Anchor m_AnchorOfBody = null!;
    private Node m_RootOfExitButton = null!;
    private UICustomButton m_Button = null!;

    /// <summary>The colour of a quantity that falls short.</summary>
    public static Color LackColor => new(1, 0, 0);

    private static GameManager Game => GameManager.Instance;

    private static DataManager Data => DataManager.Instance;

    private static TableManager Tables => TableManager.Instance;

    public override void Initialization()
    {
        m_Button.OnPressRight = OnTouchPlus;
        m_Button.OnPressLeft = OnTouchMinus;
        Game.Hide<UILobby>();
        PoolManager.Instance.Create<UIBagItemSlot>(Constants.kPREFAB_UI_BAG_SLOT, 1);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        m_Slider.Changed += _ => UpdateSlider();
        SetState(kSTATE.Idle);
        m_RootOfExitButton.SetActive(false);
        base.Initialization();
    }

    public void UpdateUI()
    {
        // The cells go round their pool, so the chosen one is found again by its item.
        var itemCode = m_SelectedItemSlot?.ItemCode;
        m_SelectedItemSlot = null;
        UpdateSlot();
        Select(m_ListOfSlot.Find(slot => slot.ItemCode == itemCode));
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.UpdateStoryMode:
                UpdateStoryMode();
                break;
            case kNOTIFY.Update:
                UpdateUI();
                break;
        }
    }

    /// <summary>Covers the story, until the bag closes.</summary>
    public void UpdateStoryMode()
    {
        m_RootOfExitButton.SetActive(true);
        m_AnchorOfBody.Bottom = kSTORY_MARGIN;
        m_AnchorOfBody.Apply();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDiaCoin);
        Game.Hide<UIStoryLive>();
        Game.Hide<UIStoryUserCount>();
        Game.GetObject<UIStoryOption>()?.Node.SetActive(false);
        StoryManager.Instance.HideUIFromBag();
        SetDisposeCallback(UncoverStory);
    }

    public void OnTouchHelp()
    {
        UIHelpPopup.Open(HelpData.kTYPE.Bag);
        kSFX.BUTTON.PlayFromBundle();
    }

    public void OnTouchClose() => CloseWithCancelFromBundle();

    /// <summary>In the lobby the navigation bar is the way out.</summary>
    public override void OnEscapeEvent()
    {
        if (m_State != kSTATE.Idle || Game.IsActive<UINetworkProgress>() || !StoryManager.Instance.IsPlay())
            return;

        CloseWithCancel();
    }

    public override void DisposeObject()
    {
        m_SelectedItemSlot = null;
        base.DisposeObject();
        m_ListOfSlot.DisposeSlots();
    }

    private static void UncoverStory()
    {
        Game.GetObject<UIStoryOption>()?.Node.SetActive(true);
        StoryManager.Instance.ShowUI();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDia);
        Game.Show<UIStoryLive>();
        Game.Show<UIStoryUserCount>();
        Game.Notify<UIStoryUserCount>(UIStoryUserCount.kNOTIFY.ResumeTimer);
        // This callback has replaced the options bar's, which would have brought the donation figure back.
        Game.Notify<UIStoryDonation>(UIStoryDonation.kNOTIFY.ShowSpine);
    }
}
