/*
 * Keeps each object as a file below one root folder, its key being the relative path with forward
 * slashes. Listing keys, writing and deleting go through RootOf, which accepts only the root's
 * full path as the bucket; writing and deleting then go through PathOf, which turns a key into a
 * path or throws. The blocking file work runs in Task.Run, so its failures surface when the task
 * is awaited.
 */
namespace Quenvale.Studio;

/// <summary>A folder as a storage with one bucket. When it is a server's content folder, that server delivers it.</summary>
public sealed class FolderStorage(string folder) : IObjectStorage
{
    // A link could lead out of the folder.
    private static readonly EnumerationOptions Everything = new()
    {
        RecurseSubdirectories = true,
        IgnoreInaccessible = false,
        AttributesToSkip = FileAttributes.ReparsePoint,
    };

    /// <summary>
    /// Without a trailing separator, this compares equal to the parent path that RemoveIfEmpty is
    /// given.
    /// </summary>
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>The folder's full path.</summary>
    public string Bucket => _root;

    public Task<IReadOnlyList<string>> ListBucketsAsync() =>
        Task.Run<IReadOnlyList<string>>(() => Directory.Exists(_root) ? [Bucket] : []);

    public Task<IReadOnlyList<string>> ListKeysAsync(string bucket, string prefix) =>
        Task.Run<IReadOnlyList<string>>(() =>
            [
                .. Directory
                    .EnumerateFiles(RootOf(bucket), "*", Everything)
                    .Select(path => Path.GetRelativePath(_root, path).Replace(Path.DirectorySeparatorChar, '/'))
                    .Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
                    .Order(StringComparer.Ordinal),
            ]
        );

    public Task PutPublicAsync(string bucket, string key, string file) =>
        Task.Run(() => AtomicFile.Write(PathOf(bucket, key), File.ReadAllBytes(file)));

    public Task DeleteAsync(string bucket, IReadOnlyList<string> keys) =>
        Task.Run(() =>
        {
            // ToList resolves every key before the first deletion, so one refused key throws while
            // all files are still there.
            var paths = keys.Select(key => PathOf(bucket, key)).ToList();
            foreach (var path in paths.Where(File.Exists))
            {
                File.Delete(path);
                RemoveIfEmpty(Path.GetDirectoryName(path)!);
            }
        });

    private void RemoveIfEmpty(string path)
    {
        // The root stays even when empty, since RootOf throws once it is gone.
        if (path != _root && !Directory.EnumerateFileSystemEntries(path).Any())
            Directory.Delete(path);
    }

    private string RootOf(string bucket) =>
        bucket == Bucket && Directory.Exists(_root) ? _root : throw new IOException($"There is no bucket {bucket}.");

    private string PathOf(string bucket, string key)
    {
        var path = RootOf(bucket);
        // Growing the path name by name tests each folder on the way for a link. Empty names are
        // refused too, as in "a//b" or an empty key.
        foreach (var name in key.Split('/'))
        {
            path = Path.Join(path, name);

            // Windows drops the dots and spaces that end a name, so ".. " goes up as well.
            if (
                name.TrimEnd('.', ' ') == ""
                || name.IndexOfAny(['\\', ':']) >= 0
                || new FileInfo(path).LinkTarget != null
            )
                throw new IOException($"The key {key} does not stay inside the folder.");
        }
        return path;
    }
}
