namespace Quenvale;

/// <summary>
/// One pool of ready-built instances for each component class. An instance comes out hidden, and is pushed back once
/// for each time it was popped. Without a pool for the class, popping gives null and pushing does nothing.
/// </summary>
public class PoolManager : SingletonGameObject<PoolManager>
{
    private readonly Dictionary<Type, PoolObjects> m_DicObject = [];
    private Node? m_DefaultParent;

    public void Initialization(Enum defaultRootTag) => m_DefaultParent = World.FindByTag(defaultRootTag.ToString());

    /// <summary>Creates the pool with that many instances. A pool that exists stays as it is.</summary>
    public void Create<T>(string path, int count)
        where T : SObject
    {
        if (!HasKey<T>())
            m_DicObject[typeof(T)] = new PoolObjects(CacheTransform, path, count);
    }

    /// <inheritdoc cref="Create{T}(string, int)"/>
    public void Create<T>(Template template, int count)
        where T : SObject
    {
        if (!HasKey<T>())
            m_DicObject[typeof(T)] = new PoolObjects(CacheTransform, template, count);
    }

    /// <summary>An instance under the interface root.</summary>
    public T? Pop<T>()
        where T : SObject => Pop<T>(m_DefaultParent);

    /// <summary>An instance under that parent; null is the root of the scene.</summary>
    public T? Pop<T>(Node? parent)
        where T : SObject => m_DicObject.GetValueOrDefault(typeof(T))?.Pop<T>(parent);

    /// <summary>An instance under that parent; null is the interface root.</summary>
    public SObject? Pop(Type type, Node? parent = null) =>
        m_DicObject.GetValueOrDefault(type)?.Pop(parent ?? m_DefaultParent);

    public void Push<T>(params ReadOnlySpan<SObject> objs)
        where T : SObject
    {
        if (!m_DicObject.TryGetValue(typeof(T), out var pool))
            return;
        foreach (var obj in objs)
            pool.Push(obj);
    }

    public bool HasKey<T>()
        where T : SObject => m_DicObject.ContainsKey(typeof(T));

    /// <summary>Removes the pool and its idle instances; those that are out live on.</summary>
    public void Clear<T>()
        where T : SObject
    {
        if (m_DicObject.Remove(typeof(T), out var pool))
            pool.Clear();
    }

    public void Clear()
    {
        foreach (var pool in m_DicObject.Values)
            pool.Clear();
        m_DicObject.Clear();
    }

    public override void DisposeObject()
    {
        Clear();
        m_DefaultParent = null;
        base.DisposeObject();
    }
}
