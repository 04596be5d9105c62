using System.Collections;

namespace Quenvale;

/// <summary>A short message that goes away by itself; a touch hurries it. Each lies above those still showing.</summary>
public class UIToast : SLayer
{
    private static int m_Depth;
    private static int m_Count;
    private static int m_DisposeCount;

    // Those on the screen now. One that is asked for again comes back, since a stack of copies says no more.
    private static readonly List<UIToast> m_ListOfShowing = [];

    private Label m_LabelText = null!;
    private Panel m_RootOfPanel = null!;
    private Node m_RootOfBelowStoryToast = null!;
    private Widget m_WidgetOfCard = null!;
    private Vector2? m_HomeOfPanel;
    private bool m_IsBelowStoryToast;

    // The top layer when last looked at, and its sheet, so that the search is made only when the top changes.
    private SLayer? m_LayerOfSheet;
    private Widget? m_SheetOfLayer;
    private Animator m_Aniamtion = null!;
    private float kDEFAULT_SPEED = 1;
    private float kFAST_SPEED = 3;
    private string kNAME_TOAST_ANIMATION_NAME = "Toast";

    private const string kNAME_POPUP_SHEET = "Sheet";
    private const float kGAP_ABOVE_SHEET = 16;
    private const float kMARGIN_OF_SCREEN = 16;

    /// <summary>Takes a toast from the pool and shows the text on it, unless a toast shows that text already.</summary>
    public static void ShowMessage(string text)
    {
        m_ListOfShowing.RemoveAll(toast => !toast.IsLive);
        if (m_ListOfShowing.Find(toast => toast.m_LabelText.Text == text) is { } shown)
            shown.Replay();
        else
            PoolManager.Instance.Pop<UIToast>()?.Show(text);
    }

    /// <summary>The same with a downloaded text.</summary>
    public static void ShowMessage(int textCode) => ShowMessage(TextManager.Instance.GetBundleText(textCode));

    /// <summary>The callback runs when the toast becomes visible.</summary>
    public void Show(string text, Action? callback = null, float delay = 0)
    {
        SoundManager.Instance.PlayEffect(kBUNDLE.SFX, kSFX.TOAST1);
        SetAnimationSpeed(kDEFAULT_SPEED);
        m_RootOfPanel.Node.SetActive(false);
        base.Show();
        StackOnTop();
        KeepClearOfStoryToasts();
        m_LabelText.Text = text;
        m_ListOfShowing.Add(this);

        if (delay == 0)
            Reveal(callback);
        else
            StartRoutine(RevealAfter(delay, callback));
    }

    public void Show(int textCode, Action? callback = null, float delay = 0, bool useLocalData = false)
    {
        var texts = TextManager.Instance;
        Show(useLocalData ? texts.GetLocalText(textCode) : texts.GetBundleText(textCode), callback, delay);
    }

    public void SetAnimationSpeed(float speed) => m_Aniamtion.Speed = speed;

    public void OnTouch() => SetAnimationSpeed(kFAST_SPEED);

    public void EndCallback() => DisposeObject();

    public override void DisposeObject()
    {
        if (++m_DisposeCount == m_Count)
            m_Count = m_DisposeCount = 0;
        m_ListOfShowing.Remove(this);
        (m_LayerOfSheet, m_SheetOfLayer) = (null, null);
        SetAnimationSpeed(kDEFAULT_SPEED);
        PoolManager.Instance.Push<UIToast>(this);
    }

    /// <summary>Starts the shown toast over, with its sound, so that the touch is answered.</summary>
    private void Replay()
    {
        SoundManager.Instance.PlayEffect(kBUNDLE.SFX, kSFX.TOAST1);
        SetAnimationSpeed(kDEFAULT_SPEED);
        m_Aniamtion.Play(kNAME_TOAST_ANIMATION_NAME);
    }

    private void StackOnTop()
    {
        UpdateDepth();
        if (m_Depth == 0)
            m_Depth = Depth;
        m_RootOfPanel.Depth = m_Depth + ++m_Count;
    }

    // Both kinds of toast come in at the top of the screen, but a message is seldom shown with a story toast: it keeps
    // its place near the top, clear of a popup's title, unless a story toast is there already. A tall popup's sheet
    // can still reach that place, and then the message rises above the sheet.
    private void KeepClearOfStoryToasts()
    {
        var root = m_RootOfPanel.Node;
        m_HomeOfPanel ??= root.Position;
        m_IsBelowStoryToast = World.Find<UIStoryToast>() is not null;
        root.Position = m_IsBelowStoryToast ? m_RootOfBelowStoryToast.Position : m_HomeOfPanel.Value;
        OnLateUpdate();
    }

    // A popup may open after the message that announces it, as a purchase's mail does, so this is checked every frame.
    protected override void OnLateUpdate()
    {
        if (m_HomeOfPanel is { } home && !m_IsBelowStoryToast)
            m_RootOfPanel.Node.Position = home + new Vector2(0, LiftAboveSheet(home));
    }

    /// <summary>
    /// How far the message rises to keep a gap above the sheet of the popup on top, when that sheet comes up within it.
    /// Nothing when there is no such sheet, or no room above it.
    /// </summary>
    private float LiftAboveSheet(Vector2 home)
    {
        var top = GameManager.Instance.GetTopLayer();
        if (top != m_LayerOfSheet)
            (m_LayerOfSheet, m_SheetOfLayer) = (top, top?.Node.FindDescendant(kNAME_POPUP_SHEET)?.Get<Widget>());
        if (m_SheetOfLayer is not { Node.IsActiveInHierarchy: true } sheet || sheet.Node.Parent is not { } parent)
            return 0;

        // Where the card rests at home, leaving out its entrance, which moves the node above it, and the last lift.
        var root = m_RootOfPanel.Node;
        var offset = (m_WidgetOfCard.Node.Parent?.Position ?? default) + root.Position - home;
        var card = m_WidgetOfCard.WorldBounds.Moved(-offset);

        // The sheet as it stands once it has eased in, whatever its scale now. It is in the way when it comes within
        // the gap of the card's bottom, and not above the card altogether.
        float SheetEdge(float y) => Vector2.Transform(sheet.Node.Position + new Vector2(0, y), parent.WorldMatrix).Y;
        var lift = SheetEdge(sheet.Bounds.Top) + kGAP_ABOVE_SHEET - card.Bottom;
        if (lift <= 0 || SheetEdge(sheet.Bounds.Bottom) >= card.Top)
            return 0;

        var room = World.ScreenSize.Y / 2 - kMARGIN_OF_SCREEN - card.Top;
        return lift <= room ? lift : 0;
    }

    private IEnumerator RevealAfter(float delay, Action? callback)
    {
        yield return YieldManager.Instance.GetYield(delay);
        Reveal(callback);
    }

    private void Reveal(Action? callback)
    {
        m_RootOfPanel.Node.SetActive(true);
        m_Aniamtion.Play(kNAME_TOAST_ANIMATION_NAME);
        callback?.Invoke();
    }
}
