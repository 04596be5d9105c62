using System.Diagnostics.CodeAnalysis;

namespace Quenvale;

// The registry of open screens, at most one of each class. Whatever names a class that is not open does nothing.
public partial class GameManager
{
    private readonly Dictionary<Type, SLayer> m_Dic = [];
    private bool m_IsClearing;

    /// <summary>True while <see cref="Clear"/> closes the screens and runs their dispose callbacks.</summary>
    public bool IsClearing => m_IsClearing;

    /// <summary>Opens the screen and hands it over once it is initialised; not when it is open already.</summary>
    public void Push<T>(Action<T>? callback, string path)
        where T : SLayer
    {
        if (Open<T>(path, m_TransUIRoot) is not { } layer)
            return;
        if (layer is T screen)
            callback?.Invoke(screen);
        CheckTopLayer();
    }

    /// <summary>Opens the screen. The dispose callback, even none, replaces one that the screen set itself.</summary>
    public void Push<T>(string path, Action? disposeCallback = null, Node? parent = null)
        where T : SLayer
    {
        if (Open<T>(path, parent ?? m_TransUIRoot) is not { } layer)
            return;
        layer.SetDisposeCallback(disposeCallback);
        CheckTopLayer();
    }

    public void Pop<T>()
        where T : SLayer => Pop(typeof(T));

    public void Pop(Type? key)
    {
        if (key != null && m_Dic.TryGetValue(key, out var layer))
            Pop(key, layer);
    }

    public void Pop(SLayer layer) => Pop(m_Dic.FirstOrDefault(entry => entry.Value == layer).Key);

    public void Pop(Type key, SLayer layer)
    {
        Close(key, layer);
        CheckTopLayer();
        World.ReleaseUnusedAssets();
    }

    /// <summary>Closes every screen. None can open meanwhile, whatever the dispose callbacks ask for.</summary>
    public void Clear(Action? callback = null)
    {
        m_IsClearing = true;
        foreach (var (key, layer) in m_Dic.ToArray())
        {
            // A screen may have closed others along with itself.
            if (m_Dic.ContainsKey(key))
                Close(key, layer);
        }
        m_Dic.Clear();
        m_IsClearing = false;
        m_TopLayer = null;
        World.ReleaseUnusedAssets();
        callback?.Invoke();
    }

    /// <summary>Disposes the layer and removes the component alone; its node and the registry stay as they are.</summary>
    public void DestroySLayer(SLayer layer)
    {
        layer.DisposeObject();
        layer.DestroyNow();
    }

    public void Show<T>()
        where T : SLayer => Find<T>()?.Show();

    public void Hide<T>()
        where T : SLayer => Find<T>()?.Hide();

    public void Notify<T>(Enum notify)
        where T : SLayer => Find<T>()?.Notify(notify);

    public bool CheckResult<T>(Enum notify)
        where T : SLayer => Find<T>()?.CheckResult(notify) ?? false;

    public void SendObject<T>(Enum notify, SObject obj)
        where T : SLayer => Find<T>()?.ReceiveObject(notify, obj);

    public void NotifyAll(Enum notify)
    {
        foreach (var layer in m_Dic.Values.ToArray())
            layer.Notify(notify);
    }

    public bool HasKey<T>()
        where T : SLayer => m_Dic.ContainsKey(typeof(T));

    public bool Contains(SLayer layer) => m_Dic.ContainsValue(layer);

    /// <summary>Open and not hidden.</summary>
    public bool IsActive<T>()
        where T : SLayer => Find<T>()?.CacheGameObject.IsActive ?? false;

    public int? GetDepth<T>()
        where T : SLayer => Find<T>()?.Depth;

    public T? GetObject<T>()
        where T : SLayer => Find<T>() as T;

    public bool TryGetObject<T>([NotNullWhen(true)] out T? layer)
        where T : SLayer => (layer = GetObject<T>()) != null;

    /// <summary>Disposes the elements in order and empties the list.</summary>
    public void DisposeObjectList<T>(List<T>? list)
        where T : SObject
    {
        if (list == null)
            return;
        foreach (var element in list.ToArray())
            element.DisposeObject();
        list.Clear();
    }

    private SLayer? Find<T>() => m_Dic.GetValueOrDefault(typeof(T));

    private SLayer? Open<T>(string path, Node? parent)
        where T : SLayer
    {
        if (m_IsClearing || HasKey<T>() || World.Instantiate(path, parent) is not { } node)
            return null;
        if (node.Get<SLayer>() is not { } layer)
        {
            node.DestroyNow();
            return null;
        }

        m_Dic[typeof(T)] = layer;
        layer.Initialization();
        return layer;
    }

    private void Close(Type key, SLayer layer)
    {
        m_Dic.Remove(key);
        World.Guard(layer.DisposeObject);

        // Switched off as well, so that a disposed screen gets no step in what is left of the frame.
        layer.CacheGameObject.SetActive(false);
        layer.CacheGameObject.Destroy();
    }
}
