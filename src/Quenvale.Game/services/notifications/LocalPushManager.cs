namespace Quenvale;

/// <summary>The way to the device's notification schedule. It does nothing until it is initialised.</summary>
public sealed class LocalPushManager : SingletonGameObject<LocalPushManager>
{
    private INotifications? pluginObject;

    public void Initialization(string packageName)
    {
        pluginObject = World.Service<INotifications>();
        pluginObject.Prepare(packageName);
    }

    public void LocalPushSetting(string localPushName, string localPushText, int localPushId, int localPushSecond) =>
        pluginObject?.Schedule(localPushId, localPushName, localPushText, localPushSecond);

    public void LocalPushCancel(int localPushId) => pluginObject?.Cancel(localPushId);

    public override void DisposeObject() { }
}
