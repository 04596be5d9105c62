using System.Text.RegularExpressions;

namespace Quenvale.Engine;

/// <summary>
/// Downloaded bundles on disk, by name and hash, wherever they came from. Content is checked against its hash going
/// in and coming out, and a damaged entry is dropped so that it is downloaded again. Nothing here throws for a bad
/// name or a failing disk, but for the writes of a <see cref="Download"/>, which report the disk's refusal and then
/// throw it. Any one name may be worked on from a background thread.
/// </summary>
public sealed partial class BundleCache(string folder)
{
    /// <summary>Passes on <see cref="AssetSource.Missing"/> of every bundle opened here, as "bundle:asset".</summary>
    public event Action<string>? Missing;

    /// <summary>Passes on <see cref="AssetSource.Unreadable"/> likewise, and reports the cache's own disk errors.</summary>
    public event Action<string, Exception>? Unreadable;

    /// <summary>Whether a name from the network is one plain path segment on every system.</summary>
    public static bool IsValidName(string? name) => name is not null && PlainName().IsMatch(name);

    /// <summary>Whether that version is stored. Its content is checked only when it is opened.</summary>
    public bool Contains(string name, ContentHash hash) => IsValidName(name) && File.Exists(PathOf(name, hash));

    /// <summary>
    /// Keeps a download held in memory. False when it is not the bundle that the hash names, or could not be written.
    /// </summary>
    public bool Store(string name, ContentHash hash, byte[] content)
    {
        using var download = BeginStore(name, hash);
        if (download is null)
            return false;

        try
        {
            download.Write(content);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return false;
        }
        return download.Keep();
    }

    /// <summary>
    /// Begins keeping a download as it arrives, so that a bundle of any size never has to be held in memory. Null for a
    /// bad name, or when the disk refuses, which is reported.
    /// </summary>
    public Download? BeginStore(string name, ContentHash hash)
    {
        Download? download = null;
        return IsValidName(name) && Try(name, () => download = new(this, name, hash)) ? download : null;
    }

    /// <summary>Opens a stored version; null when it is absent or damaged.</summary>
    public Bundle? Open(string name, ContentHash hash)
    {
        Bundle? bundle = null;
        if (!Contains(name, hash) || !Try(name, () => bundle = Verify(name, hash, OpenShared(PathOf(name, hash)))))
            return null;

        if (bundle is null)
        {
            Try(name, () => File.Delete(PathOf(name, hash)));
            Try(name, DropDamagedEntries);
            return null;
        }

        bundle.Missing += asset => Missing?.Invoke($"{name}:{asset}");
        bundle.Unreadable += (asset, error) => Unreadable?.Invoke($"{name}:{asset}", error);
        return bundle;
    }

    /// <summary>Deletes every stored version of a bundle. Those that are open stay usable.</summary>
    public void Clear(string name)
    {
        if (IsValidName(name) && Directory.Exists(Path.Combine(folder, name)))
            Try(name, () => Directory.Delete(Path.Combine(folder, name), recursive: true));
    }

    /// <summary>
    /// Deletes every other stored version of a bundle, so that superseded downloads do not pile up. Nothing goes unless
    /// that version is stored; an open bundle of another version stays usable, as with <see cref="Clear"/>.
    /// </summary>
    public void KeepOnly(string name, ContentHash hash)
    {
        if (!Contains(name, hash))
            return;

        // Besides the versions, this finds what a write cut short by a crash left behind.
        var kept = hash.ToString();
        Try(
            name,
            () =>
            {
                foreach (var file in Directory.GetFiles(Path.Combine(folder, name)))
                {
                    if (Path.GetFileName(file) != kept)
                        File.Delete(file);
                }
            }
        );
    }

    // Takes the stream over: unless it becomes the bundle, it is closed, even when reading it fails.
    private static Bundle? Verify(string name, ContentHash hash, Stream content)
    {
        Bundle? bundle = null;
        try
        {
            if (ContentHash.Of(content) == hash)
                bundle = Bundle.Open(name, content);
            return bundle;
        }
        finally
        {
            if (bundle is null)
                content.Dispose();
        }
    }

    // An open bundle reads from its file, which must not keep it from being replaced or deleted.
    private static FileStream OpenShared(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    // Windows reads the names in the look-ahead as devices, and drops a dot from the end of a name.
    [GeneratedRegex(@"^(?!(?i:con|prn|aux|nul|com\d|lpt\d)(\.|\z))[A-Za-z0-9_][A-Za-z0-9_.-]{0,99}(?<!\.)\z")]
    private static partial Regex PlainName();

    // What damages one entry, such as a power cut, seldom spares the rest. Found one by one, each would be a download
    // of its own for the player to agree to.
    private void DropDamagedEntries()
    {
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!ContentHash.TryParse(Path.GetFileName(file), out var hash))
                continue;

            using var content = OpenShared(file);
            if (ContentHash.Of(content) != hash)
                File.Delete(file);
        }
    }

    private string PathOf(string name, ContentHash hash) => Path.Combine(folder, name, hash.ToString());

    private bool Try(string name, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Unreadable?.Invoke(name, error);
            return false;
        }
    }
}
