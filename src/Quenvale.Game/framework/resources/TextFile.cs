namespace Quenvale;

/// <summary>An asset read as text.</summary>
public sealed record TextFile(string Text) : IAsset<TextFile>
{
    public static TextFile Read(AssetFile file) => new(file.ReadText());
}
