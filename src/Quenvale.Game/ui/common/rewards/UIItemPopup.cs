using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quenvale;

/// <summary>Shows the items that the player has just gained. Its caller decides what the buttons do.</summary>
public class UIItemPopup : SLayer
{
    private const int kTEXT_DEFAULT_TITLE = 1075;
    private const float kFADE_SPEED = 2.2f;

    /// <summary>Up to this many rewards are shown enlarged.</summary>
    private const int kFEW_REWARDS = 3;
    private const float kFEW_REWARDS_SCALE = 1.25f;

    /// <summary>The half row shows that there is more to scroll to.</summary>
    private const float kMAX_VISIBLE_ROWS = 3.5f;

    private readonly List<UIItemSlot> m_ListOfSlot = [];

    /// <summary>The height of the sheet without its list, and of the list without its rows.</summary>
    private float kFRAME_HEIGHT;
    private float kLIST_PADDING;

    private Widget m_Sheet = null!;
    private ScrollView m_ScrollView = null!;
    private Node m_RootOfOne = null!;
    private Node m_RootOfTwo = null!;
    private Grid m_GridOfSlot = null!;
    private Label m_LabelOfTitle = null!;
    private Routine? m_Coroutine;
    private Action? m_OnClickADButton;
    private Action? m_OnClickButton;

    /// <summary>
    /// Opens the popup and fills it. While another reward is on show it waits for that popup to close: the popup opens
    /// only once, so the reward would otherwise be lost, together with whatever its closing was to start.
    /// </summary>
    public static void Open(Action<UIItemPopup> fill)
    {
        var game = GameManager.Instance;
        if (game.HasKey<UIItemPopup>())
            game.StartRoutine(OpenWhenFree(fill, DataManager.Instance));
        else
            game.Push(fill, Constants.kPREFAB_UI_COMMON_ITEM_POPUP);
    }

    // A restart drops the user state, and the reward with it. Rewards that wait are shown in the order they came, as
    // routines go on in the order they began.
    private static IEnumerator OpenWhenFree(Action<UIItemPopup> fill, DataManager user)
    {
        yield return Wait.Until(() => !GameManager.Instance.HasKey<UIItemPopup>());
        if (user.Exists())
            Open(fill);
    }

    public override void Initialization()
    {
        base.Initialization();
        UIItemSlot.CreatePool();
        kSFX.ITEM_GET.PlayFromBundle();
    }

    /// <summary>
    /// Replaces the content, emptying the queue; with nothing in it the popup closes. <paramref name="isDuplicated"/>
    /// merges the entries of one item. A button with an action leaves the closing to that action.
    /// </summary>
    public void UpdateUI(
        Queue<ItemQtyData>? queue,
        string? titleString,
        bool isDuplicated,
        Action? onClickButton,
        Action? onClickADButton
    )
    {
        m_ListOfSlot.DisposeSlots();
        if (Present(queue, titleString, onClickButton, onClickADButton))
            AddSlots(Drain(queue, isDuplicated), hasEntrance: false);
    }

    /// <inheritdoc cref="UpdateUI(Queue{ItemQtyData}, string, bool, Action, Action)"/>
    public void UpdateUI(
        Queue<ItemQtyData>? queue,
        int titleIndex,
        bool isDuplicated,
        Action? onClickButton,
        Action? onClickADButton
    ) => UpdateUI(queue, TextManager.Instance.FindBundleText(titleIndex), isDuplicated, onClickButton, onClickADButton);

    /// <summary>The same, but the cells that are there stay.</summary>
    public void AddUI(
        Queue<ItemQtyData>? queue,
        int titleIndex,
        bool isDuplicated,
        Action? onClickButton,
        Action? onClickADButton
    )
    {
        if (Present(queue, TextManager.Instance.FindBundleText(titleIndex), onClickButton, onClickADButton))
            AddSlots(Drain(queue, isDuplicated), hasEntrance: true);
    }

    public void OnTouchConfirm() => RunOrClose(m_OnClickButton, kSFX.BUTTON);

    public void OnTouchAD() => RunOrClose(m_OnClickADButton, kSFX.CONFIRM);

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        StopRoutine(m_Coroutine);
        m_OnClickButton = m_OnClickADButton = null;
        m_ListOfSlot.DisposeSlots();
        base.DisposeObject();
    }

    private static List<ItemQtyData> Drain(Queue<ItemQtyData> queue, bool isMerged)
    {
        var items = new List<ItemQtyData>();
        while (queue.TryDequeue(out var entry))
        {
            if (isMerged && items.Find(item => item.ITEM_CODE == entry.ITEM_CODE && item.QTY > 0) is { } same)
                same.QTY += entry.QTY;
            else
                items.Add(new ItemQtyData(entry));
        }
        return items;
    }

    /// <summary>False when there is nothing to show, and the popup has closed.</summary>
    private bool Present(
        [NotNullWhen(true)] Queue<ItemQtyData>? queue,
        string? title,
        Action? onClickButton,
        Action? onClickADButton
    )
    {
        if (queue is not { Count: > 0 })
        {
            GameManager.Instance.Pop(this);
            return false;
        }

        Show();
        m_LabelOfTitle.Text = string.IsNullOrEmpty(title)
            ? TextManager.Instance.GetBundleText(kTEXT_DEFAULT_TITLE)
            : title;
        m_OnClickButton = onClickButton;
        m_OnClickADButton = onClickADButton;
        m_RootOfOne.SetActive(onClickADButton == null);
        m_RootOfTwo.SetActive(onClickADButton != null);

        StopRoutine(m_Coroutine);
        m_Coroutine = StartRoutine(FadeIn());
        return true;
    }

    private void AddSlots(List<ItemQtyData> items, bool hasEntrance)
    {
        foreach (var item in items.Where(item => item.QTY > 0))
        {
            var slot = m_ListOfSlot.AddSlot(m_GridOfSlot.Node);
            slot.UpdateUI(item);
            slot.CountUp();
            if (hasEntrance)
                slot.PlayAnimation();
        }
        FitSheet();
    }

    private void FitSheet()
    {
        var scale = m_ListOfSlot.Count <= kFEW_REWARDS ? kFEW_REWARDS_SCALE : 1;
        var rows = Math.Clamp(MathF.Ceiling((float)m_ListOfSlot.Count / m_GridOfSlot.Columns), 1, kMAX_VISIBLE_ROWS);
        m_ScrollView.Height = rows * m_GridOfSlot.Cell.Y * scale + kLIST_PADDING;
        m_Sheet.Height = m_ScrollView.Height + kFRAME_HEIGHT;

        m_GridOfSlot.Node.Scale = new Vector2(scale);
        m_GridOfSlot.Reposition();
        m_ScrollView.ResetPosition();
    }

    private IEnumerator FadeIn()
    {
        for (var alpha = 0f; alpha < 1; alpha += kFADE_SPEED * World.Clock.DeltaTime)
        {
            m_Widget?.Alpha = alpha;
            yield return null;
        }
        m_Widget?.Alpha = 1;
    }

    private void RunOrClose(Action? action, kSFX sound)
    {
        if (action == null)
        {
            OnEscapeEvent();
            return;
        }

        sound.PlayFromBundle();
        action();
    }
}
