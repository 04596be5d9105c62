using System.Diagnostics;
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Draws a world on any Skia canvas: the window's, or a picture's in a test.</summary>
public sealed class Renderer : IDisposable
{
    // Room around a widget for what its material pushes outside its rectangle.
    private const float MaterialMargin = 24;

    // A picture decoded ahead waits for a frame with time to spare rather than lengthen one that is long already.
    private const double UploadAheadBeforeSeconds = 0.008;

    private readonly World _world;
    private readonly Painter _painter = new();
    private readonly SKRoundRect _clip = new();
    private readonly StillPictures _stills;
    private long _drawnRevision = -1;
    private bool _drewMaterial;
    private bool _isCollected;
    private long? _leftOutSince;
    private SKRectI _shown;

    public Renderer(World world)
    {
        _world = world;
        List = world.DisplayList;
        _stills = new StillPictures(_painter.Textures, DrawWidget);
        _painter.Textures.Decoding += DecodeVisibleTextures;
    }

    /// <summary>Whether the next picture would differ from the last one drawn. Materials may move by themselves.</summary>
    public bool IsStale => _drawnRevision != _world.Revision || _drewMaterial || !IsComplete;

    /// <summary>
    /// How long pictures may be left out of what is drawn while their pixels are decoded on worker threads. Zero, as
    /// when a test takes a picture, has every drawing wait for them.
    /// </summary>
    public TimeSpan DecodingPatience { get; set; }

    /// <summary>
    /// Whether it draws what the player sees, at whose density pictures then hold their pixels (see
    /// <see cref="Texture.SetScreenDensity"/>). A picture taken for a test or to be shared leaves them as they are.
    /// </summary>
    public bool DrawsTheScreen { get; init; }

    /// <summary>False when the last drawing left out a picture that is still decoding: it is not for showing.</summary>
    public bool IsComplete { get; private set; } = true;

    // What is being drawn: the world's own list, or one with hidden parts too while drawing ahead.
    private DisplayList List { get; set; }
    private bool IsDrawingAhead => List != _world.DisplayList;
    private ReadOnlySpan<DisplayList.Item> VisibleItems =>
        IsDrawingAhead ? List.Items : List.Items[List.CountHidden()..];
    private SKRect Screen => Rect.Around(default, _world.ScreenSize).ToCanvas();

    /// <summary>Draws the whole screen, stretched over <paramref name="viewport"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        _drawnRevision = _world.Revision;
        _drewMaterial = false;
        _isCollected = false;
        _painter.Textures.HasLeftOut = false;
        _painter.Textures.MayLeaveOut =
            DecodingPatience > TimeSpan.Zero
            && (_leftOutSince is not { } since || Stopwatch.GetElapsedTime(since) < DecodingPatience);
        DrawList(canvas, viewport);
        IsComplete = !_painter.Textures.HasLeftOut;
        _leftOutSince = IsComplete ? null : _leftOutSince ?? Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Draws the whole scene, hidden parts and what lies behind a cover too, in a picture that is not for showing: the
    /// graphics driver prepares what drawing them takes, and their pictures are decoded and taken in, so that the
    /// frames which first show them do not have to. The picture that is due stays due.
    /// </summary>
    public void DrawAhead(SKCanvas canvas, SKRect viewport)
    {
        List = new DisplayList(_world, withHidden: true);
        try
        {
            // First with the pictures still to decode left out, so that they decode on worker threads meanwhile.
            foreach (var mayLeaveOut in (ReadOnlySpan<bool>)[true, false])
            {
                _isCollected = false;
                _painter.Textures.MayLeaveOut = mayLeaveOut;
                DrawList(canvas, viewport);
            }
        }
        finally
        {
            List = _world.DisplayList;
            _isCollected = false;
        }
        PrepareShrinking(canvas);
    }

    /// <summary>Frees what it holds on the graphics device, which must still be there.</summary>
    public void Dispose()
    {
        _painter.Textures.Dispose();
        _painter.Shadows.Dispose();
        _stills.Dispose();
    }

