/*
 * Draws the main lobby and passes requests from other screens on to its refresh methods.
 * Initialization pushes the two bars, records the resting positions and draws the lobby, leaving
 * what opens over it to a posted callback. Later calls to Show redraw and open in one go. Both
 * ways end in OpenWhatIsDue, which starts the tutorial or the daily chain of attendance and event
 * popup. Other screens reach the lobby through Notify, and the red dots get their state from
 * RedDotRules.
 */
namespace Quenvale;

/// <summary>The hub between episodes. It is hidden while other screens take its place, and refreshed on each return.</summary>
public partial class UILobby : SLayer
{
    private const int kTEXT_QUIT = 1035;
    private const int kTEXT_INTERVIEW = 500;
    private const int kTEXT_SUB_STORY = 501;
    private const int kTEXT_LIVE = 502;

    private UIRewardedAd m_RewardedAd = null!;
    private UILobbyCharacterSlot m_LobbyCharacter = null!;
    private UILobbyPackageIcon m_PackageIcon = null!;
    private Grid m_GridOfPackage = null!;
    private UIUserInfo m_UserInfo = null!;

    private UIFlowText m_FlowText = null!;
    private Widget m_SpriteOfLive = null!;
    private Label m_LabelOfLive = null!;
    private Picture m_TextureOfLive = null!;

    private Node m_RootOfCharacterRedDot = null!;
    private Node m_RootOfDailyAwardRedDot = null!;
    private Node m_RootOfRandomBoxRedDot = null!;
    private Node m_RootOfRouteRedDot = null!;
    private Node m_RootOfADShopRedDot = null!;
    private Node m_RootOfCurrencySaleDouble = null!;
    private UILevelLimitIcon m_VoteLimit = null!;
    private UILevelLimitIcon m_RouteLimit = null!;

    /// <summary>
    /// Both bars are looked up after being pushed and can be null, so their users check first. The
    /// slide simply leaves out a bar that was not found.
    /// </summary>
    private UILobbyNav? m_Nav;
    private UITopBar? m_Topbar;

    public enum kNOTIFY
    {
        UpdateRewardedAd = 0,
        UpdateLobbyChracter = 1,
        UpdateLobbyChracterScript = 2,
        ShowEventPopup = 3,
        UpdateUserInfo = 4,
        UpdateStoryButton = 5,
        StartInAnimation = 6,
        UpdateRandomBoxRedDot = 7,
        UpdateDailyAward = 8,
        UpdateADShopRedDot = 9,
        UpdatePackageGrid = 10,
        UpdateStarterPackage = 11,
        UpdateDisable = 12,
    }

    private static GameManager Game => GameManager.Instance;
    private static UserData User => DataManager.Instance.UserData;

    public override void Initialization()
    {
        base.Initialization();
        Game.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        Game.Push<UILobbyNav>(Constants.kPREFAB_UI_LOBBY_NAV);
        // The bars have to be pushed before they can be looked up, and looked up before
        // RecordPositions, which reads their nodes and positions.
        m_Topbar = Game.GetObject<UITopBar>();
        m_Nav = Game.GetObject<UILobbyNav>();
        UIItemSlot.CreatePool();
        RecordPositions();
        // Calls ShowLobby and not Show, because Show would open the tutorial or the daily chain
        // straight away.
        ShowLobby();

        // The first time, what opens over the lobby waits for the next frame, so that the two openings do not make one
        // long frame.
        World.Post(() =>
        {
            // By the next frame the lobby may have been destroyed or hidden, and then nothing must
            // open over whatever took its place.
            if (!IsDestroyed && Node.IsActiveInHierarchy)
                OpenWhatIsDue();
        });
    }

    public override void Show()
    {
        ShowLobby();
        OpenWhatIsDue();
    }

    /// <summary>
    /// Redraws the whole lobby from current data, so that changes made on other screens appear on
    /// return. It opens nothing itself, which lets Initialization use it too.
    /// </summary>
    private void ShowLobby()
    {
        base.Show();
        ShowBars();
        UpdateLobbyCharacter();
        EventManager.Instance.ArriveLobbyEvent();
        UpdtateUserInfo();
        UpdateStoryButton();
        UpdateCurrencySale();
        UpdateRedDot();
        AddPackageIcon();
        UpdateDisable();
        UpdateRewardedAd();
    }

    // The tutorial shows the lobby again when it closes.
    private void OpenWhatIsDue()
    {
        // A player whose TUTORIAL is still 0 gets the tutorial instead of the day check, so the
        // attendance board and event popup do not open on top of it.
        if (User.TUTORIAL == 0)
            Game.Push<UITutorial>(Constants.kPREFAB_UI_TUTORIAL);
        else
            CheckNextDay();
    }

    public override void Hide()
    {
        // The text is stopped on hiding and set again by UpdateStoryButton when the lobby is next
        // shown.
        m_FlowText.StopFlow();
        base.Hide();
    }

    public override void OnEscapeEvent()
    {
        // While the controls slide, the quit question is held back, so it does not come up over a
        // half-moved lobby.
        if (IsMoving)
            return;
        CustomPopupManager.Instance.ShowLocalYesNoPopup(
            kTEXT_QUIT,
            title: null,
            isDontEscapeEvent: false,
            UtilManager.Instance.KillApp
        );
    }

