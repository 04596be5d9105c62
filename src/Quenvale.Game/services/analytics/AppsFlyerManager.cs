namespace Quenvale;

/// <summary>Install attribution.</summary>
public class AppsFlyerManager : SingletonGameObject<AppsFlyerManager>
{
    public void Initialization() { }

    public void Event(string eventName, Dictionary<string, object> parameters, bool isImmediate) { }
}
