/*
 * Lifts a control on construction and restores it in PutBack. The constructor records the parent,
 * the place among the siblings, the local position, the hit areas and the panel depths before it
 * changes any of them, because the move overwrites them.
 */
namespace Quenvale;

/// <summary>A control taken out of its screen to stand, untouchable, on a panel above it, until it is put back.</summary>
public sealed class LiftedWidget
{
    private readonly Node m_TargetObject;
    private readonly Node? m_TargetParent;
    private readonly int m_SiblingIndex;
    private readonly Vector2 m_Position;
    private readonly List<HitArea> m_ListOfHitArea;
    private readonly List<Panel> m_ListOfTargetPanel;
    private readonly List<int> m_ListOfDepth;

    public LiftedWidget(Node target, Panel onto)
    {
        m_TargetObject = target;
        m_TargetParent = target.Parent;
        m_SiblingIndex = target.SiblingIndex;
        m_Position = target.Position;
        // Areas that were already off are left out, so PutBack does not switch them on.
        m_ListOfHitArea = [.. target.GetInChildren<HitArea>().Where(area => area.Enabled)];
        m_ListOfTargetPanel = [.. target.GetInChildren<Panel>()];
        // Entry by entry this matches the panel list, and PutBack pairs the two by position.
        m_ListOfDepth = m_ListOfTargetPanel.ConvertAll(panel => panel.Depth);

        var worldPosition = target.WorldPosition;
        target.SetParent(onto.Node);
        // Reapplied after the change of parent, so that the control stays where it was on screen.
        target.WorldPosition = worldPosition;
        m_ListOfHitArea.ForEach(area => area.Enabled = false);
        m_ListOfTargetPanel.ForEach(panel => panel.Depth = onto.Depth + 1);
    }

    public void PutBack()
    {
        foreach (var (panel, depth) in m_ListOfTargetPanel.Zip(m_ListOfDepth))
            panel.Depth = depth;
        m_TargetObject.SetParent(m_TargetParent);
        // Sibling index and local position are relative to the parent, so the parent is restored
        // first.
        m_TargetObject.SiblingIndex = m_SiblingIndex;
        m_TargetObject.Position = m_Position;
        m_ListOfHitArea.ForEach(area => area.Enabled = true);
    }
}
