/*
 * Reveals the drawn items one by one, then shows them summed up and may start the next draw.
 * StartDirection copies the results into a queue, which ShowDirection empties at its own pace. At
 * the end it calls the manager, whose EndResultDirection sets the state to Idle and calls the one
 * here. That method also serves an early finish: it shows what is still queued, adds the summary
 * and starts the wait for a repeat. The reveal and that wait share m_Coroutine, so starting one
 * stops the other.
 */
using System.Collections;

namespace Quenvale;

// The reveal, one item at a time, then the summary and the pause before an automatic repeat.
public partial class UIRandomBoxResultPopup
{
    private const float kSCROLL_SPEED = 10;

    private readonly List<UIItemSlot> m_ListOfAllSlot = [];
    private readonly List<UIItemSlot> m_ListOfSumSlot = [];
    private readonly Queue<ItemQtyData> m_ListOfTemp = [];

    private float kDELAY_TIME = 0.06f;

    /// <summary>The summary's cells are drawn small; this brings their quantities back to a legible size.</summary>
    private float kSCALE_OF_SUM_QTY = 1;

    /// <summary>Longer than a double click, whose second half would otherwise buy another box.</summary>
    private float kDELAY_TIME_OF_ONE = 0.5f;

    private ScrollView m_ScrollView = null!;
    private Grid m_GridOfAll = null!;
    private Grid m_GridOfSum = null!;
    private Label m_LabelOfName = null!;
    private Node m_RootOfSSRDirection = null!;
    private Sprite m_SpriteOfSSR = null!;
    private Label m_LabelOfSSR = null!;
    private Routine? m_Coroutine;
    /// <summary>
    /// Set once an excellent item has been celebrated, so that the summary does not celebrate
    /// again.
    /// </summary>
    private bool m_IsShowSSR;

    private static List<ItemQtyData> Results => DataManager.Instance.RandomBoxResult;

    public void StartDirection()
    {
        m_IsShowSSR = false;
        ClearCells();
        m_ListOfTemp.Clear();
        // The queue is a copy: Results must stay whole for the summary.
        Results.ForEach(m_ListOfTemp.Enqueue);
        Run(ShowDirection());
    }

    /// <summary>Stops the reveal, or the wait for a repeat.</summary>
    public void StopDirection() => StopRoutine(m_Coroutine);

    /// <summary>Shows whatever is left at once, and sums the draw up. Only the manager calls this.</summary>
    public void EndResultDirection()
    {
        ShowPending();
        m_ListOfSumSlot.DisposeSlots();
        // With no results there is nothing to sum up, and no repeat is scheduled either.
        if (Results.Count == 0)
            return;

        ShowSummary();
        PlayScrollAnimation();
        Run(NextContinueDirection());
    }

    private static UIItemSlot AddCell(List<UIItemSlot> slots, Grid grid, ItemQtyData item)
    {
        var slot = slots.AddSlot(grid.Node);
        slot.UpdateUI(item);
        if (item.IsSSR())
            slot.EnableEffect();
        return slot;
    }

    private static string Describe(ItemQtyData item) =>
        $"{TextManager.Instance.GetBundleText(item.ITEM_CODE)} ×{item.QTY}";

    /// <summary>One entry for each item, rarest first.</summary>
    private static IEnumerable<ItemQtyData> GetSummary() =>
        Results
            .GroupBy(item => item.ITEM_CODE)
            .Select(items => new ItemQtyData { ITEM_CODE = items.Key, QTY = items.Sum(item => item.QTY) })
            .OrderByDescending(item => TableManager.Instance.GetItemGrade(item.ITEM_CODE))
            .ThenBy(item => item.ITEM_CODE);

    private static IEnumerator NextContinueDirection()
    {
        // Free and ad draws do not lead to a repeat, nor does one start while the shop is open.
        if (Boxes.IsFree || Boxes.IsADRandomBox || Game.IsActive<UIShop>() || Boxes.ContinueData == null)
            yield break;

        yield return Wait.Seconds(TableManager.Instance.GetValue(Constants.kVALUE_RANDOM_BOX_DELAY_TIME));
        // Checked again because the player can switch the repeat off during the wait.
        if (Boxes.ContinueData != null)
            Boxes.ContinueToOpenBox();
    }

