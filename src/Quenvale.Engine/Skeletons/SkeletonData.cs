namespace Quenvale.Engine;

/// <summary>The bones, slots, skins and animations of a cut-out figure, shared by everyone who shows it.</summary>
public sealed class SkeletonData : IAsset<SkeletonData>
{
    private const string DefaultSkin = "default";

    // Read when first needed: a stage loads its whole cast and shows a few.
    private readonly Lazy<Atlas?> _atlas;

    internal SkeletonData(Lazy<Atlas?> atlas) => _atlas = atlas;

    internal Vector2 Origin { get; init; }
    internal Atlas? Atlas => _atlas.Value;
    internal BoneSetup[] Bones { get; init; } = [];
    internal SlotSetup[] Slots { get; init; } = [];
    internal Dictionary<string, Dictionary<string, Attachment>> Skins { get; init; } = [];
    internal Dictionary<string, SkeletonAnimation> Animations { get; init; } = [];

    public static SkeletonData? Read(AssetFile file) => SkeletonReader.Read(file);

    public bool HasSkin(string name) => Skins.ContainsKey(name);

    public SkeletonAnimation? FindAnimation(string? name) => name is null ? null : Animations.GetValueOrDefault(name);

    internal Attachment FindAttachment(string? skin, string name) =>
        FindInSkin(skin, name) ?? FindInSkin(DefaultSkin, name) ?? new Attachment(name);

    // A shared rig names pieces that not every figure has, so an absent one is not reported as missing.
    internal AtlasSprite? FindPiece(string? name) =>
        name is not null && Atlas?.Contains(name) == true ? Atlas.Find(name) : null;

    private Attachment? FindInSkin(string? skin, string name) =>
        skin is not null && Skins.TryGetValue(skin, out var entries) && entries.TryGetValue(name, out var attachment)
            ? attachment
            : null;
}

/// <summary>A bone at rest. <c>Joint</c> is measured from the skeleton's origin, <c>Position</c> from the parent's joint.</summary>
internal sealed record BoneSetup(
    string Name,
    int Parent,
    Vector2 Joint,
    Vector2 Position,
    float Rotation,
    Vector2 Scale
);

internal sealed record SlotSetup(string Name, int Bone, string? Attachment, Color Color);

/// <summary>A piece of the atlas as it hangs on a bone. Without an offset it stays where it was drawn.</summary>
internal readonly record struct Attachment(string? Piece, Vector2? Offset, float Rotation, Vector2 Scale)
{
    public Attachment(string? piece)
        : this(piece, null, 0, Vector2.One) { }
}
