using System.Text.Json;

namespace Quenvale.Platform;

/// <summary>Writes the backend's analytics events down; none leaves the machine.</summary>
public sealed class LoggedAnalytics(JsonLinesLog log) : IBackendAnalytics
{
    public void Log(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        log.Append(
            new() { ["event"] = eventName, ["parameters"] = JsonSerializer.SerializeToNode(parameters.ToDictionary()) }
        );
}
