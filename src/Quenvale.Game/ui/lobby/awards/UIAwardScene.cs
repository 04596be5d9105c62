/*
 * Lists awards as pooled rows and claims those that are ready. UpdateUI redraws the tab, the dots
 * and the rows; MakeSlot swaps the old rows for those that GetShownAwards yields, and the grid
 * sorts them by OnSorting. m_AwardType and m_FilterType decide what is listed and which grid holds
 * it. A claim goes to the server, and its reply runs RefreshAfterReply, which also tells the lobby
 * and its bar. The daily popup reuses all this with its own type and row class.
 */
namespace Quenvale;

/// <summary>The awards, in a common tab and a tab by character, with the rewards that they pay.</summary>
public partial class UIAwardScene : SLayer
{
    /// <summary>Tells the player that the daily awards have just started over.</summary>
    private const int kTEXT_DAY_RESET = 1120;

    /// <summary>
    /// The rows on show, borrowed from the pool. They are given back before a rebuild and when the
    /// screen is disposed.
    /// </summary>
    protected readonly List<UIAwardSlot> m_ListOfSlot = [];
    protected AwardData.kTYPE m_AwardType;
    protected kCHARACTER m_FilterType;

    private Grid m_GridOfSlot = null!;
    private ScrollView m_ScrollView = null!;
    private Grid? m_GridOfNormalSlot;
    private ScrollView? m_ScrollViewOfNormal;
    private Node m_RootOfEmpty = null!;
    private Node m_RootOfDisableAllObtain = null!;
    private Node m_RootOfAllObtainRedDot = null!;

    public enum kNOTIFY
    {
        UpdateGrid = 0,
        UpdateSlot = 1,
        UpdateRedDot = 2,
    }

    /// <summary>Whom the awards can be filtered by; the values are character codes.</summary>
    public enum FILTER_TYPE
    {
        None = 0,
        Player = 1,
        Corvenik = 2,
        Ruvasko = 3,
        Pivrane = 4,
        Vorbenna = 5,
        Mivrelle = 6,
        Gaskovin = 7,
        Zavrimo = 8,
        Tumblo = 9,
        Iltrevon = 10,
        Udrovan = 11,
        Dormeth = 12,
        Xelbrin = 13,
    }

    protected static GameManager Game => GameManager.Instance;
    protected static DataManager Data => DataManager.Instance;

    private bool IsNormalTab => m_AwardType == AwardData.kTYPE.Normal;
    /// <summary>
    /// The normal tab falls back on the common grid where the template has no second one.
    /// </summary>
    private Grid ActiveGrid => IsNormalTab ? m_GridOfNormalSlot ?? m_GridOfSlot : m_GridOfSlot;
    private ScrollView ActiveScrollView => IsNormalTab ? m_ScrollViewOfNormal ?? m_ScrollView : m_ScrollView;

    /// <summary>Has the screen of that class, if it is open, rebuild its rows and its dots.</summary>
    public static void NotifyClaimed<TScreen>()
        where TScreen : UIAwardScene
    {
        Game.Notify<TScreen>(kNOTIFY.UpdateSlot);
        Game.Notify<TScreen>(kNOTIFY.UpdateGrid);
        Game.Notify<TScreen>(kNOTIFY.UpdateRedDot);
    }

    /// <summary>Claimable rows first, then those nearest their goal, then claimed ones from the latest.</summary>
    public static int OnSorting(Node a, Node b) => GetRank(a).CompareTo(GetRank(b));

    public override void Initialization()
    {
        // The pools have to exist before the first MakeSlot, which takes a popped row to be
        // non-null.
        PoolManager.Instance.Create<UIAwardSlot>(Constants.kPREFAB_UI_AWARD_SLOT, 1);
        PoolManager.Instance.Create<UIAwardDailySlot>(Constants.kPREFAB_UI_AWARD_DAILY_SLOT, 1);
        UIItemSlot.CreatePool();
        m_AwardType = AwardData.kTYPE.Common;
        m_FilterType = Constants.kCAHRACTER_DEFAULT;
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        base.Initialization();
        m_GridOfSlot.Order = OnSorting;
        m_GridOfNormalSlot?.Order = OnSorting;
    }