    /// <summary>
    /// A picture drawn shrunk has its smaller copies made on the graphics device, and a software driver builds what
    /// makes them the first time in a process, keeping none of it on disk: 70 to 95 ms of the frame that showed the
    /// first choice of the first broadcast, and 40 to 90 ms of others. Before the first picture, it is built once.
    /// </summary>
    private static void PrepareShrinking(SKCanvas canvas)
    {
        if (canvas.Context is not GRContext device)
            return;

        // Made from a picture already on the device: one sent with its smaller copies at once spared no frame, nor did
        // squares. These two shapes did, in the shipped game.
        foreach (var (across, down) in (ReadOnlySpan<(int, int)>)[(16, 12), (12, 16)])
        {
            using var pixels = new SKBitmap(new SKImageInfo(across, down, SKColorType.Rgba8888, SKAlphaType.Premul));
            pixels.Erase(SKColors.Transparent);
            using var raster = SKImage.FromBitmap(pixels);
            using var whole = raster.ToTextureImage(device, mipmapped: false, budgeted: false);
            using var image = whole?.ToTextureImage(device, mipmapped: true, budgeted: false);
            if (image is not null)
                canvas.DrawImage(image, SKRect.Create(across / 4f, down / 4f), Painter.ShrinkSampling);
        }
    }

    private void DrawList(SKCanvas canvas, SKRect viewport)
    {
        _painter.Textures.Device = canvas.Context as GRContext;
        if (DrawsTheScreen)
            Texture.SetScreenDensity(viewport.Width / _world.ScreenSize.X);

        _shown = SKRectI.Round(viewport);
        canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(SKColors.Black);
        canvas.Translate(viewport.MidX, viewport.MidY);
        canvas.Scale(viewport.Width / _world.ScreenSize.X, viewport.Height / _world.ScreenSize.Y);
        canvas.Concat(Painter.ToCanvas(_world.Framing));

        var items = VisibleItems;
        while (!items.IsEmpty)
        {
            var camera = List.SheetAt(items[0].Sheet).Camera;
            var count = 1;
            while (count < items.Length && List.SheetAt(items[count].Sheet).Camera == camera)
                count++;
            DrawThroughCamera(canvas, items[..count], camera);
            items = items[count..];
        }
        canvas.Restore();
        if (_world.Clock.IntoFrame < UploadAheadBeforeSeconds)
            _painter.Textures.UploadAhead();
        _painter.Textures.EndPicture();
        _painter.Shadows.EndPicture();

        // Drawing ahead keeps no still pictures, and the ones on show stay for the next.
        if (!IsDrawingAhead)
            _stills.EndPicture();
    }

    // Once a picture: a texture still decoding ahead asks again each time it is drawn.
    private void DecodeVisibleTextures()
    {
        if (_isCollected)
            return;
        _isCollected = true;

        HashSet<Texture> textures = [];
        foreach (var item in VisibleItems)
        {
            if (item is { Component: Widget widget, Alpha: > 0 } && IsOnScreen(widget.TexturedArea, item))
                widget.CollectTextures(textures);
        }

        // Those left out start decoding at once, on worker threads, and are drawn once they are ready.
        var wanted = textures.Where(texture => texture.NeedsDecoding).ToList();
        if (_painter.Textures.MayLeaveOut)
        {
            wanted.ForEach(texture => texture.DecodeAhead());
            wanted.RemoveAll(texture => texture.IsDecodingAhead);
        }
        Texture.DecodeAll([.. wanted]);
        wanted.ForEach(_painter.Textures.Add);
    }

    // Framed as it is drawn, so that what lies in the footer below the screen counts as shown.
    private bool IsOnScreen(Rect area, DisplayList.Item item) =>
        !area.IsEmpty
        && Screen.IntersectsWith(
            area.Transformed(item.Matrix * List.ViewOf(List.SheetAt(item.Sheet).Camera) * _world.Framing).ToCanvas()
        );

