namespace Quenvale;

/// <summary>Configuration that ships with the app: the built-in JSON file named after the class, read on first use.</summary>
public abstract class SettingsRecord<T>
    where T : SettingsRecord<T>, new()
{
    private static T? m_Instance;

    public static T Instance =>
        m_Instance ??= RecordMapper.Read<T>(JsonText.Parse(World.Current.Resources.LoadText(typeof(T).Name)));
}
