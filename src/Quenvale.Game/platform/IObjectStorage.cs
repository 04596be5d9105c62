namespace Quenvale;

/// <summary>
/// The storage that bundles are published to. Only Studio provides it. Every task comes to an end, on any thread; a
/// failure is a fault.
/// </summary>
public interface IObjectStorage
{
    Task<IReadOnlyList<string>> ListBucketsAsync();

    /// <summary>Every key that begins with the prefix, however many there are.</summary>
    Task<IReadOnlyList<string>> ListKeysAsync(string bucket, string prefix);

    /// <summary>Stores a file as an object that anyone may read, in place of any earlier one.</summary>
    Task PutPublicAsync(string bucket, string key, string file);

    /// <summary>Fails when any of the objects remains. A key that names none is no failure.</summary>
    Task DeleteAsync(string bucket, IReadOnlyList<string> keys);
}