    private void DrawThroughCamera(SKCanvas canvas, ReadOnlySpan<DisplayList.Item> items, CameraRole role)
    {
        if (List.CameraOf(role)?.Material is not { } material)
        {
            DrawSheets(canvas, items, List.ViewOf(role), mayKeep: !IsDrawingAhead);
            return;
        }

        // Still pictures hold the pixels of the screen, which a recording for the camera's material does not have.
        using var recorder = new SKPictureRecorder();
        DrawSheets(recorder.BeginRecording(Screen), items, List.ViewOf(role), mayKeep: false);
        DrawRecording(canvas, recorder, Screen, material);
    }

    private void DrawSheets(SKCanvas canvas, ReadOnlySpan<DisplayList.Item> items, Matrix3x2 view, bool mayKeep)
    {
        var screen = canvas.TotalMatrix;
        var outside = canvas.SaveCount;
        var sheet = -1;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.Sheet != sheet)
            {
                sheet = item.Sheet;
                canvas.RestoreToCount(outside);
                canvas.Save();
                ApplyClips(canvas, screen, sheet);
            }
            if (!mayKeep || item.Still is not { } still)
            {
                DrawItem(item);
                continue;
            }

            var end = i + 1;
            while (end < items.Length && items[end].Still == still && items[end].Sheet == sheet)
                end++;
            var run = items[i..end];
            if (!_stills.TryDraw(canvas, still, run, screen, view, _shown, _world.Revision))
            {
                foreach (var each in run)
                    DrawItem(each);
            }
            i = end - 1;
        }
        canvas.RestoreToCount(outside);

        void DrawItem(in DisplayList.Item item)
        {
            if (item.Component is not Widget widget || item.Alpha <= 0)
                return;
            canvas.SetMatrix(screen.PreConcat(Painter.ToCanvas(item.Matrix * view)));
            DrawWidget(canvas, widget, item.Alpha);
        }
    }

    private void ApplyClips(SKCanvas canvas, SKMatrix screen, int index)
    {
        for (var sheet = List.SheetAt(index); sheet.Panel is { } panel; sheet = List.SheetAt(sheet.Parent))
        {
            if (!panel.Clips)
                continue;
            canvas.SetMatrix(screen.PreConcat(Painter.ToCanvas(sheet.Matrix * List.ViewOf(sheet.Camera))));
            _clip.SetRect(panel.Bounds.ToCanvas(), panel.Radius, panel.Radius);
            canvas.ClipRoundRect(_clip, antialias: panel.Radius > 0);
        }
    }

    private void DrawWidget(SKCanvas canvas, Widget widget, float alpha)
    {
        var depth = canvas.SaveCount;
        try
        {
            _painter.Canvas = canvas;
            _painter.Tint = widget.Color.WithAlpha(alpha);
            if (widget.Material is not { } material)
            {
                widget.Paint(_painter);
                return;
            }

            var area = widget.Bounds.Grown(MaterialMargin).ToCanvas();
            using var recorder = new SKPictureRecorder();
            _painter.Canvas = recorder.BeginRecording(area);
            widget.Paint(_painter);
            DrawRecording(canvas, recorder, area, material);
        }
        catch (Exception exception)
        {
            canvas.RestoreToCount(depth);
            _world.Log.Error(exception);
        }
    }

    private void DrawRecording(SKCanvas canvas, SKPictureRecorder recorder, SKRect area, Material material)
    {
        _drewMaterial = true;
        using var picture = recorder.EndRecording();
        using var content = picture.ToShader(
            SKShaderTileMode.Decal,
            SKShaderTileMode.Decal,
            SKFilterMode.Linear,
            SKMatrix.CreateTranslation(area.Left, area.Top),
            area
        );
        using var shader = material.ToShader(content, area, (float)_world.Clock.Time);
        var paint = _painter.Fill(Color.White);
        paint.Shader = shader;
        canvas.DrawRect(area, paint);
    }
}
