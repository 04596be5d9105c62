/*
 * Lists the boxes on offer as cards and plays the opening animation of a drawn box. Initialization
 * keeps the root hidden, checks that the records are from today, and builds the cards; Show
 * reveals them at once or when the check's answer arrives. The manager calls StartDirection after
 * a successful draw, and the routine ends by calling EndOpenBoxDirection on the manager, which
 * opens the results. Closing goes through OnEscapeEvent and the manager, so that the shared draw
 * state is reset with the screen.
 */
using System.Collections;

namespace Quenvale;

/// <summary>The random boxes on offer, a card for each, and the animation that opens one.</summary>
public class UIRandomBoxPopup : SLayer
{
    public enum kNOTIFY
    {
        UpdateData = 0,
        ClosePopup = 1,
        ActiveScroll = 2,
        NoActiveScroll = 3,
    }

    private const int kTEXT_INFO_CHANGED = 1120;
    private const float kHOLD_TIME = 0.5f;

    /// <summary>Cards grow on a tall screen until this many fill it.</summary>
    private const int kCARDS_IN_VIEW = 2;

    private readonly List<UIRandomBoxSlot> m_ListOfSlot = [];

    private string kNAME_OPEN_NORMAL_ANIMATION = "BoxOpen_Normal";
    private string kNAME_OPEN_PERMIUM_ANIMATION = "BoxOpen_Premium";
    private Node m_Root = null!;
    private Node m_RootOfEmpty = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_GridOfSlot = null!;
    private Node m_RootOfAnimation = null!;
    private Animator m_Animator = null!;
    private Routine? m_Coroutine;

    private static GameManager Game => GameManager.Instance;

