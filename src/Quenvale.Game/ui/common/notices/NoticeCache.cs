using System.Text;
using System.Text.RegularExpressions;

namespace Quenvale;

/// <summary>Keeps downloaded notice pictures in the data folder: a record file, and the picture beside it.</summary>
public static partial class NoticeCache
{
    private const string kFOLDER = "notices";
    private const string kEXTENSION = ".png";
    private const string kPICTURE_SUFFIX = "_IMAGE";

    // The picture of notice "x" is "x_IMAGE", and its record is written as "x.tmp" first. A notice named "x_IMAGE" or
    // "x.tmp" therefore keeps its record under a name that no plain name can have, where neither overwrites the other.
    private const string kRECORD_ESCAPE = "~";

    /// <summary>Null when the address, which comes from the server, does not end in a plain file name.</summary>
    public static string? GetRecordPath(string address)
    {
        var end = address.LastIndexOf(kEXTENSION, StringComparison.Ordinal);
        var stem = end < 0 ? address : address[..end];
        var name = stem[(stem.LastIndexOf('/') + 1)..];
        if (!PlainName().IsMatch(name))
            return null;

        var isTaken =
            name.EndsWith(kPICTURE_SUFFIX, StringComparison.OrdinalIgnoreCase)
            || name.EndsWith(AtomicFile.TemporarySuffix, StringComparison.OrdinalIgnoreCase);
        var record = isTaken ? name + kRECORD_ESCAPE : name;
        return Path.Combine(World.Current.DataFolder, kFOLDER, record);
    }

    /// <summary>Null when the picture is not cached or cannot be read.</summary>
    public static Texture? Load(string address)
    {
        if (GetRecordPath(address) is not { } path || !File.Exists(path))
            return null;

        try
        {
            return Texture.FromPng(File.ReadAllBytes(path + kPICTURE_SUFFIX));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps the file as it was downloaded, which decoded to that picture: encoding the picture again took some 20 ms
    /// of the frame. A picture that cannot be kept is simply downloaded again next time.
    /// </summary>
    public static void Store(string address, Texture picture, byte[] file)
    {
        if (GetRecordPath(address) is not { } path)
            return;

        var record = new NoticeFileData
        {
            WIDTH = picture.Width,
            HEIGHT = picture.Height,
            IMAGE_PATH = path + kPICTURE_SUFFIX,
        };
        try
        {
            // The record goes last, so that it never names a picture that is not there.
            AtomicFile.Write(record.IMAGE_PATH, file, durable: false);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(JsonText.Write(RecordMapper.Write(record))), durable: false);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            World.Current.Log.Warning($"A notice picture could not be cached: {error.Message}");
        }
    }

    // Letters, digits, dashes and inner dots, but none of the names that Windows keeps for devices.
    [GeneratedRegex(@"\A(?!(?i:con|prn|aux|nul|com\d|lpt\d)(\.|\z))[\w-]+(\.[\w-]+)*\z")]
    private static partial Regex PlainName();
}
