/*
 * Turns a swarm's particles into parallel arrays of source, placement and colour, and hands them
 * to the canvas as one atlas drawing. The sprite comes from the emitter's atlas, else from its
 * texture, else from a soft dot made here, and is kept once found. Paint must call Reserve before
 * it fills the arrays, as Reserve may replace them. They are reused from frame to frame, so
 * entries past the swarm's count hold old placements until they are cleared.
 */
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Draws all the particles of one emitter in a single call.</summary>
internal sealed class SwarmPainter(Emitter emitter)
{
    private const int DotWidth = 32;

    // The canvas takes whole arrays, so they grow in steps and the unused end is scaled to nothing.
    private const int CapacityStep = 16;

    private AtlasSprite? _sprite;
    private SKRect[] _sources = [];
    private SKRotationScaleMatrix[] _places = [];
    private SKColor[] _colors = [];

    /// <summary>
    /// A null result is not kept, so the look-up is repeated at the next use.
    /// </summary>
    public AtlasSprite? Sprite =>
        _sprite ??= emitter.Atlas is { } atlas ? atlas.Find(emitter.SpriteName) : Whole(emitter.Texture ?? SoftDot());

    public void Paint(Painter painter, Swarm swarm)
    {
        if (
            swarm.Count == 0
            || Sprite is not { Texture: var texture, Source: var whole }
            || painter.ImageOf(texture) is not { } image
        )
            return;

        var source = texture.ToHeld(whole);

        Reserve(swarm.Count, source);
        for (var i = 0; i < swarm.Count; i++)
        {
            var (position, angle, width, color) = swarm[i];
            _colors[i] = (color * painter.Tint).ToSkia();
            // The scale is the wanted width over the held width, so 16 from 64 pixels gives 0.25.
            // Angle and y are negated because the canvas runs down.
            _places[i] = SKRotationScaleMatrix.CreateDegrees(
                width / source.Width,
                -angle,
                position.X,
                -position.Y,
                source.Width / 2,
                source.Height / 2
            );
        }
        _places.AsSpan(swarm.Count).Clear();

        // White, since each particle's colour already carries the tint. The paint is shared and
        // reset here, so the blend mode has to be set afterwards.
        var paint = painter.ForImage(Color.White);
        paint.BlendMode = emitter.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        painter.Canvas.DrawAtlas(image, _sources, _places, _colors, SKBlendMode.Modulate, Painter.Sampling, paint);
    }

    private static AtlasSprite Whole(Texture texture) =>
        new(texture.Name, texture, SKRect.Create(texture.PixelSize.Width, texture.PixelSize.Height));

    private Texture SoftDot()
    {
        var height = Math.Max(1, (int)(DotWidth * emitter.Stretch));
        var radius = new Vector2(DotWidth, height) / 2;
        var rgba = new byte[DotWidth * height * 4];
        Array.Fill(rgba, byte.MaxValue);
        for (var i = 0; i < DotWidth * height; i++)
        {
            // Measured from pixel centres in units of the radii, so the dot becomes an ellipse
            // when stretched.
            var distance = ((new Vector2(i % DotWidth + 0.5f, i / DotWidth + 0.5f) - radius) / radius).Length();
            rgba[i * 4 + 3] = (byte)(byte.MaxValue * Ease.InOut.Apply(1 - distance));
        }
        return Texture.FromPixels(DotWidth, height, rgba);
    }

    // The source changes when the texture's pixels are held at another size.
    private void Reserve(int count, SKRect source)
    {
        if (count > _sources.Length)
        {
            // A quarter more plus the step keeps a growing swarm from reallocating each frame: 20
            // particles get room for 41.
            var capacity = count + count / 4 + CapacityStep;
            (_sources, _places, _colors) = (
                new SKRect[capacity],
                new SKRotationScaleMatrix[capacity],
                new SKColor[capacity]
            );
        }
        else if (_sources[0] == source)
            return;
        Array.Fill(_sources, source);
    }
}
