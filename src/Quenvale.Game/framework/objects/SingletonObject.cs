namespace Quenvale;

/// <summary>A manager without a place in the scene. It is created on first use and lives as long as the process.</summary>
public abstract class SingletonObject<T>
    where T : SingletonObject<T>, new()
{
    private static T? m_Instance;

    public static T Instance => m_Instance ??= new T();
}
