namespace Quenvale;

/// <summary>The backend's own analytics.</summary>
public interface IBackendAnalytics
{
    /// <param name="parameters">Each value is a long, a double or a string.</param>
    void Log(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
