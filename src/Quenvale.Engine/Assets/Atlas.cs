namespace Quenvale.Engine;

/// <summary>Many small pictures packed onto a few textures, found by name.</summary>
public sealed class Atlas(string name, IEnumerable<AtlasSprite> sprites) : IAsset<Atlas>
{
    /// <summary>The extension of an atlas that lies beside the asset that it belongs to.</summary>
    public const string SiblingExtension = ".atlas";

    private readonly Dictionary<string, AtlasSprite> _sprites = sprites.ToDictionary(sprite => sprite.Name);
    private readonly HashSet<string> _reported = [];
    private AssetFile? _file;

    /// <summary>The file's name without folders and extension, which its textures carry too.</summary>
    public string Name { get; } = name;

    public IReadOnlyCollection<AtlasSprite> Sprites => _sprites.Values;

    public static Atlas? Read(AssetFile file)
    {
        var data = AtlasData.Parse(file.ReadBytes());
        var pages = data
            .Pages.Select(page => Texture.FromData(page, file) ?? throw new InvalidDataException("A page is damaged."))
            .ToList();
        var sprites = data.Sprites.Select(entry => new AtlasSprite(
            entry.Name,
            pages[entry.Page],
            entry.Source,
            entry.Border
        )
        {
            Offset = entry.Offset,
            CanvasSize = entry.CanvasSize,
        });
        return new Atlas(file.ShortName, sprites) { _file = file };
    }

    /// <summary>Tests for a sprite without reporting it as missing.</summary>
    public bool Contains(string name) => _sprites.ContainsKey(name);

    /// <summary>The sprite of that name, or null. An unknown name is reported once to the atlas's source.</summary>
    public AtlasSprite? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        if (!_sprites.TryGetValue(name, out var sprite) && _reported.Add(name))
            _file?.Source.ReportMissing($"{_file.Name}#{name}");
        return sprite;
    }
}
