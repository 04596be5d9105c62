/*
 * Lists the chances of one box's prizes, merged by grade and quantity. UpdateUI takes the box
 * type's total from the table, fills one pooled slot per merged row, and then fits the sheet to
 * the rows. Rows whose chances add up to 0 are left out.
 */
namespace Quenvale;

/// <summary>The odds of one box, a row for each grade and quantity.</summary>
public class UIRandomBoxProbPopup : SLayer
{
    private readonly List<UIRandomBoxProbSlot> m_ListOfSlot = [];

    private Widget m_Sheet = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_GridOfSlot = null!;
    private Node m_RootOfEmpty = null!;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIRandomBoxProbSlot>(Constants.kPREFAB_UI_RANDOM_RPOB_SLOT, 1);
    }

    public void UpdateUI(RandomBoxInfoData data)
    {
        // Each slot divides its row's summed PROB by this same total to get a percentage.
        var total = TableManager.Instance.GetRandomBoxMaxProb(data.TYPE);
        m_ListOfSlot.Refill(m_GridOfSlot, GetRows(data.TYPE), (slot, row) => slot.UpdateUI(row, total));
        // Runs after Refill, because the spare height depends on the number of rows. An empty list
        // keeps the full sheet for its empty notice.
        if (m_ListOfSlot.Count > 0)
            m_Sheet.Height -= GetSpareHeight();
        m_ScrollView.ResetPosition();
        m_RootOfEmpty.SetActive(m_ListOfSlot.Count == 0);
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_ListOfSlot.DisposeSlots();
    }

    /// <summary>
    /// Height the rows leave unused: a view of 600 with padding 10 and 4 rows of 100 leaves 180.
    /// With 7 rows the result would be negative, so 0 keeps the sheet from growing.
    /// </summary>
    private float GetSpareHeight() =>
        Math.Max(0, m_ScrollView.Height - 2 * m_ScrollView.Padding - m_ListOfSlot.Count * m_GridOfSlot.Cell.Y);

    /// <summary>Rarest first. Prizes of one grade and quantity make one row, under the first one's item.</summary>
    private static IEnumerable<ItemProbData> GetRows(RandomBoxInfoData.kTYPE type) =>
        TableManager
            .Instance.GetRandomBoxProbList(type)
            .GroupBy(prize => (prize.TYPE, prize.QTY))
            .Select(prizes => new ItemProbData
            {
                INDEX = prizes.First().INDEX,
                ITEM_CODE = prizes.First().ITEM_CODE,
                TYPE = prizes.Key.TYPE,
                QTY = prizes.Key.QTY,
                PROB = prizes.Sum(prize => prize.PROB),
            })
            .Where(row => row.PROB != 0)
            .OrderByDescending(row => row.TYPE)
            .ThenByDescending(row => row.QTY);
}
