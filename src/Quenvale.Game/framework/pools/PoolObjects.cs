/*
 * Keeps idle instances in a first-in, first-out queue, hidden under the pool's node. Both
 * constructors fill it through LoadResource, which builds each instance and passes it to Push, the
 * way returned ones come in too. Pop takes from the front and first builds one more when the queue
 * is empty.
 */
namespace Quenvale;

/// <summary>The idle, hidden instances of one template. It does not track those that are out.</summary>
public class PoolObjects
{
    private readonly Queue<SObject> m_Queue = new();
    private readonly string? m_PrefabPath;
    private readonly Template? m_PrefabObject;
    private readonly Node m_Parent;

    public PoolObjects(Node parent, string? path, int count)
    {
        m_Parent = parent;
        m_PrefabPath = path;
        LoadResource(path, count);
    }

    public PoolObjects(Node parent, Template template, int count)
    {
        m_Parent = parent;
        m_PrefabObject = template;
        LoadResource(template, count);
    }

    public void LoadResource(string? path, int count)
    {
        if (!string.IsNullOrEmpty(path) && m_Parent.World.Templates.Find(path) is { } template)
            LoadResource(template, count);
    }

    public void LoadResource(Template template, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var node = m_Parent.World.Instantiate(template, m_Parent);
            if (node.Get<SObject>() is { } obj)
                Push(obj);
            else
                node.DestroyNow();
        }
    }

    /// <summary>The instance that has waited longest, still hidden, at the parent's origin.</summary>
    public SObject? Pop(Node? parent)
    {
        // With a pool of 2 and both out, a third is built here; once pushed back it stays, so 3
        // can then lie idle.
        if (m_Queue.Count == 0)
            Grow();
        // Still empty when the path finds no template or the template carries no SObject.
        if (!m_Queue.TryDequeue(out var obj))
            return null;

        obj.CacheTransform.SetParent(parent);
        obj.CacheTransform.ResetTransform();
        return obj;
    }

    public T? Pop<T>(Node? parent)
        where T : SObject => Pop(parent) as T;

    public void Push(SObject obj)
    {
        // One that went down with its screen must not be handed out again.
        if (!obj.Exists())
            return;

        // Hide is virtual: on an SLayer it also makes GameManager check the top layer again.
        obj.Hide();
        obj.CacheTransform.SetParent(m_Parent);
        m_Queue.Enqueue(obj);
    }

    public void Clear()
    {
        while (m_Queue.TryDequeue(out var obj))
            obj.CacheGameObject.Destroy();
    }

    private void Grow()
    {
        // The path constructor leaves m_PrefabObject null, and the template is then looked up anew
        // by its path.
        if (m_PrefabObject != null)
            LoadResource(m_PrefabObject, 1);
        else
            LoadResource(m_PrefabPath, 1);
    }
}
