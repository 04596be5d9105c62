using System.Text;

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

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes()).TrimStart('\uFEFF');

    /// <summary>Loads the file beside this one that differs only in its extension.</summary>
    public T? LoadSibling<T>(string extension)
        where T : class, IAsset<T> => Source.Load<T>(Path.ChangeExtension(Name, extension));
}
