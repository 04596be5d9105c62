namespace Quenvale;

/// <summary>A manager that lives on a node of its own, and so gets frame steps and can run routines.</summary>
public abstract class SingletonGameObject<T> : SObject
    where T : SingletonGameObject<T>
{
    private static T? m_Instance;

    /// <summary>The one already in the scene, else a new one on a node named after the class.</summary>
    public static T Instance
    {
        get
        {
            if (!m_Instance.Exists())
                m_Instance = World.Current.Find<T>() ?? World.Current.CreateNode(typeof(T).FullName!).Add<T>();
            return m_Instance;
        }
    }

    /// <summary>Destroys the manager at once; the next use of <see cref="Instance"/> builds a fresh one.</summary>
    public override void DisposeObject()
    {
        if (m_Instance == this)
            m_Instance = null;
        Node.DestroyNow();
    }
}
