using System.Globalization;

namespace Quenvale;

/// <summary>An episode in the route tree. Its node is named after the episode's story index.</summary>
public class UIRouteNodeSlot : UINode<UIRouteNodeSlot>
{
    /// <summary>The mark of a reached episode that is no ending.</summary>
    private Node m_RootOfDisable = null!;
    private Node m_RootOfEndDead = null!;
    private Node m_RootOfEndNormal = null!;
    private Label m_LabelOfTitle = null!;
    private int m_Index;
    private DirectionSeqData? m_Data;

    /// <summary>Whether the selected character has reached the episode.</summary>
    public bool IsOpen => m_Data != null && DataManager.Instance.GetDirecitonData(m_Index) != null;

    public void UpdateUI()
    {
        var isNumber = int.TryParse(Node.Name, CultureInfo.InvariantCulture, out m_Index);
        NodeIndex = m_Index;
        m_Data = isNumber ? TableManager.Instance.GetDirectionData(m_Index) : null;
        UpdateNode();
    }

    public void UpdateNode()
    {
        var mark = m_Data?.TYPE switch
        {
            _ when !IsOpen => null,
            DirectionSeqData.kTYPE.NormalEnding => m_RootOfEndNormal,
            DirectionSeqData.kTYPE.DeadEnding => m_RootOfEndDead,
            _ => m_RootOfDisable,
        };
        foreach (var each in (Node[])[m_RootOfDisable, m_RootOfEndDead, m_RootOfEndNormal])
            each.SetActive(each == mark);
        m_LabelOfTitle.Text = IsOpen ? m_Data?.GetLobbyText() ?? "" : "";
    }
}
