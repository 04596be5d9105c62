namespace Quenvale;

/// <summary>Pastes an image character's face into its body, so that the two tint and fade as one picture.</summary>
public static class FaceComposer
{
    private const int kPIXEL_BYTES = 4;
    private const int kALPHA_BYTE = 3;

    /// <summary>
    /// A new, nameless picture with the face's centre at (px, py) from the middle of the body's top edge, y up. Only
    /// fully opaque pixels are pasted, and never the face's first column. With a damaged picture it is the body itself.
    /// </summary>
    public static Texture CombineTextures(Texture body, Texture face, int px, int py)
    {
        // Premultiplied, as decoded pictures hold them, so that neither reading nor drawing converts. The pasted pixels
        // are opaque, and those read the same either way.
        if (
            body.ReadPixels(isPremultiplied: true) is not { } pixels
            || face.ReadPixels(isPremultiplied: true) is not { } facePixels
        )
            return body;

        var left = (int)Math.Ceiling((body.Width - face.Width) * 0.5) + px;
        var bottom = (int)Math.Ceiling(body.Height - face.Height * 0.5) + (body.Height + face.Height) % 2 + py;
        // The position counts rows from the bottom, while pixels are stored from the top.
        var top = body.Height - bottom - face.Height;

        for (var row = Math.Max(0, -top); row < Math.Min(face.Height, body.Height - top); row++)
        {
            for (var column = Math.Max(1, -left); column < Math.Min(face.Width, body.Width - left); column++)
            {
                var pixel = facePixels.AsSpan((row * face.Width + column) * kPIXEL_BYTES, kPIXEL_BYTES);
                if (pixel[kALPHA_BYTE] == byte.MaxValue)
                    pixel.CopyTo(pixels.AsSpan(((top + row) * body.Width + left + column) * kPIXEL_BYTES));
            }
        }
        return Texture.FromPixels(body.Width, body.Height, pixels, isPremultiplied: true);
    }
}
