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
    private Vector2? m_HomeOfPanel;
    private Animator m_Aniamtion = null!;
    private float kDEFAULT_SPEED = 1;
    private float kFAST_SPEED = 3;
    private string kNAME_TOAST_ANIMATION_NAME = "Toast";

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
    // its place near the top, clear of a popup's title, unless a story toast is there already.
    private void KeepClearOfStoryToasts()
    {
        var root = m_RootOfPanel.Node;
        m_HomeOfPanel ??= root.Position;
        root.Position = World.Find<UIStoryToast>() is null ? m_HomeOfPanel.Value : m_RootOfBelowStoryToast.Position;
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
