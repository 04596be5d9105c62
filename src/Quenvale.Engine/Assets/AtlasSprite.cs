using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>A named rectangle of an atlas.</summary>
public sealed class AtlasSprite(string name, Texture texture, SKRect source, Insets border = default)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>Where the sprite lies in <see cref="Texture"/>, in image pixels.</summary>
    public SKRect Source { get; } = source;

    /// <summary>The size of <see cref="Source"/> in design pixels.</summary>
    public Vector2 Size { get; } = new Vector2(source.Width, source.Height) / texture.Density;

    /// <summary>The edges that keep their size when the sprite is sliced, in design pixels.</summary>
    public Insets Border { get; } = border;

    /// <summary>
    /// For a skeleton's piece, which is trimmed to what is drawn: how far right of and below the top-left corner of
    /// its drawing it begins, in design pixels.
    /// </summary>
    public Vector2 Offset { get; init; }

    /// <summary>The size of the drawing before it was trimmed, in design pixels.</summary>
    public Vector2 CanvasSize
    {
        get => field == default ? Size : field;
        init;
    }
}
