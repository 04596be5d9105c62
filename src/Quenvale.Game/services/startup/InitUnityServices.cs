namespace Quenvale;

/// <summary>Starts the game services that the store relies on.</summary>
public class InitUnityServices : SingletonGameObject<InitUnityServices>
{
    public void Initialization() { }
}
