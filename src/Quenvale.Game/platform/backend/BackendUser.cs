namespace Quenvale;

/// <summary>An account, with the provider ids of its identities in the order they were linked.</summary>
public sealed record BackendUser(string Id, IReadOnlyList<string> ProviderIds)
{
    public bool IsAnonymous => ProviderIds.Count == 0;
}
