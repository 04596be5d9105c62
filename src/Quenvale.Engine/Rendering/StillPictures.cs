using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// The pictures of <see cref="StillPicture"/> groups. A group is drawn widget by widget until it has stood still for
/// a frame; its widgets are then drawn once into a picture of the screen's pixels around them, which later frames draw
/// in one go for as long as none of them changes, moves or fades. Made at those very pixels, the picture shows what
/// the widgets themselves would.
/// </summary>
internal sealed class StillPictures(ResidentTextures textures, Action<SKCanvas, Widget, float> drawWidget) : IDisposable
{
    // A group larger than this is drawn as it is: its picture would cost more to blend than it saves.
    private const int MaxPixels = 512 * 512;

    // Each picture made is a drawing of its own: a screen that opens with many groups has them made over a few frames.
    private const long MaxPixelsMadeAPicture = 512 * 512;

    private readonly Dictionary<StillPicture, Group> _groups = [];
    private long _picture;
    private long _made;

    /// <summary>Draws a group's widgets, which follow one another on the canvas, from its picture.</summary>
    /// <param name="screen">The canvas's matrix for the scene, as each item's matrix is taken into it.</param>
    /// <param name="view">The camera's view.</param>
    /// <param name="screenArea">The pixels of the canvas that are shown.</param>
    /// <returns>False when it has no picture this time: the caller then draws the widgets itself.</returns>
    public bool TryDraw(
        SKCanvas canvas,
        StillPicture still,
        ReadOnlySpan<DisplayList.Item> run,
        SKMatrix screen,
        Matrix3x2 view,
        SKRectI screenArea,
        long revision
    )
    {
        if (!_groups.TryGetValue(still, out var group))
            _groups[still] = group = new Group();
        group.Picture = _picture;

        if (!group.HasStood(run, screen, view))
        {
            group.Remember(run, screen, view, revision);
            return false;
        }
        if (group.Image is null && !TryMake(canvas, group, screenArea))
            return false;

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(group.Image, group.At.X, group.At.Y, SKSamplingOptions.Default);
        canvas.Restore();
        return true;
    }

    /// <summary>Lets go of the pictures of groups that this picture did not draw.</summary>
    public void EndPicture()
    {
        foreach (var (still, group) in _groups)
        {
            if (group.Picture != _picture)
            {
                group.Forget();
                _groups.Remove(still);
            }
        }
        _picture++;
        _made = 0;
    }

    public void Dispose()
    {
        foreach (var group in _groups.Values)
            group.Forget();
        _groups.Clear();
    }

    private bool TryMake(SKCanvas canvas, Group group, SKRectI screenArea)
    {
        if (group.CannotBeKept)
            return false;

        var covered = SKRect.Empty;
        foreach (var (component, matrix, alpha, _) in group.Items)
        {
            if (component is not Widget widget || alpha <= 0)
                continue;
            if (!widget.IsKeptAlike)
                return Refuse(group);
            var area = matrix.MapRect(widget.Bounds.Grown(widget.Overhang).ToCanvas());
            covered = covered.IsEmpty ? area : SKRect.Union(covered, area);
        }
        var pixels = SKRectI.Intersect(SKRectI.Ceiling(covered, outwards: true), screenArea);
        var size = (long)pixels.Width * pixels.Height;
        if (pixels.IsEmpty || size > MaxPixels)
            return Refuse(group);
        if (_made > 0 && _made + size > MaxPixelsMadeAPicture)
            return false;
        _made += size;

        // In the window's own format, so that the driver can draw into it with the shaders it has made for the window.
        // One column wider than the picture: see below.
        var info = new SKImageInfo(pixels.Width + 1, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = canvas.Context is GRContext device
            ? SKSurface.Create(device, budgeted: true, info)
            : SKSurface.Create(info);
        if (surface is null)
            return false;

        // Only a picture with every texture in it may stand for the widgets; one still decoding is made again later.
        var hadLeftOut = textures.HasLeftOut;
        textures.HasLeftOut = false;
        var into = surface.Canvas;
        into.Clear(SKColors.Transparent);
        var origin = SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top);
        foreach (var (component, matrix, alpha, _) in group.Items)
        {
            if (component is not Widget widget || alpha <= 0)
                continue;
            into.SetMatrix(origin.PreConcat(matrix));
            drawWidget(into, widget, alpha);
        }
        var isWhole = !textures.HasLeftOut;
        textures.HasLeftOut |= hadLeftOut;
        if (!isWhole)
            return false;

        // A copy, which a part is and the whole would not be. A software driver that is asked to draw from a texture
        // that it once drew into first finishes all that the frame has drawn so far, every frame, while a texture that
        // it was only given pixels for can be drawn from in the same go as the rest.
        group.Image = surface.Snapshot(new SKRectI(0, 0, pixels.Width, pixels.Height));
        group.At = pixels.Location;
        return true;
    }

    private static bool Refuse(Group group)
    {
        group.CannotBeKept = true;
        return false;
    }

    private sealed class Group
    {
        public List<(Component Component, SKMatrix Matrix, float Alpha, Node Node)> Items { get; } = [];
        public SKImage? Image { get; set; }
        public SKPointI At { get; set; }
        public long Picture { get; set; }

        /// <summary>Whether, as it stands, it cannot have a picture: asked again once it changes.</summary>
        public bool CannotBeKept { get; set; }

        // The world's revision when its widgets were last seen to change.
        private long _since = -1;

        /// <summary>Whether the group is what it was in the frame before, where it lay and how it looked.</summary>
        public bool HasStood(ReadOnlySpan<DisplayList.Item> run, SKMatrix screen, Matrix3x2 view)
        {
            if (run.Length != Items.Count)
                return false;
            for (var i = 0; i < run.Length; i++)
            {
                var (component, matrix, alpha, node) = Items[i];
                if (
                    run[i].Component != component
                    || run[i].Alpha != alpha
                    || node.ChangedIn > _since
                    || !MatrixOf(run[i], screen, view).Equals(matrix)
                )
                    return false;
            }
            return true;
        }

        public void Remember(ReadOnlySpan<DisplayList.Item> run, SKMatrix screen, Matrix3x2 view, long revision)
        {
            Forget();
            Items.Clear();
            foreach (var item in run)
                Items.Add((item.Component, MatrixOf(item, screen, view), item.Alpha, item.Component.Node));
            _since = revision;
            CannotBeKept = false;
        }

        public void Forget()
        {
            Image?.Dispose();
            Image = null;
        }

        private static SKMatrix MatrixOf(DisplayList.Item item, SKMatrix screen, Matrix3x2 view) =>
            screen.PreConcat(Painter.ToCanvas(item.Matrix * view));
    }
}
