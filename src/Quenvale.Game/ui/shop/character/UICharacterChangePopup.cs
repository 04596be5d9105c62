/*
 * Lets the player browse character cards and asks the server to change to the centred one.
 * Initialization fills the cards through ShowSelection and centres one; OnCentered then records it
 * in m_CurrentCharacter, m_CurrentIndex and m_Data, which decide the script text, the disabled
 * look and what a confirmation sends. OnTouchCharacter asks first and then sends the request, and
 * OnCharacterChanged picks the way on: story, interview or lobby.
 */
namespace Quenvale;

/// <summary>The carousel of story characters. Confirming one makes it the player's and starts its interview.</summary>
public class UICharacterChangePopup : SLayer
{
    /// <summary>The carousel offers the character rows up to this code, and only those can be followed.</summary>
    public const int kLAST_STORY_CHARACTER = 8;

    private const float kDEAFULT_SCALE = 1.1f;
    private const kCHARACTER kFIRST_CHARACTER = kCHARACTER.Corvenik;
    private const int kTEXT_CONFIRM = 2130;
    private const int kTEXT_LOCKED = 5003;
    private const int kTEXT_ALREADY_SELECTED = 5023;

    private readonly List<UICharacterChangeSlot> m_ListOfChrarcterSlot = [];
    private Node m_RootOfDisable = null!;
    private Label m_LabelOfScript = null!;
    private Grid m_Grid = null!;
    private UICustomScrollView m_CustomScroll = null!;
    private Carousel m_CenterOn = null!;
    private Node m_RootOfExit = null!;
    private CharacterData? m_Data;
    private kCHARACTER m_CurrentCharacter;
    /// <summary>
    /// Position of the centred card in m_ListOfChrarcterSlot, from which UpdateNextUI counts to the
    /// neighbours.
    /// </summary>
    private int m_CurrentIndex;

    /// <summary>The row of the centred character.</summary>
    public CharacterData? Data => m_Data;

    private static kCHARACTER Selected => DataManager.Instance.GetSelectedCharacter();
    /// <summary>
    /// Also false before any card has been centred, since m_Data is still null then.
    /// </summary>
    private bool CanChoose => m_Data is { IS_CHANGE: true } && m_CurrentCharacter != Selected;

