/*
 * Fills the choice layer from SELECT rows with slots taken from the shared pool. Initialization
 * has to run before UpdateUI, because it makes the pool that AddSlot draws on. m_List holds the
 * slots in use, and both Hide and DisposeObject hand that list over for disposal.
 */
namespace Quenvale;

/// <summary>The base of the choice layer: one pooled slot for each option, laid out as a staircase.</summary>
public class UIBaseSelect : UIBaseVNLayer
{
    private const int kPOOL_SIZE = 3;

    protected readonly List<UIBaseSelectSlot> m_List = [];
    protected float kSTART_POSITION_X = 30;
    protected float kSTART_POSITION_Y = -100;
    protected float kCELL_WIDTH = 70;
    protected float kCELL_HEIGHT = 80;
    protected Template m_SelectPrefab = null!;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseSelectSlot>(m_SelectPrefab, kPOOL_SIZE);
    }

    public virtual void UpdateUI(List<VNSelectData> list, float timeLimit)
    {
        EnableDirection = true;
        // A row's place fixes its position, so a row that gets no slot leaves a gap. With the
        // defaults, place 2 stands at x = 30 + 70 * 2 = 170 and y = -100 - 80 * 2 = -260.
        foreach (var (place, row) in list.Index())
            AddSlot(row, Node)?.Node.Position = new Vector2(
                kSTART_POSITION_X + kCELL_WIDTH * place,
                kSTART_POSITION_Y - kCELL_HEIGHT * place
            );

        ShowTimeLimit(timeLimit);
        Show();
    }

    /// <param name="timeLimit">Seconds; 0 for none.</param>
    public virtual void ShowTimeLimit(float timeLimit) { }

    public override void FinishDirection() { }

    public override void Hide()
    {
        GameManager.Instance.DisposeObjectList(m_List);
        base.Hide();
    }

    public override void DisposeObject() => GameManager.Instance.DisposeObjectList(m_List);

    /// <summary>
    /// Null when the pool yields no slot; m_List is then unchanged.
    /// </summary>
    protected UIBaseSelectSlot? AddSlot(VNSelectData row, Node parent)
    {
        if (PoolManager.Instance.Pop<UIBaseSelectSlot>(parent) is not { } slot)
            return null;

        slot.UpdateUI(row);
        m_List.Add(slot);
        return slot;
    }
}
