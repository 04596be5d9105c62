namespace Quenvale;

/// <summary>The popup that draws a character's story as a tree, and says how much of it the player has opened.</summary>
public class UIRouteTree : SLayer
{
    private Node m_TransOfRoute = null!;
    private Label m_LabelOfProgress = null!;
    private UIRouteNode? m_Node;

    /// <summary>The template holds every character's tree. Only one counts, or nobody could get to 100%.</summary>
    public void UpdateUI(kCHARACTER character)
    {
        var trees = m_TransOfRoute.GetInChildren<UIRouteNode>().ToList();
        m_Node = trees.Find(tree => tree.Character == character);
        foreach (var tree in trees)
            tree.Node.SetActive(tree == m_Node);
        m_LabelOfProgress.Text = $"{m_Node?.GetOpenNodePercent() ?? 0:N1}%";
    }

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        CloseWithCancel();
    }
}
