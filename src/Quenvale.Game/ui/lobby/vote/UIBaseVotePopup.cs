/*
 * Gives the vote's list popups their shared life cycle: Initialization readies the row pool, Fill
 * draws the rows, and DisposeObject gives them up. Initialization has to run before Fill.
 */
namespace Quenvale;

/// <summary>A popup of the vote that holds one list of pooled rows.</summary>
public abstract class UIBaseVotePopup<TSlot>(string slotTemplate) : SLayer
    where TSlot : SObject
{
    protected Grid m_GridOfSlot = null!;
    protected readonly List<TSlot> m_ListOfSlot = [];

    private ScrollView m_ScrollView = null!;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<TSlot>(slotTemplate, 1);
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        m_ListOfSlot.DisposeSlots();
        base.DisposeObject();
    }

    protected void Fill<TRow>(IEnumerable<TRow> rows, Action<TSlot, TRow> update)
    {
        m_ListOfSlot.Refill(m_GridOfSlot, rows, update);
        // Returns the view to its starting position, since an earlier scroll offset means nothing
        // for new rows.
        m_ScrollView.ResetPosition();
    }
}
