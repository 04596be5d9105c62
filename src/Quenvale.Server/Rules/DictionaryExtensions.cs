/*
 * Looks up a dictionary entry by its int key, storing and returning a new one when the key is
 * absent.
 */
namespace Quenvale.Server;

internal static class DictionaryExtensions
{
    public static T GetOrAdd<T>(this Dictionary<int, T> entries, int key)
        where T : new() => entries.TryGetValue(key, out var entry) ? entry : entries[key] = new();
}
