/*
 * Runs the button bar of a playing story and the way out of an episode. Other code drives it
 * through Notify, whose messages switch between the normal and the choice look, refresh the marks
 * and start the opening or closing animation. Touches go on to StoryManager or push a popup over
 * the story. The donation spine is hidden while the leave question, the backlog or the bag is up,
 * and each of these has a callback or handler that shows it again.
 */
namespace Quenvale;

/// <summary>The bar under a story: leave, backlog, auto and skip, and while a choice is shown the bag and the boxes.</summary>
public sealed class UIStoryOption : SLayer
{
    public enum kNOTIFY
    {
        RefreshAuto = 0,
        OnSelectMode = 1,
        OnNormalMode = 2,
        UpdateRandomBoxRedDot = 3,
        OpenAniamtion = 4,
        CloseAniamtion = 5,
        RandomBoxTutorial = 6,
        UpdateSkipButton = 7,
    }

    private const string kSTATE_OPEN = "StoryBottom_Up";
    private const string kSTATE_CLOSE = "StoryBottom_Down";
    private const int kTEXT_LEAVE_TITLE = 518;
    private const int kTEXT_LEAVE = 519;
    private const int kTEXT_OPENS_AT_LEVEL = 5013;

    private Node m_RootOfButton = null!;
    private Node m_RootOfEscapeButton = null!;
    private Node m_RootOfSkip = null!;
    private Node m_RootOfNoAutoMark = null!;
    private Node m_RootOfAutoMark = null!;
    private Node m_RootOfFastMark = null!;
    private UILevelLimitIcon m_SkipLevelIcon = null!;
    private Node m_RootOfNoActiveBag = null!;
    private Node m_RootOfActiveBag = null!;
    private Node m_RootOfNoActiveRandomBox = null!;
    private Node m_RootOfActiveRandomBox = null!;
    private Node m_RootOfRandomBoxRedDot = null!;
    private Node m_RootOfSelectBG = null!;
    private Node m_RootOfNoSelectBG = null!;
    private Animator m_OpenAnimator = null!;
    private Animator m_CloseAnimator = null!;

    private static GameManager Game => GameManager.Instance;
    private static DataManager Data => DataManager.Instance;
    private static StoryManager Story => StoryManager.Instance;
    private static int SkipLevel => TableManager.Instance.GetValue(Constants.kVALUE_LEVEL_SKIP);
    /// <summary>
    /// The level itself is enough: with a limit of 10, a player at level 10 can skip.
    /// </summary>
    private static bool CanSkip => Data.UserData.LEVEL.LEVEL >= SkipLevel;

    public override void Initialization()
    {
        base.Initialization();
        // Both animators are switched off at the start, so the bar rests until a notice asks for
        // one of them.
        StopAnimations();
        RefreshAuto();
        m_RootOfEscapeButton.SetActive(true);
        // The bar starts in its normal look; the choice look comes only with OnSelectMode.
        OnPlayNormalMode();
    }

    public override void Show()
    {
        base.Show();
        // The level may have risen since the bar was last shown, so the skip button is judged
        // again on each showing.
        UpdateSkipButton();
    }

