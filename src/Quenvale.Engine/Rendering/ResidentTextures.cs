using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// The textures whose pixels are in memory for drawing. Beyond those of the latest picture it keeps only the most
/// recently drawn, so the pictures of hidden screens and past lines do not add up.
/// </summary>
internal sealed class ResidentTextures : IDisposable
{
    private const long SpareBytes = 32 << 20;

    // Moving pixels to the device takes about 0.7 ms a million on a software one, in the order that it keeps them.
    // Beyond this many in one picture, the rest wait for the next, when the picture may leave them out.
    private const long UploadBytesAPicture = 6 << 20;

    // Held strongly: pixels on the graphics device must be freed on the thread that draws, never by a finalizer.
    private readonly Dictionary<Texture, long> _lastDrawn = [];
    private long _picture;
    private long _uploaded;

    /// <summary>Where the pixels go; null while drawing in memory.</summary>
    public GRContext? Device { get; set; }

    /// <summary>Raised before a texture that is about to be drawn has to be decoded.</summary>
    public event Action? Decoding;

    /// <summary>Whether a texture still decoding ahead is left out of the picture rather than waited for.</summary>
    public bool MayLeaveOut { get; set; }

    /// <summary>Whether a texture was left out since this was last cleared.</summary>
    public bool HasLeftOut { get; set; }

    public SKImage? Use(Texture texture, bool needsMipmaps)
    {
        if (texture.NeedsDecoding)
            Decoding?.Invoke();
        Add(texture);

        // One that is not among those on show lies out of sight, as a carousel's next page does: decoded on the spot,
        // such a page took 20 ms of a frame. It is left out without holding the picture back, and decodes for when it
        // comes into view if there is room among those decoding ahead.
        if (MayLeaveOut && texture.AwaitsDecoding)
        {
            texture.DecodeAheadIfRoom();
            return null;
        }
        if (MayLeaveOut && (texture.IsDecodingAhead || MustWaitForUpload(texture)))
        {
            HasLeftOut = true;
            return null;
        }
        return Device is null ? texture.Image : texture.ImageOn(Device, needsMipmaps);
    }

    public void Add(Texture texture) => _lastDrawn[texture] = _picture;

    /// <summary>
    /// Takes in one texture that was decoded ahead, moved to the graphics device if there is one, so that the frame
    /// which first shows it does not have to. One a picture keeps the cost of each small.
    /// </summary>
    public void UploadAhead()
    {
        if (Texture.TakeDecodedAhead() is not { } texture)
            return;
        _ = Device is null ? texture.Image : texture.ImageOn(Device, needsMipmaps: false);
        Add(texture);
    }

    public void EndPicture()
    {
        _uploaded = 0;
        while (FindSurplus() is { } texture)
        {
            texture.ReleasePixels();
            _lastDrawn.Remove(texture);
        }
        _picture++;
    }

    public void Dispose()
    {
        foreach (var texture in _lastDrawn.Keys)
            texture.ReleasePixels();
        _lastDrawn.Clear();
    }

    private bool MustWaitForUpload(Texture texture)
    {
        if (Device is null || !texture.IsOffDevice)
            return false;
        if (_uploaded > 0 && _uploaded + texture.ByteCount > UploadBytesAPicture)
            return true;
        _uploaded += texture.ByteCount;
        return false;
    }

    /// <summary>The texture drawn longest ago, if those out of sight take more than their share.</summary>
    private Texture? FindSurplus()
    {
        var (spare, oldest, oldestPicture) = (0L, (Texture?)null, _picture);
        foreach (var (texture, picture) in _lastDrawn)
        {
            if (picture == _picture)
                continue;
            if (!texture.IsDecoded)
            {
                _lastDrawn.Remove(texture);
                continue;
            }

            spare += texture.ByteCount;
            if (picture < oldestPicture)
                (oldest, oldestPicture) = (texture, picture);
        }
        return spare > SpareBytes ? oldest : null;
    }
}
