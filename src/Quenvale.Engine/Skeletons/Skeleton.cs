using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Shows and moves a figure, with the skeleton's origin on the node. Its colour tints the whole figure.</summary>
public sealed class Skeleton : Widget
{
    private readonly List<PosedPiece> _pieces = [];

    /// <summary>Setting it, even to the same data, makes a new figure in its setup pose with empty tracks.</summary>
    public SkeletonData? Data
    {
        get => Figure?.Data;
        set
        {
            Figure = value is null ? null : new(value);
            Invalidate();
        }
    }

    /// <summary>Null without data.</summary>
    public Figure? Figure { get; private set; }

    /// <summary>The skin that a template's figure starts in.</summary>
    public string? Skin { get; init; }

    /// <summary>What a template's figure starts with, looping on tracks 0, 1 and so on.</summary>
    public string[] Animations { get; init; } = [];

    // Its pieces blend in modes of their own, and may lie anywhere.
    internal override bool IsKeptAlike => false;

    internal override Rect TexturedArea
    {
        get
        {
            var (area, isFirst) = (default(Rect), true);
            foreach (var piece in PosedPieces())
            {
                var covered = new Rect(0, -piece.Sprite.Size.Y, piece.Sprite.Size.X, 0).Transformed(piece.Transform);
                (area, isFirst) = (isFirst ? covered : area.Union(covered), false);
            }
            return area;
        }
    }

    /// <summary>Where the figure's pieces lie in the world as it is posed now; empty without data.</summary>
    public Rect WorldArea => TexturedArea.IsEmpty ? default : TexturedArea.Transformed(Node.WorldMatrix);

    /// <summary>Where a bone's joint is in the world; null without such a bone.</summary>
    public Vector2? WorldPositionOf(string bone) =>
        Figure?.FindBone(bone) is { } found ? Node.ToWorld(found.Transform.Translation) : null;

    protected override void OnCreate()
    {
        if (Skin is not null)
            Figure?.SetSkin(Skin);
        for (var track = 0; track < Animations.Length; track++)
            Figure?.Play(track, Animations[track], loop: true);
    }

    protected override void OnUpdate()
    {
        if (Figure is null)
            return;
        Figure.Advance(World.Clock.DeltaTime);
        Invalidate();
    }

    /// <summary>
    /// Starts decoding the pages of its present pose on worker threads, for a figure about to be shown; see
    /// <see cref="Texture.DecodeAhead"/>.
    /// </summary>
    public void DecodeAhead()
    {
        foreach (var piece in PosedPieces())
            piece.Sprite.Texture.DecodeAhead();
    }

    // Only the pages of the present pose: other costumes and gestures fill much of an atlas.
    protected internal override void CollectTextures(ISet<Texture> textures)
    {
        foreach (var piece in PosedPieces())
            textures.Add(piece.Sprite.Texture);
    }

    protected internal override void Paint(Painter painter)
    {
        var (canvas, tint) = (painter.Canvas, painter.Tint);
        if (Figure is null || CollectPieces(Figure) is var area && canvas.QuickReject(area))
            return;

        // Faded piece by piece, the arm would show through the sleeve.
        var outside = tint.A < 1 ? canvas.SaveLayer(area, painter.Fill(tint)) : canvas.Save();
        foreach (var (sprite, transform, color) in _pieces)
        {
            canvas.Save();
            canvas.Concat(Painter.ToCanvas(transform));
            painter.DrawTexture(
                sprite.Texture,
                sprite.Source,
                SKRect.Create(sprite.Size.X, sprite.Size.Y),
                color * tint.WithAlpha(1)
            );
            canvas.Restore();
        }
        canvas.RestoreToCount(outside);
    }

    // Not from the painting list: another widget's question may come while that is being drawn. Loops rather than
    // queries, since the framework's generic code over the engine's own values is compiled only when first run.
    private IEnumerable<PosedPiece> PosedPieces()
    {
        if (Figure is not { } figure)
            yield break;
        for (var slot = 0; slot < figure.Data.Slots.Length; slot++)
        {
            if (figure.PieceIn(slot) is { } piece)
                yield return piece;
        }
    }

    /// <returns>The area of the canvas that they cover.</returns>
    private SKRect CollectPieces(Figure figure)
    {
        // An animation begun since the update shows in this very frame.
        figure.Advance(0);
        _pieces.Clear();
        var area = SKRect.Empty;
        for (var slot = 0; slot < figure.Data.Slots.Length; slot++)
        {
            if (figure.PieceIn(slot) is not { } piece)
                continue;
            var covered = Painter
                .ToCanvas(piece.Transform)
                .MapRect(SKRect.Create(piece.Sprite.Size.X, piece.Sprite.Size.Y));
            area = _pieces.Count == 0 ? covered : SKRect.Union(area, covered);
            _pieces.Add(piece);
        }
        return area;
    }
}