    /// <summary>
    /// Reads the type and the filter from the fields, so set both before calling.
    /// </summary>
    public void UpdateUI(bool isResetScrollView)
    {
        UpdateTab();
        UpdateAllObtainRedDot();
        UpdateRedDot();
        MakeSlot(isResetScrollView);
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.UpdateGrid:
                ActiveGrid.Reposition();
                break;
            case kNOTIFY.UpdateSlot:
                // Rebuilds the rows instead of calling UpdateSlot, since a chain that has moved on
                // a step needs another row.
                MakeSlot(false);
                break;
            case kNOTIFY.UpdateRedDot:
                UpdateRedDot();
                UpdateAllObtainRedDot();
                break;
        }
    }

    public virtual void MakeSlot(bool isResetScrollView) => MakeSlot<UIAwardSlot>(m_AwardType, isResetScrollView);

    /// <summary>Redraws the rows that are there, without adding or removing any.</summary>
    public void UpdateSlot()
    {
        // Relies on MakeSlot having given each row its award.
        foreach (var slot in m_ListOfSlot)
            slot.UpdateUI(slot.Data!);
        // Progress may have changed the ranks, so the rows are sorted again.
        ActiveGrid.Reposition();
    }

    /// <summary>Claims for every character, not only the one that is shown.</summary>
    public virtual void OnTouchObtainAll()
    {
        if (!Data.GetIsClearAward(m_AwardType))
            return;

        kSFX.CONFIRM.PlayFromBundle();
        ReqObtainAll();
    }

    /// <summary>For developers: has the server check the day, whatever the game believes.</summary>
    public void OnTouchTest() =>
        NetworkManager.Instance.ReqTestCheckAwardInfo(() =>
        {
            RefreshAfterReply();
            ShowDayResetMessage();
        });

    public override void OnEscapeEvent()
    {
        kSFX.CANCEL.Play();
        // The daily popup's override comes through here too. If no UIAwardScene is open, only the
        // sound is played and the override does its own closing.
        if (!Game.HasKey<UIAwardScene>())
            return;

        // The lobby was hidden to make way for this screen, so closing alone would leave nothing on show.
        Game.Pop<UIAwardScene>();
        Game.GetObject<UILobbyNav>()?.SelectLobby();
    }

    public override void DisposeObject()
    {
        m_ListOfSlot.DisposeSlots();
        base.DisposeObject();
    }

    protected static void ShowDayResetMessage() =>
        CustomPopupManager.Instance.ShowPopup(kTEXT_DAY_RESET, isDontEscapeEvent: true);

    /// <summary>
    /// The caller picks the row class, which is how the daily popup gets rows with an ad button.
    /// The type must suit the active grid, as that is chosen by m_AwardType.
    /// </summary>
    protected void MakeSlot<TSlot>(AwardData.kTYPE type, bool isResetScrollView)
        where TSlot : UIAwardSlot
    {
        m_ListOfSlot.DisposeSlots();
        foreach (var award in GetShownAwards(type))
        {
            var slot = PoolManager.Instance.Pop<TSlot>(ActiveGrid.Node)!;
            slot.Show();
            slot.UpdateUI(award);
            m_ListOfSlot.Add(slot);
        }

        m_RootOfEmpty.SetActive(m_ListOfSlot.Count == 0);
        ActiveGrid.Reposition();
        // Comes after the layout, so that the view is reset over the new rows.
        if (isResetScrollView)
            ActiveScrollView.ResetPosition();
    }

    protected void ReqObtainAll()
    {
        var awards = Data.GetCanClearAwardList(m_AwardType);
        // The daily popup gets here without the test in OnTouchObtainAll, so an empty claim is
        // stopped here as well.
        if (awards.Count == 0)
            return;

        NetworkManager.Instance.ReqAwardReward(
            awards,
            _ =>
            {
                EventManager.Instance.AppEventAward(awards);
                RefreshAfterReply();
            },
            isAD: false
        );
    }

    /// <summary>
    /// Tuples compare from left to right and the lowest comes first. Progress of 0.75 gives (1,
    /// -75, index), ahead of 0.5 with (1, -50, index); fractions of a percent are cut off, so 0.751
    /// and 0.759 tie and the index decides. Claim times are negated to put the latest first. A node
    /// without a row or an award gets (0, 0, 0) and sorts to the front.
    /// </summary>
    private static (int Band, long Place, int Index) GetRank(Node row) =>
        row.Get<UIAwardSlot>() switch
        {
            { IsCanClear: true, Data: { } award } => (0, 0, award.INDEX),
            { IsRewarded: true, Data: { } award } => (2, -Data.GetRewardedAwardDT(award.INDEX), 0),
            { Data: { } award } => (1, -(int)(Data.GetAwardProgress(award.GROUP_CODE) * 100), award.INDEX),
            _ => default,
        };

    /// <summary>The current step of each chain, and the steps before it.</summary>
    private IEnumerable<AwardData> GetShownAwards(AwardData.kTYPE type)
    {
        var tables = TableManager.Instance;
        foreach (var progress in Data.GetAwardDataList())
        {
            // Progress on an award that the table does not hold is passed over.
            if (tables.GetAwardData(progress.INDEX) is not { } award || award.TYPE != type)
                continue;
            // An award with the code None shows under any filter. The test applies to every type,
            // not only to the normal tab.
            if (award.CHAR_CODE != kCHARACTER.None && award.CHAR_CODE != m_FilterType)
                continue;

            // A chain at order 3 yields that step and then those of order 1 and 2; step 4 stays
            // out. The earlier steps come with their chain and are not filtered again.
            yield return award;
            foreach (
                var step in tables.GetAwardDataByGroupCode(award.GROUP_CODE).Where(step => step.ORDER < progress.ORDER)
            )
                yield return step;
        }
    }

    private void UpdateAllObtainRedDot()
    {
        // One answer drives both nodes, so the dot and the disabled look are never set together.
        var canClaim = Data.GetIsClearAward(m_AwardType);
        m_RootOfAllObtainRedDot.SetActive(canClaim);
        m_RootOfDisableAllObtain.SetActive(!canClaim);
    }

    private void RefreshAfterReply()
    {
        // The screen may have closed before the reply, but the bar and the lobby still have to
        // hear of it.
        if (this.IsOpen())
            UpdateUI(false);
        Game.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateAward);
        Game.Notify<UILobby>(UILobby.kNOTIFY.UpdateDailyAward);
    }
}