    private void Run(IEnumerator routine)
    {
        StopDirection();
        m_Coroutine = StartRoutine(routine);
    }

    private void ClearCells()
    {
        m_ListOfAllSlot.DisposeSlots();
        m_ListOfSumSlot.DisposeSlots();
        m_LabelOfName.Text = "";
        // A display left on from the last draw would hold the new reveal at its waiting loop.
        m_RootOfSSRDirection.SetActive(false);
    }

    private IEnumerator ShowDirection()
    {
        if (m_ListOfTemp.Count == 0)
            yield break;

        m_ScrollView.ResetPosition();
        // Peeks, so the item stays queued while its SSR display is up. If the reveal is ended at
        // that moment, ShowPending still finds it.
        while (m_ListOfTemp.TryPeek(out var item))
        {
            if (item.IsExcellent())
                ShowSSR(item);
            // Waits frame by frame until the SSR display is switched off elsewhere; this routine
            // does not do it.
            while (m_RootOfSSRDirection.IsActive)
                yield return null;

            Reveal(m_ListOfTemp.Dequeue());
            yield return Wait.Seconds(m_IsOne ? kDELAY_TIME_OF_ONE : kDELAY_TIME);
        }
        // Goes through the manager, which sets the state to Idle before calling this popup's
        // EndResultDirection. That stops this very routine, so nothing may follow.
        Boxes.EndResultDirection();
    }

    private void Reveal(ItemQtyData item)
    {
        AddResultCell(item).PlayAnimation();
        if (item.IsSSR())
            kSFX.GATCHA_3.PlayFromBundle();
        kSFX.GATCHA_2.PlayFromBundle();
        m_GridOfAll.Reposition();
        PlayScrollAnimation();
    }

    private UIItemSlot AddResultCell(ItemQtyData item)
    {
        m_LabelOfName.Text = Describe(item);
        return AddCell(m_ListOfAllSlot, m_GridOfAll, item);
    }

    private void ShowPending()
    {
        if (m_ListOfTemp.Count == 0)
            return;

        // One sound for the whole batch, where Reveal plays one per item.
        if (m_ListOfTemp.Any(item => item.IsSSR()))
            kSFX.GATCHA_3.PlayFromBundle();
        while (m_ListOfTemp.TryDequeue(out var item))
            AddResultCell(item);
        m_GridOfAll.Reposition();
        m_ScrollView.DragAmount = 1;
    }

    private void ShowSummary()
    {
        foreach (var item in GetSummary())
        {
            AddCell(m_ListOfSumSlot, m_GridOfSum, item).SetQtyScale(kSCALE_OF_SUM_QTY);
            // Tests summed quantities, so with a threshold of 10 two lots of 5 qualify here though
            // neither did in the reveal. ShowSSR sets the flag, which limits this to the first,
            // rarest match.
            if (!m_IsShowSSR && item.IsExcellent())
                ShowSSR(item);
        }
        m_IsShowSSR = false;
        m_GridOfSum.Reposition();
    }

    private void ShowSSR(ItemQtyData item)
    {
        m_IsShowSSR = true;
        SpriteManager.Instance.UpdateItem(m_SpriteOfSSR, item.ITEM_CODE);
        m_LabelOfSSR.Text = Describe(item);
        m_RootOfSSRDirection.SetActive(true);
    }

    /// <summary>Follows the newest cell once the list has outgrown its window.</summary>
    private void PlayScrollAnimation()
    {
        // Full rows so far, or 0 when the grid has no columns to divide by. The next line but one
        // adds a row for the rest: 12 cells in 5 columns give 2, then 3.
        var rows = m_GridOfAll.Columns > 0 ? m_ListOfAllSlot.Count / m_GridOfAll.Columns : 0;
        var halfCell = m_GridOfAll.Cell.Y / 2;
        // With 3 rows of 100 the limit is 250: a window of 300 stays at the top, and one of 240
        // scrolls to the newest cell.
        if (m_ScrollView.Height > m_GridOfAll.Cell.Y * (rows + 1) - halfCell)
            m_ScrollView.DragAmount = 0;
        else
            m_ScrollView.PlayAnimationToBottom(m_ListOfAllSlot[^1].Node, new Vector2(0, halfCell), kSCROLL_SPEED);
    }
}
