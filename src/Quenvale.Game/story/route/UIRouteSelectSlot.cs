/*
 * Draws one part of a chapter as a pooled row, and lets the player enter the story there after a
 * confirmation. UpdateUI stores the part and its choices, decides whether the row is open, and
 * only then picks the icon and fills the dots from the stored choices. OnTouch works on the stored
 * part, so it does nothing until UpdateUI has run. Once confirmed, the part goes to StoryManager
 * together with the callback that closes the route screens.
 */
namespace Quenvale;

/// <summary>One part of a chapter: the line that asks its choice, the kind of choice, and a dot for each option.</summary>
public class UIRouteSelectSlot : SObject
{
    private const int kTEXT_ENTER_TITLE = 4011;
    private const int kTEXT_ENTER_QUESTION = 4012;
    private const int kTEXT_LOCKED = 5018;

    private readonly List<UIRouteSelectDotSlot> m_ListOfDotSlot = [];
    private string kNAME_ENDING = "";
    private string kNAME_NORMAL = "";
    private string kNAME_ENDING_TIMER = "";
    private string kNAME_NORMAL_TIMER = "";
    private Label m_LabelOfSelect = null!;
    private Sprite m_SpriteOfIcon = null!;
    private Node m_RootOfLock = null!;
    private Grid m_GridOfSelectSlot = null!;
    private ChapterPartData? m_Data;
    private List<VNSelectData> m_ListOfSelect = [];

    /// <summary>Whether the part is open.</summary>
    public bool IsActive => !m_RootOfLock.IsActive;

    private static DataManager Data => DataManager.Instance;

    public void UpdateUI(ChapterPartData data)
    {
        m_Data = data;
        m_ListOfSelect = TableManager.Instance.GetSelectListData(data.SELECT_GROUP);
        // The dots go back before the early return below, or a reused row that is now locked would
        // keep those of its former part.
        m_ListOfDotSlot.DisposeSlots();

        var isOpen = Data.GetDirecitonData(data.STORY_INDEX) != null && Data.GetIsUnlockSelect(data.SELECT_GROUP);
        m_RootOfLock.SetActive(!isOpen);
        m_SpriteOfIcon.Node.SetActive(isOpen);
        // A locked row shows its raw numbers in place of the caption: story 12 with group 3 reads
        // "12 , 3".
        m_LabelOfSelect.Text = isOpen ? GetCaption(data) : $"{data.STORY_INDEX} , {data.SELECT_GROUP}";
        if (!isOpen)
            return;

        SpriteManager.Instance.UpdateCommon(m_SpriteOfIcon, GetIconName());
        if (data.SELECT_GROUP != 0)
            UpdateDots();
    }

    public void OnTouch()
    {
        if (m_Data is not { } part)
            return;
        if (!Data.GetIsUnlockSelect(part.SELECT_GROUP))
        {
            OnTouchLock();
            return;
        }

        kSFX.BUTTON.Play();
        // The dialog's callback holds the part as it was at the touch, so refilling the row for
        // another part meanwhile does not change what is entered.
        CustomPopupManager.Instance.ShowYesNoPopup(
            $"{GetCaption(part)}\n\n{TextManager.Instance.GetBundleText(kTEXT_ENTER_QUESTION)}",
            TextManager.Instance.GetBundleText(kTEXT_ENTER_TITLE),
            () => Enter(part)
        );
    }

    public void OnTouchLock() => UIToast.ShowMessage(kTEXT_LOCKED);

    public override void DisposeObject()
    {
        m_ListOfDotSlot.DisposeSlots();
        m_ListOfSelect = [];
        PoolManager.Instance.Push<UIRouteSelectSlot>(this);
    }

    private static string GetCaption(ChapterPartData part) => UIScript.WithUserName(part.GetText() ?? "");

    private static void Enter(ChapterPartData part)
    {
        kSFX.CONFIRM.Play();
        StoryManager.Instance.EnterStoryFromRoute(part, CloseRouteMap);
    }

    private static void CloseRouteMap()
    {
        GameManager.Instance.Pop<UIRouteSelectPopup>();
        GameManager.Instance.Pop<UIRouteScene>();
    }

    private string GetIconName()
    {
        var leadsAway = m_ListOfSelect.Exists(choice =>
            TableManager.Instance.GetDirectionData(choice.LINK_FILE) != null
        );
        var isTimed = m_ListOfSelect.Exists(choice => choice.IS_INVISIBLE);
        // One matching choice is enough to set either flag. With one invisible choice and no link
        // that has direction data, the pair is (false, true) and the icon is kNAME_NORMAL_TIMER.
        return (leadsAway, isTimed) switch
        {
            (true, true) => kNAME_ENDING_TIMER,
            (true, false) => kNAME_ENDING,
            (false, true) => kNAME_NORMAL_TIMER,
            (false, false) => kNAME_NORMAL,
        };
    }

    /// <summary>The options still to be tried come first.</summary>
    private void UpdateDots()
    {
        // Invisible choices get no dot, though they count towards the icon.
        var played = m_ListOfSelect
            .Where(choice => !choice.IS_INVISIBLE)
            .Select(choice => Data.GetIsPlaySelect(choice.SELECT_INDEX));
        // False sorts before true, so options played as true, false, true give one empty dot and
        // then two filled ones. A dot's place therefore does not tell which option it stands for.
        m_ListOfDotSlot.Refill(m_GridOfSelectSlot, played.Order(), (dot, isPlayed) => dot.UpdateUI(isPlayed));
    }
}
