/*
 * Walks a new player through the tutorial rows. Each step finds its control in the lobby or its
 * navigation, points an arrow at it, fills the talk box and lifts the control onto this screen's
 * panel. A tap puts the control back and shows the next row, or after the last one sends the clear
 * request. Skipping sends the same request but leaves out the STEP_TUTORIAL_CLEAR event.
 * DisposeTargetObject has to run before another control is lifted, since m_Target holds one at a
 * time.
 */
using static Quenvale.EventManager;
using static Quenvale.MouseData;

namespace Quenvale;

/// <summary>Shows a new player round the lobby, one row of the TUTORIAL table for each tap.</summary>
public class UITutorial : SLayer
{
    /// <summary>
    /// These two names are passed to Animator.Play and must match the states in the animator.
    /// </summary>
    private const string kSTATE_UP_DOWN = "TutorialArrowUpDown";
    private const string kSTATE_LEFT_RIGHT = "TutorialArrowLeftRight";

    /// <summary>The arrow for Top and Bottom; its first child is turned.</summary>
    private Node m_RootOfMouseHorizontal = null!;

    /// <summary>The arrow for Left and Right; its first child is turned.</summary>
    private Node m_RootOfMouseVertical = null!;
    private Animator m_Animator = null!;
    private Node m_RootOfSpotlight = null!;
    private Node m_ObjectOfTalkBox = null!;
    private Label m_LabelOfTalkbox = null!;
    private Picture m_TextureOfChar = null!;

    private List<TutorialData> m_ListOfTutorialData = [];

    /// <summary>The next step to show.</summary>
    private int m_Index;
    /// <summary>
    /// Null before the first lift, after each put back, and during a step without a target.
    /// </summary>
    private LiftedWidget? m_Target;

    private bool HasShownAll => m_Index >= m_ListOfTutorialData.Count;

    public override void Initialization()
    {
        base.Initialization();
        m_ListOfTutorialData = TableManager.Instance.GetTutorialDatas();
        EventManager.Instance.AppEvent(kEVENT_NAME.STEP_TUTORIAL);
        // An empty table finishes at once, because CheckTutorial would read a row that does not
        // exist.
        if (HasShownAll)
            Finish();
        else
            CheckTutorial();
    }

    public override void DisposeObject()
    {
        // The lifted control goes back to its screen before the lobby is shown again.
        DisposeTargetObject();
        GameManager.Instance.Show<UILobby>();
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdatePackageGrid);
    }

    public void OnTouchTutorial()
    {
        DisposeTargetObject();
        // With 5 rows, opening shows row 0 and four taps show rows 1 to 4, which leaves the index
        // at 5; the fifth tap finishes.
        if (HasShownAll)
        {
            Finish();
            return;
        }
        kSFX.BUTTON.PlayFromBundle();
        CheckTutorial();
    }

    public void OnTouchSkip()
    {
        DisposeTargetObject();
        kSFX.CONFIRM.PlayFromBundle();
        // The screen is popped by the request's callback, so it stays up until then.
        NetworkManager.Instance.ReqTutorialClear(GameManager.Instance.Pop<UITutorial>);
    }

    /// <summary>Shows the next step.</summary>
    public void CheckTutorial()
    {
        // The caller must make sure that a row is left, as both callers here do with HasShownAll.
        var step = m_ListOfTutorialData[m_Index];
        if (!Enum.IsDefined(step.MOUSE.DIRECTION))
            return;

        var target = FindTarget(step);
        // The arrow and the spotlight both read the target's world position, which lifting keeps,
        // so the arrow may be placed before the lift.
        UpdateArrow(step, target);
        UpdateTalkBox(step);
        if (target != null)
            Lift(target);
        m_Index++;
    }

    /// <summary>
    /// Calling this again does no harm, since the reference is cleared. After a skip it runs a
    /// second time when the screen is disposed.
    /// </summary>
    public void DisposeTargetObject()
    {
        m_Target?.PutBack();
        m_Target = null;
        m_RootOfSpotlight.SetActive(false);
    }

    private static void Finish() =>
        NetworkManager.Instance.ReqTutorialClear(() =>
        {
            EventManager.Instance.AppEvent(kEVENT_NAME.STEP_TUTORIAL_CLEAR);
            GameManager.Instance.Pop<UITutorial>();
        });

    private static Node? FindTarget(TutorialData step)
    {
        SLayer? screen = step.TARGET_UI switch
        {
            TutorialData.kTYPE.UILobby => GameManager.Instance.GetObject<UILobby>(),
            TutorialData.kTYPE.UILobbyNav => GameManager.Instance.GetObject<UILobbyNav>(),
            _ => null,
        };
        // Null when the row names another kind of screen, the screen is not there, or no child is
        // found. The step then shows without a lifted control or spotlight.
        return screen?.FindChildByName(screen.Node, step.TARGET_NAME);
    }

    private void Lift(Node target)
    {
        m_Target = new LiftedWidget(target, m_Panel!);
        m_RootOfSpotlight.WorldPosition = target.WorldPosition;
        m_RootOfSpotlight.SetActive(true);
    }

    private void UpdateArrow(TutorialData step, Node? target)
    {
        // Picks one arrow, its animation and its angle. A direction outside these four gives no
        // root, which hides both arrows and ends the method.
        var (root, state, angle) = step.MOUSE.DIRECTION switch
        {
            kDIRECTION.Top => (m_RootOfMouseHorizontal, kSTATE_UP_DOWN, 90),
            kDIRECTION.Bottom => (m_RootOfMouseHorizontal, kSTATE_UP_DOWN, -90),
            kDIRECTION.Left => (m_RootOfMouseVertical, kSTATE_LEFT_RIGHT, 180),
            kDIRECTION.Right => (m_RootOfMouseVertical, kSTATE_LEFT_RIGHT, 0),
            _ => ((Node?)null, "", 0),
        };
        m_RootOfMouseHorizontal.SetActive(root == m_RootOfMouseHorizontal);
        m_RootOfMouseVertical.SetActive(root == m_RootOfMouseVertical);
        if (root == null)
            return;

        m_Animator.Play(state);
        // The child is turned and the root is moved, so the angle does not affect the placing
        // below.
        root.Children[0].Rotation = angle;
        if (target == null)
            return;
        root.WorldPosition = target.WorldPosition;
        // The table gives the arrow's offset as the difference of two points. MOUSE at 120, 80 and
        // TARGET_POS at 100, 50 move the arrow by 20, 30 from where the control really stands, so
        // it follows a control that the layout has shifted.
        root.Position += new Vector2(step.MOUSE.X - step.TARGET_POS.X, step.MOUSE.Y - step.TARGET_POS.Y);
    }

    private void UpdateTalkBox(TutorialData step)
    {
        m_ObjectOfTalkBox.SetActive(true);
        m_ObjectOfTalkBox.Position = new Vector2(step.TALK_BOX.X, step.TALK_BOX.Y);
        m_LabelOfTalkbox.Text = TextManager.Instance.GetBundleText(step.STRING_INDEX);
        SpriteManager.Instance.UpdateLobbyTexture(m_TextureOfChar, step.CHAR_IMAGE, isPerfect: true);
    }
}
