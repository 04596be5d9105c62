using System.Text;

namespace Quenvale.Testing;

/// <summary>An empty folder that is deleted with all it holds when the test ends.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("quenvale-").FullName;

    /// <summary>The full path of something inside the folder.</summary>
    public string this[string name] => Path.GetFullPath(name, Root);

    public string[] Files => Directory.GetFiles(Root, "*", SearchOption.AllDirectories);

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public void Write(string name, byte[] content) => AtomicFile.Write(this[name], content, durable: false);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
