/*
 * Rolls the credits as a column of pooled sections that moves until its whole height has passed.
 * UpdateUI looks up the ending, adds the sections, adds up their heights and starts Roll, which
 * waits, moves the grid frame by frame, waits again and skips. The end of the roll, a touch on
 * skip and a missing ending all meet in Skip, which fades into Leave. Leave then opens the
 * ending's cut-scene or heads for the title.
 */
using System.Collections;

namespace Quenvale;

/// <summary>The credits that roll after an ending, or when the gallery replays one.</summary>
public class UIStoryEndingCredits : UIBaseStoryEnding
{
    private const int kTEXT_SURVIVORS = 3000;
    private const int kTEXT_DEAD = 3001;
    private const int kTEXT_MISSING = 3002;
    private const int kTEXT_CHOICES = 3003;
    private const int kTEXT_STAFF = 3004;
    private const string kTITLE_PLAYER = "AND YOU";
    private const string kSPRITE_LOGO = "Logo_Quenvale";

    private readonly List<UIStoryEndingCreditsSlot> m_ListOfEndingSlot = [];
    private float kSPEED_SCROLL = 75;
    private float kSPEED_DOUBLE_SCROLL = 300;
    private float kDELAY_START = 4;
    private float kDELAY_END = 4;
    private Node m_RootOfGrid = null!;
    private Table m_TableOfSlot = null!;
    private float m_Height;
    private float m_CurrentHeight;
    private float m_CurrentSpeed;
    private Routine? m_Coroutine;

    // Text ids, line for line. The last role has two names.
    private static int[] StaffRoles =>
        [3006, 3008, 3010, 3012, 3014, 3016, 3018, 3020, 3022, 3024, 3026, 3028, 3030, 3032, 3032];

    /// <summary>
    /// Names and roles become two separate columns, so they match by position only: 3034 and 3035
    /// both stand beside a 3032. A change to one list needs the same change in the other.
    /// </summary>
    private static int[] StaffNames =>
        [3007, 3009, 3011, 3013, 3015, 3017, 3019, 3021, 3023, 3025, 3027, 3029, 3031, 3034, 3035];

    public override void Initialization()
    {
        base.Initialization();
        m_CurrentSpeed = kSPEED_SCROLL;
        PoolManager.Instance.Create<UIStoryEndingCreditsSlot>(Constants.kPREFAB_UI_STORY_ENDING_CREDITS_SLOT, 1);
        SoundManager.Instance.PlayBGM(kBUNDLE.BGM, nameof(kBGM.ENDING));
        SoundManager.Instance.StopBGM2();
    }

    /// <summary>Builds the roll and starts it. An episode without an ending is skipped at once.</summary>
    public void UpdateUI(DirectionSeqData? data, bool isStory)
    {
        m_IsStory = isStory;
        m_Data = data == null ? null : TableManager.Instance.GetEndingData(data.INDEX);
        if (m_Data == null)
        {
            Skip();
            return;
        }

        AddSections(m_Data);
        m_TableOfSlot.Reposition();
        // The distance to roll is the sections, the gaps between them and half a screen more.
        // Heights of 100, 200 and 300 with a spacing of 20 on a screen 1000 high give 600 + 40 +
        // 500 = 1140. The sections must be filled before this, as filling is what sets their
        // heights.
        m_Height =
            m_ListOfEndingSlot.Sum(section => section.GetHeight())
            + m_TableOfSlot.Spacing * (m_ListOfEndingSlot.Count - 1)
            + Game.DeviceScreenSize.Y / 2;

        // Two rolls at once would both add to m_CurrentHeight, so an earlier one is stopped first.
        StopRoutine(m_Coroutine);
        m_Coroutine = StartRoutine(Roll());
    }

    /// <summary>
    /// Roll reads the speed anew each frame, so holding takes effect in mid-roll, going from 75 to
    /// 300, and letting go returns to 75.
    /// </summary>
    public void OnPress(bool isPress) => m_CurrentSpeed = isPress ? kSPEED_DOUBLE_SCROLL : kSPEED_SCROLL;

    public void OnTouchSkip()
    {
        kSFX.CANCEL.PlayFromBundle();
        Skip();
    }

    public void Skip() => FadeOut(Leave);

    public override void DisposeObject()
    {
        StopRoutine(m_Coroutine);
        base.DisposeObject();
        m_ListOfEndingSlot.DisposeSlots();
    }

    private static string Text(int id) => TextManager.Instance.GetBundleText(id);

    private void AddSections(EndingData ending)
    {
        AddSection().UpdateNameUI(Text(kTEXT_SURVIVORS), ending.GetSurvivorList());
        AddSection().UpdateNameUI(Text(kTEXT_DEAD), ending.GetDeadList());
        AddSection().UpdateNameUI(Text(kTEXT_MISSING), ending.GetMissingList());
        // A replay from the gallery shows just the three lists of characters and the logo;
        // choices, staff and the player's line belong to a finished playthrough.
        if (m_IsStory)
        {
            // With no choices recorded the section is left out altogether, rather than shown as a
            // bare title.
            if (DataManager.Instance.GetTempSelectList() is { Count: > 0 } choices)
                AddSection().UpdateSelectUI(Text(kTEXT_CHOICES), choices);
            AddSection().UpdateNameUI(Text(kTEXT_STAFF), StaffRoles, StaffNames);
            // Two empty columns switch their labels off, which leaves the title standing alone.
            AddSection().UpdateNameUI(kTITLE_PLAYER, [], []);
        }
        AddSection().UpdateTextureUI(kSPRITE_LOGO);
    }

    private UIStoryEndingCreditsSlot AddSection() => m_ListOfEndingSlot.AddSlot(m_TableOfSlot.Node);

    private IEnumerator Roll()
    {
        yield return Wait.Seconds(kDELAY_START);
        while (m_CurrentHeight < m_Height)
        {
            // Scaling by the frame's time keeps the pace independent of the frame rate: at speed
            // 75, a frame of 0.02 seconds moves the grid by 1.5.
            m_CurrentHeight += World.Clock.DeltaTime * m_CurrentSpeed;
            m_RootOfGrid.Y = m_CurrentHeight;
            yield return null;
        }
        yield return Wait.Seconds(kDELAY_END);
        Skip();
    }

    private void Leave()
    {
        Game.Pop<UIStoryEndingSelect>();
        // The pattern also matches when m_Data is null, so a playthrough with no ending or no
        // cut-scene goes straight towards the title. A replay always goes on to UIStoryEnding,
        // which copes with null data by leaving for the gallery.
        if (m_IsStory && m_Data is not { CUTSCENE_INDEX: not 0 })
            GoToTitleAfterReview();
        else
            Game.Push<UIStoryEnding>(ShowEnding, Constants.kPREFAB_UI_STORY_ENDING);
    }

    private void ShowEnding(UIStoryEnding ending)
    {
        ending.UpdateUI(m_Data, m_IsStory);
        ending.Show();
        ending.UpdateContents();
    }
}
