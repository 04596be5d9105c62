namespace Quenvale;

/// <summary>
/// One pool for each particle effect of the stage. An object that is out carries its effect's name as the name of its
/// node, and finds its way back by it.
/// </summary>
public class VNParticleManager : SingletonGameObject<VNParticleManager>
{
    private readonly Dictionary<string, PoolObjects> m_DicObject = [];

    /// <summary>An effect keeps the template that its pool was first made with.</summary>
    public void Create(VNBackgroundParticleData data, int count)
    {
        if (!HasKey(data.IMAGE_NAME) && data.PREFAB != null)
            m_DicObject[data.IMAGE_NAME] = new PoolObjects(CacheTransform, data.PREFAB, count);
    }

    /// <summary>The entry of that name, which then has a pool; null when the list has none.</summary>
    public VNBackgroundParticleData? Prepare(List<VNBackgroundParticleData> entries, string name)
    {
        var entry = entries.Find(each => each.IMAGE_NAME == name);
        if (entry != null)
            Create(entry, 1);
        return entry;
    }

    public bool HasKey(string name) => m_DicObject.ContainsKey(name);

    /// <summary>A hidden instance at the parent's origin; null without a pool.</summary>
    public SObject? Pop(string name, Node? parent)
    {
        var obj = m_DicObject.GetValueOrDefault(name)?.Pop(parent);
        obj?.Node.Name = name;
        return obj;
    }

    public void Push(SObject? obj)
    {
        if (obj != null && m_DicObject.TryGetValue(obj.Node.Name, out var pool))
            pool.Push(obj);
    }

    /// <summary>Removes the pools and their idle instances; those that are out live on.</summary>
    public void Clear()
    {
        foreach (var pool in m_DicObject.Values)
            pool.Clear();
        m_DicObject.Clear();
    }

    public override void DisposeObject()
    {
        Clear();
        base.DisposeObject();
    }
}
