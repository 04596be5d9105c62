using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// Multiplies the pieces of an image that a widget draws by a shader, such as its gradient, without a layer: each piece
/// is drawn as a rectangle filled with the image and the shader together. On a software driver a layer splits the
/// frame's drawing in two, and drawing the layer then waits until all that came before it is finished. The shaders
/// made for the pieces are kept from frame to frame for as long as the pieces stay the same.
/// </summary>
internal sealed class ImageShading : IDisposable
{
    private readonly List<(Piece Piece, SKShader Shader)> _pieces = [];
    private SKShader? _shading;
    private int _next;

    /// <summary>Starts a drawing of the widget, with the shader in the canvas's units.</summary>
    public ImageShading Begin(SKShader shading)
    {
        if (!ReferenceEquals(shading, _shading))
            Dispose();
        _shading = shading;
        _next = 0;
        return this;
    }

    /// <summary>Lets go of the pieces that this drawing did not use.</summary>
    public void End()
    {
        for (var index = _next; index < _pieces.Count; index++)
            _pieces[index].Shader.Dispose();
        _pieces.RemoveRange(_next, _pieces.Count - _next);
    }

    /// <summary>What <see cref="SKCanvas.DrawImage(SKImage, SKRect, SKRect, SKSamplingOptions, SKPaint)"/> draws, times the shader.</summary>
    public void Draw(SKCanvas canvas, SKImage image, SKRect source, SKRect destination, bool isShrunk, SKPaint paint)
    {
        var piece = new Piece(image, source, destination, isShrunk);
        if (_next == _pieces.Count)
            _pieces.Add((piece, Combine(piece)));
        else if (_pieces[_next].Piece != piece)
        {
            _pieces[_next].Shader.Dispose();
            _pieces[_next] = (piece, Combine(piece));
        }
        paint.Shader = _pieces[_next++].Shader;
        canvas.DrawRect(destination, paint);
        paint.Shader = null;
    }

    public void Dispose()
    {
        _next = 0;
        End();
    }

    private SKShader Combine(Piece piece)
    {
        var (source, destination) = (piece.Source, piece.Destination);
        var (scaleX, scaleY) = (destination.Width / source.Width, destination.Height / source.Height);
        var toDestination = SKMatrix.CreateScaleTranslation(
            scaleX,
            scaleY,
            destination.Left - source.Left * scaleX,
            destination.Top - source.Top * scaleY
        );
        using var image = piece.Image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            piece.IsShrunk ? Painter.ShrinkSampling : Painter.Sampling,
            toDestination
        );
        return SKShader.CreateBlend(SKBlendMode.Modulate, image, _shading!);
    }

    private readonly record struct Piece(SKImage Image, SKRect Source, SKRect Destination, bool IsShrunk);
}
