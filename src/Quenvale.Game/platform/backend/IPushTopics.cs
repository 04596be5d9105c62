namespace Quenvale;

/// <summary>The push topics that this device listens to. Failures are not reported.</summary>
public interface IPushTopics
{
    event EventHandler<string>? TokenReceived;
    event EventHandler<string>? MessageReceived;

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}