    public override void Initialization()
    {
        PoolManager.Instance.Create<UICharacterChangeSlot>(Constants.kPREFAB_UI_COMMON_CHRACTER_CHANGE_SLOT, 1);
        base.Initialization();
        // Both handlers end in Step, so the scroll view moves by one card and wraps round at the
        // ends.
        m_CustomScroll.SetCallback(OnTouchLeft, OnTouchRight);
        // Subscribed before ShowSelection, so that the centring it starts is reported to
        // OnCentered.
        m_CenterOn.Centered += OnCentered;
        ShowSelection();
        if (GetIsFirst())
            EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.STEP_CHARACTER);
    }

    /// <summary>The player has no character yet, and cannot leave without one.</summary>
    public bool GetIsFirst() => Selected == kCHARACTER.None;

    /// <summary>The character's card, or else that of the next higher code.</summary>
    public UICharacterChangeSlot? GetSlot(kCHARACTER character) =>
        character == kCHARACTER.None
            ? null
            : m_ListOfChrarcterSlot.Where(slot => slot.Character >= character).MinBy(slot => slot.Character);

    public void UpdateCharacterSlot() =>
        m_ListOfChrarcterSlot.Refill(
            m_Grid,
            TableManager.Instance.GetCharacterData().Where(row => row.INDEX <= kLAST_STORY_CHARACTER),
            (slot, row) => slot.UpdateUI(row)
        );

    public void UpdateCenter(kCHARACTER code)
    {
        // Needs an exact match, unlike GetSlot, which falls back to a higher code. Without one the
        // carousel stays where it is.
        if (m_ListOfChrarcterSlot.Find(slot => slot.Character == code) is not { } card)
            return;

        UpdateButton();
        // Enlarges the card at once, without waiting for the carousel to report it as centred.
        card.SetScale(kDEAFULT_SCALE);
        m_CenterOn.CenterOn(card.Node);
    }

    public void UpdateUI()
    {
        m_LabelOfScript.Text = m_Data == null ? "" : TextManager.Instance.GetBundleText(m_Data.SCRIPT);
        UpdateButton();
    }

    public void UpdateButton() => m_RootOfDisable.SetActive(!CanChoose);

    public void UpdateNextUI(bool isRight)
    {
        var count = m_ListOfChrarcterSlot.Count;
        // Stepping left adds count - 1 instead of subtracting 1, so the index never goes negative.
        // With eight cards, left from 0 gives 7 % 8 = 7, and right from 7 gives 8 % 8 = 0.
        if (count > 0)
            m_CenterOn.CenterOn(m_ListOfChrarcterSlot[(m_CurrentIndex + (isRight ? 1 : count - 1)) % count].Node);
    }

    public void OnTouchRight() => Step(isRight: true);

    public void OnTouchLeft() => Step(isRight: false);

    public void OnTouchCharacter()
    {
        if (!CanChoose)
        {
            // If the row can be changed to and CanChoose is still false, the card must be the
            // player's present character. A missing or unchangeable row counts as locked.
            UIToast.ShowMessage(m_Data is { IS_CHANGE: true } ? kTEXT_ALREADY_SELECTED : kTEXT_LOCKED);
            return;
        }

        // Copied to a local, so that a yes sends the character that was centred at the touch,
        // whatever the field holds by then.
        var code = (int)m_CurrentCharacter;
        kSFX.CONFIRM.PlayFromBundle();
        CustomPopupManager.Instance.ShowYesNoPopup(
            kTEXT_CONFIRM,
            title: null,
            () => NetworkManager.Instance.ReqChangeCharacter(code, OnCharacterChanged)
        );
    }

    public override void OnEscapeEvent()
    {
        if (GetIsFirst())
            return;
        kSFX.CANCEL.PlayFromBundle();
        LeaveToLobby();
    }

    public override void DisposeObject()
    {
        // Detached and switched off before the cards are disposed of, so OnCentered no longer runs
        // while they go.
        m_CenterOn.Centered -= OnCentered;
        m_CenterOn.Enabled = false;
        m_ListOfChrarcterSlot.DisposeSlots();
        base.DisposeObject();
    }

    private void ShowSelection()
    {
        UpdateCharacterSlot();
        // Evaluated on each call: the exit is hidden while the player has no character, and
        // appears when OnCharacterChanged calls this again after the first choice.
        m_RootOfExit.SetActive(!GetIsFirst());
        UpdateCenter(GetIsFirst() ? kFIRST_CHARACTER : Selected);
    }

    private void Step(bool isRight)
    {
        UpdateNextUI(isRight);
        kSFX.BUTTON.PlayFromBundle();
    }

    private void OnCentered(Node page)
    {
        // A page without a card component is ignored, and the recorded character stays.
        if (page.Get<UICharacterChangeSlot>() is not { } card)
            return;

        // The carousel also reports a card that was centred already, which must stay large.
        if (card.Character != m_CurrentCharacter)
            GetSlot(m_CurrentCharacter)?.OffCenter();
        card.OnCenter();
        // Overwritten only after the check above, which needs the previously centred character to
        // shrink its card.
        m_CurrentCharacter = card.Character;
        m_CurrentIndex = m_ListOfChrarcterSlot.IndexOf(card);
        m_Data = TableManager.Instance.GetCharacterData((int)card.Character);
        UpdateUI();
    }

    private void OnCharacterChanged()
    {
        var game = GameManager.Instance;
        // With a lobby present the popup closes before the story is entered. Without one, a
        // character that has no interview rows leads to the lobby, and any other keeps the popup
        // open while its interview starts.
        if (game.HasKey<UILobby>())
        {
            game.Pop(this);
            StoryManager.Instance.EnterStoryFromCharacter();
        }
        else if (TableManager.Instance.GetDirectionDataList(Selected, DirectionSeqData.kTYPE.Interview).Count == 0)
            LeaveToLobby();
        else
        {
            // Nothing lies underneath on the first run, so stay, now closable, in case the interview fails to start.
            ShowSelection();
            // The pop is handed over as a callback instead of being called here, so closing the
            // popup is left to the story's side.
            StoryManager.Instance.EnterStoryFromCharacter(game.Pop<UICharacterChangePopup>);
        }
    }

    /// <summary>Opens the lobby too, unless the popup came from it.</summary>
    private void LeaveToLobby()
    {
        GameManager.Instance.Pop(this);
        GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
    }
}