    public override void Notify(Enum value)
    {
        // Each arm only picks a method, which is called once below. A value without an arm gives
        // null and does nothing.
        Action? handler = value.Parse<kNOTIFY>() switch
        {
            kNOTIFY.UpdateRewardedAd => UpdateRewardedAd,
            kNOTIFY.UpdateLobbyChracter => UpdateLobbyCharacter,
            kNOTIFY.ShowEventPopup => ShowEventPopup,
            kNOTIFY.UpdateUserInfo => UpdtateUserInfo,
            kNOTIFY.StartInAnimation => StartMoveIn,
            kNOTIFY.UpdateRandomBoxRedDot => UpdateRandomBoxRedDot,
            kNOTIFY.UpdateDailyAward => UpdateDailyAwardRedDot,
            kNOTIFY.UpdateADShopRedDot => UpdateADShopRedDot,
            kNOTIFY.UpdatePackageGrid => m_GridOfPackage.Reposition,
            kNOTIFY.UpdateStarterPackage => AddPackageIcon,
            kNOTIFY.UpdateDisable => UpdateDisable,
            _ => null,
        };
        handler?.Invoke();
    }

    public void UpdtateUserInfo() => m_UserInfo.UpdateUI();

    public void UpdateStoryButton()
    {
        var story = DataManager.Instance.GetDirecitonData();
        // Without a story the flowing text is emptied, and the method returns with the picture and
        // tag as they were.
        m_FlowText.UpdateUI(story?.GetLobbyText() ?? "");
        if (story == null)
            return;

        SpriteManager.Instance.UpdateIllustTexture(m_TextureOfLive, story.IMAGE_NAME, isPerfect: false);
        switch (story.TYPE)
        {
            case DirectionSeqData.kTYPE.Interview:
                UpdateLiveTag(kTEXT_INTERVIEW, VNStoryData.kLIVE_TYPE.Interview);
                break;
            case DirectionSeqData.kTYPE.SubStory:
                UpdateLiveTag(kTEXT_SUB_STORY, VNStoryData.kLIVE_TYPE.SubStory);
                break;
            // The main story and both kinds of ending share one tag. A type not listed here keeps
            // the tag drawn before.
            case DirectionSeqData.kTYPE.MainStory:
            case DirectionSeqData.kTYPE.NormalEnding:
            case DirectionSeqData.kTYPE.DeadEnding:
                UpdateLiveTag(kTEXT_LIVE, VNStoryData.kLIVE_TYPE.Live);
                break;
        }
    }

    /// <summary>
    /// The mark shows only when there is a sale row with a period and the server's current time
    /// lies within it. A missing row or period hides it.
    /// </summary>
    public void UpdateCurrencySale() =>
        m_RootOfCurrencySaleDouble.SetActive(
            TableManager.Instance.GetCurrencySaleData()?.UNIXTIME is { } window
                && UtilManager.Instance.IsValidTime(window.STDT, NetworkManager.Instance.GetCurrentTime(), window.EDDT)
        );

    /// <summary>
    /// Works all the lobby's dots out again, and the navigation bar's if that bar was found.
    /// OnNextDay calls it as well, since a new day changes what can be claimed.
    /// </summary>
    public void UpdateRedDot()
    {
        UpdateDailyAwardRedDot();
        UpdateVoteRedDot();
        UpdateRandomBoxRedDot();
        m_RootOfRouteRedDot.SetActive(DataManager.Instance.GetIsCanObtainRoute());
        UpdateADShopRedDot();
        m_Nav?.UpdateRedDot();
    }

    public void UpdateADShopRedDot() => m_RootOfADShopRedDot.SetActive(RedDotRules.IsADShopDue);

    public void AddPackageIcon()
    {
        // The grid is laid out after the icon is updated, so that it closes or opens the gap if
        // the icon's visibility has changed.
        m_PackageIcon.UpdateUI(Constants.kSHOP_LOBBY_PACKAGE_INDEX_314);
        m_GridOfPackage.Reposition();
    }

    /// <summary>Refreshes the level locks, the navigation bar's too.</summary>
    public void UpdateDisable()
    {
        m_VoteLimit.UpdateIcon();
        m_RouteLimit.UpdateIcon();

        // A vote that waits behind the lock is marked as soon as the lock opens, not at the lobby's next showing.
        UpdateVoteRedDot();
        Game.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateDisable);
    }

    /// <summary>
    /// The currency shown in the top bar is refreshed before the bar appears, so it does not come
    /// up with an old amount.
    /// </summary>
    private static void ShowBars()
    {
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDiaCoin);
        Game.Show<UITopBar>();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateRedDot);
        Game.Show<UILobbyNav>();
    }

    /// <summary>
    /// Passes on the player's current ad record; it is also run through Notify and when the day
    /// changes.
    /// </summary>
    private void UpdateRewardedAd() => m_RewardedAd.UpdateRewardedAd(User.AD);

    private void UpdateLobbyCharacter() => m_LobbyCharacter.UpdateUI(DataManager.Instance.UserCurrentStoryIndex);

    /// <summary>
    /// Sets the colour of the tag, and the colour and wording of its label, together, so that they
    /// cannot disagree about the kind of story.
    /// </summary>
    private void UpdateLiveTag(int textCode, VNStoryData.kLIVE_TYPE style)
    {
        m_SpriteOfLive.Color = UtilManager.Instance.GetLiveButtonColor(style);
        m_LabelOfLive.Color = UtilManager.Instance.GetLiveTextColor(style);
        m_LabelOfLive.Text = TextManager.Instance.GetBundleText(textCode);
    }

    private void UpdateDailyAwardRedDot() => m_RootOfDailyAwardRedDot.SetActive(RedDotRules.CanClaimDailyAward);

    private void UpdateVoteRedDot() => m_RootOfCharacterRedDot.SetActive(RedDotRules.CanVote);

    private void UpdateRandomBoxRedDot() => m_RootOfRandomBoxRedDot.SetActive(RedDotRules.CanOpenRandomBox);
}