    public override void Hide()
    {
        base.Hide();
        StopAnimations();
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.RefreshAuto:
                RefreshAuto();
                break;
            case kNOTIFY.OnSelectMode:
                OnPlaySelectMode();
                break;
            case kNOTIFY.OnNormalMode:
                OnPlayNormalMode();
                break;
            case kNOTIFY.UpdateRandomBoxRedDot:
                m_RootOfRandomBoxRedDot.SetActive(RedDotRules.CanOpenRandomBox);
                break;
            case kNOTIFY.OpenAniamtion:
                OpenAnimation();
                break;
            case kNOTIFY.CloseAniamtion:
                CloseAnimation();
                break;
            case kNOTIFY.RandomBoxTutorial:
                // The tutorial points at the bar's own nodes, so they are passed from here;
                // without an open help popup nothing happens.
                Game.GetObject<UIHelpPopup>()
                    ?.UpdateTutorial(m_RootOfActiveBag, m_RootOfActiveRandomBox, m_RootOfButton);
                break;
            case kNOTIFY.UpdateSkipButton:
                UpdateSkipButton();
                break;
        }
    }

    public override void OnEscapeEvent()
    {
        // The busy overlay stops touches but not keys. The answer may end the episode, and would leave the question
        // standing over whatever follows it.
        if (Game.IsActive<UINetworkProgress>())
            return;

        // From here on every way out has to bring the spine back: No does it through its callback,
        // Yes through Leave, and the advertisement popup through its Back handler or Leave.
        UIStoryDonation.HideSpine();
        kSFX.CANCEL.Play();
        if (UIStoryADPopup.IsOffered)
            Game.Push<UIStoryADPopup>(popup => popup.Show(), Constants.kPREFAB_UI_STORY_AD_POPUP);
        else
            CustomPopupManager.Instance.ShowYesNoPopup(
                kTEXT_LEAVE,
                kTEXT_LEAVE_TITLE,
                Leave,
                UIStoryDonation.ShowSpine
            );
    }

    /// <summary>Gives the episode up, from whichever popup asked.</summary>
    public static void Leave()
    {
        // The popup that asked was opened with the spine hidden, so it is shown again before the
        // episode is given up.
        UIStoryDonation.ShowSpine();
        Story.GiveUp();
    }

    public void OnTouchSkip()
    {
        // A player below the level gets a message naming the level needed, and the story plays on.
        if (!CanSkip)
        {
            UIToast.ShowMessage(TextManager.Instance.FormatBundleText(kTEXT_OPENS_AT_LEVEL, SkipLevel));
            return;
        }

        kSFX.BUTTON.PlayFromBundle();
        Story.Skip();
    }

    public void OnTouchAuto()
    {
        kSFX.BUTTON.Play();
        // Each touch moves one step round the cycle: None, Fast, Fast2x and back to None. The
        // marks are not touched here; they follow when RefreshAuto runs.
        Story.Auto = Story.Auto switch
        {
            kAUTO.None => kAUTO.Fast,
            kAUTO.Fast => kAUTO.Fast2x,
            _ => kAUTO.None,
        };
    }

    public void OnTouchLog()
    {
        kSFX.BUTTON.Play();
        // ShowSpine goes along as a callback to undo the hiding below, so the two calls must stay
        // paired.
        Game.Push<UILog>(Constants.kPREFAB_UI_STORY_LOG, UIStoryDonation.ShowSpine);
        UIStoryDonation.HideSpine();
    }

    public void OnTouchBag()
    {
        // The bag opens only while a choice is on screen, which matches the look that UpdateMode
        // gives its button.
        if (!Game.IsActive<UISelect>())
            return;

        kSFX.BUTTON.Play();
        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.INGAME_BAG);
        Game.Push<UIBagScene>(
            bag =>
            {
                bag.Show();
                bag.UpdateUI();
                bag.SetDisposeCallback(UIStoryDonation.ShowSpine);
            },
            Constants.kPREFAB_UI_BAG_POPUP
        );
        // The notice is addressed to the bag scene, so it has to come after the push that opens
        // it.
        Game.Notify<UIBagScene>(UIBagScene.kNOTIFY.UpdateStoryMode);
        UIStoryDonation.HideSpine();
    }

    public void OnTouchRandomBox()
    {
        // The same condition as for the bag: without an open choice the touch is ignored, with
        // neither a sound nor an event.
        if (!Game.IsActive<UISelect>())
            return;

        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.INGAME_RANDOMBOX);
        kSFX.BUTTON.Play();
        Story.OpenRandomBoxPopup();
    }

    private void RefreshAuto()
    {
        // The three marks test for different values of one setting, so exactly one of them shows
        // at a time.
        m_RootOfNoAutoMark.SetActive(Story.Auto == kAUTO.None);
        m_RootOfAutoMark.SetActive(Story.Auto == kAUTO.Fast);
        m_RootOfFastMark.SetActive(Story.Auto == kAUTO.Fast2x);
    }

    private void UpdateSkipButton()
    {
        m_SkipLevelIcon.UpdateIcon();
        m_RootOfSkip.SetActive(CanSkip);
    }

    private void OnPlayNormalMode() => UpdateMode(isSelect: false);

    private void OnPlaySelectMode()
    {
        // The red dot is not one of the nodes UpdateMode switches, so it is set separately on
        // entering the choice look.
        UpdateMode(isSelect: true);
        m_RootOfRandomBoxRedDot.SetActive(Data.GetIsCanGetFreeRandomBox());
    }

    /// <summary>
    /// Each active node has an inactive twin that gets the opposite value. A node added to one half
    /// needs its counterpart in the other, or both looks would show at once.
    /// </summary>
    private void UpdateMode(bool isSelect)
    {
        m_RootOfSelectBG.SetActive(isSelect);
        m_RootOfActiveBag.SetActive(isSelect);
        m_RootOfActiveRandomBox.SetActive(isSelect);
        m_RootOfNoSelectBG.SetActive(!isSelect);
        m_RootOfNoActiveBag.SetActive(!isSelect);
        m_RootOfNoActiveRandomBox.SetActive(!isSelect);
    }

    private void OpenAnimation() => Animate(m_OpenAnimator, kSTATE_OPEN);

    private void CloseAnimation() => Animate(m_CloseAnimator, kSTATE_CLOSE);

    private void Animate(Animator animator, string state)
    {
        // The opposite animation may still be enabled, so both are switched off before the wanted
        // one is turned on. At most one of them runs at a time.
        StopAnimations();
        animator.Enabled = true;
        animator.Play(state);
    }

    private void StopAnimations() => m_OpenAnimator.Enabled = m_CloseAnimator.Enabled = false;
}
