namespace Quenvale.Platform;

/// <summary>Writes down which topics the game would listen to. No push service reaches a desktop, so nothing arrives.</summary>
public sealed class LoggedPushTopics(JsonLinesLog log) : IPushTopics
{
    public event EventHandler<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event EventHandler<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public void Subscribe(string topic) => log.Append(new() { ["subscribe"] = topic });

    public void Unsubscribe(string topic) => log.Append(new() { ["unsubscribe"] = topic });
}
