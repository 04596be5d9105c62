namespace Quenvale;

// The back key goes to the oldest open message popup, else to the top layer.
public partial class GameManager
{
    private readonly List<SLayer> m_EscapePopupQueue = [];
    private SLayer? m_TopLayer;

    public delegate void OnChangeTopLayerHandler(SLayer? layer);

    public static event OnChangeTopLayerHandler? OnChangeTopLayer;

    /// <summary>The deepest shown layer that can be on top; of equals, the first in the registry.</summary>
    public SLayer? GetTopLayer()
    {
        SLayer? top = null;
        foreach (var layer in m_Dic.Values)
        {
            if (layer.CacheGameObject.IsActive && layer.IsTopCheckable && (top == null || layer.Depth > top.Depth))
                top = layer;
        }
        return top;
    }

    /// <summary>Whether the top layer is of exactly this class.</summary>
    public bool IsTop<T>()
        where T : SLayer => GetTopLayer()?.GetType() == typeof(T);

    public void CheckTopLayer()
    {
        if (OnChangeTopLayer == null || m_IsClearing)
            return;

        var top = GetTopLayer();
        if (top == m_TopLayer)
            return;
        m_TopLayer = top;
        OnChangeTopLayer(top);
    }

    public void AddPopup(SLayer layer) => m_EscapePopupQueue.Add(layer);

    public void RemovePopup(SLayer layer) => m_EscapePopupQueue.Remove(layer);

    public bool IsActivePopup() => m_EscapePopupQueue.Count > 0;

    /// <summary>
    /// Closes every open message popup. A restart calls it: a question asked by the game before would otherwise stay
    /// over the new title, and answer into screens that are gone.
    /// </summary>
    public void ClosePopups()
    {
        foreach (var popup in m_EscapePopupQueue.ToArray())
        {
            // A closing callback may have closed another already.
            if (m_EscapePopupQueue.Contains(popup))
                popup.DisposeObject();
        }
    }

    private void RouteBackKey()
    {
        var target = IsActivePopup() ? m_EscapePopupQueue[0] : GetTopLayer();
        if (target is { IsEscapeEvent: true })
            target.OnEscapeEvent();
    }
}