    public override void Initialization()
    {
        // Hidden until Show, since a check of the records may have to finish first.
        m_Root.SetActive(false);
        CloseAnimation();
        base.Initialization();
        PoolManager.Instance.Create<UIRandomBoxSlot>(Constants.kPREFAB_UI_RANDOM_SLOT, 1);
        PoolManager.Instance.Create<UIRandomBoxButtonSlot>(Constants.kPREFAB_UI_RANDOM_BUTTON_SLOT, 1);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.HideMenuButton);
        // With current records Show runs right here, before any card exists, and MakeSlot below
        // then fills the list. With old records it runs later and refreshes the cards that
        // MakeSlot has made.
        WhenBoxesAreCurrent(Show);
        GameManager.OnApplicationFocusEvent += OnApplicationFocus;
        Game.Hide<UISelectTimer>();
        MakeSlot();
    }

    public override void Show()
    {
        base.Show();
        // The cards may have been made from yesterday's records, while the check was under way.
        UpdateUI();
        m_Root.SetActive(true);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithRandomBox);
    }

    public override void DisposeObject()
    {
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertPrevItemList);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithOrigin);
        // Undoes the HideMenuButton of Initialization, except during a story, where the menu
        // button stays hidden.
        if (!StoryManager.Instance.IsPlay())
            Game.Notify<UITopBar>(UITopBar.kNOTIFY.ShowMenuButton);
        m_ListOfSlot.DisposeSlots();
        Game.Show<UISelectTimer>();
        // The event is static and outlives the popup; without this it would keep the closed screen
        // referenced and go on calling it.
        GameManager.OnApplicationFocusEvent -= OnApplicationFocus;
        base.DisposeObject();
    }

    public override void OnEscapeEvent()
    {
        // Covers calls from code too: MakeSlot and CloseWithMessage close through here, and are
        // held back likewise during a request, an animation or an open odds popup.
        if (RandomBoxManager.Instance.GetIsIgnoreButton() || Game.HasKey<UIRandomBoxProbPopup>())
            return;

        // A screen that closes before Show has run was not yet visible, so it makes no sound.
        if (m_Root.IsActive)
            kSFX.CANCEL.Play();
        RandomBoxManager.Instance.CloseRandomBoxPopup();
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.UpdateData:
                UpdateUI();
                break;
            case kNOTIFY.ClosePopup:
                CloseWithMessage();
                break;
            case kNOTIFY.ActiveScroll:
                m_ScrollView.Draggable = true;
                break;
            case kNOTIFY.NoActiveScroll:
                m_ScrollView.Draggable = false;
                break;
        }
    }

    public void UpdateUI() => m_ListOfSlot.ForEach(slot => slot.UpdateUI());

    public void UpdateContinueButton() => m_ListOfSlot.ForEach(slot => slot.UpdateContinue());

    public void OnTouchHelp()
    {
        if (RandomBoxManager.Instance.GetIsIgnoreButton())
            return;

        kSFX.BUTTON.Play();
        UIHelpPopup.Open(HelpData.kTYPE.RandomBox);
    }

    /// <summary>Plays the opening of that box, and then hands over to the results.</summary>
    public void StartDirection(RandomBoxInfoData infoData)
    {
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.DisableSlot);
        // One routine at a time: an earlier opening still waiting would otherwise push the results
        // as well.
        StopRoutine(m_Coroutine);
        m_Coroutine = StartRoutine(StartDirection_C(infoData));
    }

    /// <summary>
    /// The drawn items are already known at this point, because the manager starts the animation
    /// from the draw's success callback.
    /// </summary>
    private static bool GetIsShowSSRDirection() =>
        DataManager.Instance.RandomBoxResult.Exists(item => item.IsExcellent());

    private void MakeSlot()
    {
        var boxes = TableManager.Instance.GetValidRandomBoxInfoDataList();
        // The prefab's cell height is the minimum. With cells of 400, a view of 1000 gives 500
        // each, while a view of 600 would give 300 and so stays at 400.
        var height = Math.Max(m_GridOfSlot.Cell.Y, m_ScrollView.Height / kCARDS_IN_VIEW);
        m_GridOfSlot.Cell = m_GridOfSlot.Cell with { Y = height };
        m_ListOfSlot.Refill(
            m_GridOfSlot,
            boxes,
            (slot, box) =>
            {
                slot.SetHeight(height);
                slot.UpdateUI(box);
            }
        );
        m_ScrollView.ResetPosition();
        m_RootOfEmpty.SetActive(boxes.Count == 0);
        if (boxes.Count == 0)
            OnEscapeEvent();
    }

    /// <summary>
    /// Does not look at hasFocus, so losing and regaining focus both refresh the cards or check for
    /// a new day.
    /// </summary>
    private void OnApplicationFocus(bool hasFocus) => WhenBoxesAreCurrent(UpdateUI);

    /// <summary>Runs the action at once, or after fetching the records anew when they are from another day.</summary>
    private void WhenBoxesAreCurrent(Action action)
    {
        if (DataManager.Instance.HasValidRandomBox())
        {
            action();
            return;
        }

        NetworkManager.Instance.ReqCheckRandomBoxInfo(
            () =>
            {
                // The player may have closed the screen while the request was running.
                if (this.Exists())
                    action();
            },
            CloseWithMessage
        );
    }

    private void CloseWithMessage()
    {
        // Leaving the window and coming back sends a check each; one message is enough.
        if (Game.GetObject<UIRandomBoxPopup>() != this)
            return;

        CustomPopupManager.Instance.ShowPopup(kTEXT_INFO_CHANGED, isDontEscapeEvent: true);
        OnEscapeEvent();
    }

    private IEnumerator StartDirection_C(RandomBoxInfoData infoData)
    {
        // OpenAnimation is called first, to start the clip and give its length; a clip of 2
        // seconds makes the wait 2.5.
        yield return Wait.Seconds(OpenAnimation(infoData) + kHOLD_TIME);
        CloseAnimation();
        RandomBoxManager.Instance.EndOpenBoxDirection();
    }

    /// <summary>Returns the length in seconds. The animator's default state is the one for an excellent SSR.</summary>
    private float OpenAnimation(RandomBoxInfoData infoData)
    {
        m_RootOfAnimation.SetActive(true);
        m_Animator.Enabled = true;
        kSFX.GATCHA_1.PlayFromBundle();
        // Type A plays the normal clip whatever was drawn. Other types play the premium one unless
        // a result is excellent, in which case no Play call is made and the default state runs.
        if (infoData.TYPE == RandomBoxInfoData.kTYPE.A)
            m_Animator.Play(kNAME_OPEN_NORMAL_ANIMATION);
        else if (!GetIsShowSSRDirection())
            m_Animator.Play(kNAME_OPEN_PERMIUM_ANIMATION);
        // Scrolling stays locked until CloseAnimation unlocks it.
        m_ScrollView.Draggable = false;
        // Read after the clip is chosen, since the length belongs to the current state.
        return m_Animator.StateLength;
    }

    private void CloseAnimation()
    {
        m_ScrollView.Draggable = true;
        m_Animator.Rewind();
        m_Animator.Enabled = false;
        m_RootOfAnimation.SetActive(false);
    }
}
