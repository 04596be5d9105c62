using System.Text;
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>One file of an asset source, as it is handed to the asset that reads it.</summary>
public sealed class AssetFile(AssetSource source, string name)
{
    public AssetSource Source { get; } = source;

    /// <summary>The path within the source, with its extension: "Textures/BG/Hall.png".</summary>
    public string Name { get; } = name;

    /// <summary>The name without folders and extension: "Hall".</summary>
    public string ShortName => Path.GetFileNameWithoutExtension(Name);

    public byte[] ReadBytes() => Source.ReadFile(Name);

    /// <summary>Reads part of the file again, from any thread; see <see cref="AssetSource.ReadFile(string, long, Span{byte})"/>.</summary>
    public void Read(long offset, Span<byte> destination) => Source.ReadFile(Name, offset, destination);

    /// <summary>Part of the file again, in memory outside the collector's heap, for a decoder to read.</summary>
    public unsafe SKData ReadData(long offset, int length)
    {
        var data = SKData.Create(length);
        try
        {
            Read(offset, new Span<byte>((void*)data.Data, length));
            return data;
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes()).TrimStart('\uFEFF');

    /// <summary>Loads the file beside this one that differs only in its extension.</summary>
    public T? LoadSibling<T>(string extension)
        where T : class, IAsset<T> => Source.Load<T>(Path.ChangeExtension(Name, extension));

    /// <summary>
    /// Whether an exception from reading again says that the file has gone: its bundle was released, or the file was
    /// removed or barred since it was loaded.
    /// </summary>
    internal static bool IsGone(Exception error) => error is ObjectDisposedException || AtomicFile.IsFileError(error);
}
