namespace Quenvale;

/// <summary>One character's tree of episodes, as the template lays it out.</summary>
public class UIRouteNode : SObject
{
    private kCHARACTER m_Character;
    private Node m_TransformOfNode = null!;
    private List<UIRouteNodeSlot> m_ListOfSlot = [];

    public kCHARACTER Character => m_Character;

    public void UpdateUI() => m_ListOfSlot.ForEach(slot => slot.UpdateUI());

    /// <summary>The share of the episodes reached, from 0 to 100.</summary>
    public float GetOpenNodePercent() =>
        m_ListOfSlot.Count == 0 ? 0 : 100f * m_ListOfSlot.Count(slot => slot.IsOpen) / m_ListOfSlot.Count;

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        m_ListOfSlot = [.. m_TransformOfNode.GetInChildren<UIRouteNodeSlot>()];
        UpdateUI();
    }
}
