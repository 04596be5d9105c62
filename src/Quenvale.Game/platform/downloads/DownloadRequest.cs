namespace Quenvale;

/// <summary>A GET, or a POST when it has a body.</summary>
public sealed record DownloadRequest(string Address)
{
    public string? Body { get; init; }
    public string? ContentType { get; init; }
    public IReadOnlyCollection<KeyValuePair<string, string>> Headers { get; init; } = [];
}
