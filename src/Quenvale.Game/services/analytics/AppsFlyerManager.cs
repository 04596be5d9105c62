namespace Quenvale;

/// <summary>Install attribution.</summary>
public class AppsFlyerManager : SingletonGameObject<AppsFlyerManager>
{
    public void Initialization() { }
}
