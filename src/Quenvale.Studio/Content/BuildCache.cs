using System.Collections.Concurrent;
using System.Text;

namespace Quenvale.Studio;

/// <summary>Keeps the results of slow work on disk, under the hash of everything that went into them.</summary>
public sealed class BuildCache(string folder)
{
    /// <summary>Raise this when Studio, its libraries or the font would make other bytes of the same sources.</summary>
    private const int Revision = 4;

    private static readonly TimeSpan PatienceForOtherBuild = TimeSpan.FromMinutes(10);

    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _used = new();
    private int _made;

    /// <summary>How many results were not in the cache.</summary>
    public int Made => _made;

    private string LockFile => Path.Combine(folder, "lock");

    /// <summary>Keeps other builds of the same content waiting until the answer is disposed.</summary>
    public IDisposable Lock()
    {
        Directory.CreateDirectory(folder);
        var pause = TimeSpan.FromMilliseconds(100);
        for (var waited = TimeSpan.Zero; ; waited += pause)
        {
            try
            {
                return new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited < PatienceForOtherBuild && File.Exists(LockFile))
            {
                Thread.Sleep(pause);
            }
        }
    }

    /// <param name="inputs">The kind of work and all that its result depends on.</param>
    public byte[] GetOrMake(IEnumerable<string> inputs, Func<byte[]> make)
    {
        var key = ContentHash.Of(Encoding.UTF8.GetBytes($"{Revision}\n{string.Join('\n', inputs)}"));
        var path = Path.Combine(folder, key.ToString());
        return _used.GetOrAdd(path, new Lazy<byte[]>(() => ReadOrMake(path, make))).Value;
    }

    /// <summary>Runs a check, which fails by throwing, unless it has passed with those inputs before.</summary>
    public void PassOnce(IEnumerable<string> inputs, Action check) =>
        GetOrMake(
            inputs,
            () =>
            {
                check();
                return [.. "passed"u8];
            }
        );

    /// <summary>Deletes the results that this build did not ask for.</summary>
    public void Prune()
    {
        foreach (var path in Directory.GetFiles(folder).Where(path => path != LockFile && !_used.ContainsKey(path)))
            File.Delete(path);
    }

    private byte[] ReadOrMake(string path, Func<byte[]> make)
    {
        // A power cut can leave a renamed file empty.
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: > 0 } kept)
            return kept;

        var result = make();
        AtomicFile.Write(path, result, durable: false);
        Interlocked.Increment(ref _made);
        return result;
    }
}
