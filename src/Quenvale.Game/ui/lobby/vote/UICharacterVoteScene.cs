/*
 * Runs the vote screen from opening to closing and holds the state that its other parts read.
 * Initialization fetches the season, prepares the slides and builds the carousel. A character who
 * reaches the centre is passed to UpdateUI with their code, which loads their data and refreshes
 * the whole screen. Other screens steer it through Notify. Closing starts the exit slide, whose
 * end pops the scene, and DisposeObject then brings the lobby back.
 */
namespace Quenvale;

/// <summary>The popularity vote among the cast. It takes the lobby's place, and brings the lobby back when it closes.</summary>
public partial class UICharacterVoteScene : SLayer
{
    public enum kNOTIFY
    {
        StartInAnimation = 0,
        Update = 1,
        ForceToExit = 2,
        UpdateVoteTicket = 3,
        ShowParticle = 4,
    }

    private CharacterData? m_Data;
    private EventVoteData? m_EventData;
    /// <summary>
    /// Null when the data manager has no record for the shown character. Votes are then ignored,
    /// and the standings use an empty record.
    /// </summary>
    private CharacterUserData? m_UserData;
    /// <summary>
    /// OnCentered hides this character's figure before it shows the next. The starting value gives
    /// the first centring a character to look up, when all figures are still hidden.
    /// </summary>
    private kCHARACTER m_CurrentCharacter = kCHARACTER.Corvenik;

    /// <summary>The shown character's table row.</summary>
    public CharacterData? Data => m_Data;

    /// <summary>The season that was running when the screen opened.</summary>
    public EventVoteData? EventData => m_EventData;

    private static GameManager Game => GameManager.Instance;
    private static TextManager Texts => TextManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        m_EventData = TableManager.Instance.GetValidEventVote();
        // Without a running season there is nothing to vote on, so the scene pops itself and skips
        // the setup, which needs the season.
        if (m_EventData == null)
        {
            Game.Pop(this);
            return;
        }

        Game.Hide<UITopBar>();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.HideMenuButton);
        PrepareSlides();
        HideParticles();
        m_LabelOfFirstAward.Text = Texts.FormatBundleText(UICharacterVoteRewardSlot.kTEXT_RANK, 1);
        // Building the carousel centres a random character, which leads to UpdateUI, so
        // m_EventData has to be set by now.
        BuildCarousel(m_EventData);
    }

    public override void Notify(Enum value)
    {
        // A value outside the switch gives null and nothing is called. The Action type picks the
        // UpdateUI overload without parameters.
        Action? handler = value.Parse<kNOTIFY>() switch
        {
            kNOTIFY.StartInAnimation => StartEntrySlide,
            kNOTIFY.Update => UpdateUI,
            kNOTIFY.ForceToExit => OnEscapeEvent,
            kNOTIFY.UpdateVoteTicket => UpdateVoteTicket,
            kNOTIFY.ShowParticle => ShowVoteParticle,
            _ => null,
        };
        handler?.Invoke();
    }

    /// <summary>
    /// Leaving only starts the slide. The scene stays until the slide's last step pops it, and
    /// repeated calls have no further effect.
    /// </summary>
    public override void OnEscapeEvent() => StartExitSlide();

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_Data = null;
        m_UserData = null;
        m_ListOfChrarcterSlot.DisposeSlots();
        // While the game is clearing its objects, the lobby must not be brought back, so the rest
        // is skipped.
        if (Game.IsClearing)
            return;

        // Undoes the opening: the lobby hidden by the entry slide returns first, then the top bar
        // gets its menu button back, and the lobby is told to play its entry.
        Game.Show<UILobby>();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDiaCoin);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithOrigin);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.ShowMenuButton);
        Game.Notify<UILobby>(UILobby.kNOTIFY.StartInAnimation);
        kSFX.CANCEL.PlayFromBundle();
    }

    /// <summary>Makes that character the one who is shown and voted for.</summary>
    public void UpdateUI(kCHARACTER code)
    {
        // This overwrites the record of the previous character, so a caller has to hide that
        // figure beforehand, as OnCentered does.
        m_CurrentCharacter = code;
        m_Data = TableManager.Instance.GetCharacterData((int)code);
        m_UserData = DataManager.Instance.GetCharacterData(code);
        ShowSlot(code);
        UpdateUI();
    }

    /// <summary>
    /// Redraws everything from the stored season and character without changing either, so it can
    /// be called after any vote, purchase or notification.
    /// </summary>
    public void UpdateUI()
    {
        if (m_EventData is not { } season)
            return;

        m_LabelOfTitle.Text = Texts.GetBundleText(season.TITLE_INDEX);
        UpdateButtons(season);
        UpdateVoteTicket();
        UpdateFirstReward(season);
        UpdateDates(season);
        UpdateChracterRank(season);
    }

    public void ShowVoteShopPopup() =>
        Game.Push<UICharacterVoteShopPopup>(Constants.kPREFAB_UI_LOBBY_CHARACTER_VOTE_SHOP_POPUP, UpdateUI);

    public void OnTouchShopPopup()
    {
        kSFX.BUTTON.PlayFromBundle();
        ShowVoteShopPopup();
    }

    public void OnTouchReward()
    {
        // The season is held in a local, so the popup's callback gets a value that is not null.
        if (m_EventData is not { } season)
            return;
        kSFX.BUTTON.PlayFromBundle();
        Game.Push<UICharacterVoteRewardPopup>(
            popup => popup.UpdateUI(season),
            Constants.kPREFAB_UI_LOBBY_CHARACTER_VOTE_REWARD_POPUP
        );
    }

    public void OnTouchHistory()
    {
        kSFX.BUTTON.PlayFromBundle();
        Game.Push<UICharacterVoteHistoryPopup>(
            popup => popup.UpdateUI(),
            Constants.kPREFAB_UI_LOBBY_CHARACTER_VOTE_HISTORY_POPUP
        );
    }

    public void OnTouchHelp()
    {
        kSFX.BUTTON.PlayFromBundle();
        UIHelpPopup.Open(HelpData.kTYPE.Vote);
    }
}
