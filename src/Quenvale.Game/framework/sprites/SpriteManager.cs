using System.Globalization;

namespace Quenvale;

/// <summary>
/// The naming rules of the downloaded art: given a widget and a code, it finds the atlas or picture and sets it.
/// "Perfect" gives the widget the art's own size; a size other than 0 then shrinks it to fit that square.
/// </summary>
public partial class SpriteManager : SingletonObject<SpriteManager>
{
    public enum kBUTTON
    {
        Disable = 0,
        Enable = 1,
        BigEnable = 2,
        BigDisable = 3,
        Advertisement = 4,
    }

    private const string kATLAS_PATH = "Atlas/";
    private const string kATLAS_EXTENSION = ".asset";
    private const string kTEXTURE_EXTENSION = ".png";

    public void UpdateAtlas(Sprite sprite, string atlasName)
    {
        if (sprite.Atlas?.Name != atlasName)
            sprite.Atlas = ResourceManager.Instance.LoadBundleAtlas(
                kBUNDLE.Atlas,
                kATLAS_PATH + atlasName,
                kATLAS_EXTENSION
            );
    }

    public void UpdateTexture(Picture texture, kBUNDLE bundle, string path, bool isPerfect)
    {
        texture.Texture = ResourceManager.Instance.LoadBundle<Texture>(bundle, path, kTEXTURE_EXTENSION);
        if (isPerfect)
            texture.MakePixelPerfect();
    }

    /// <summary>Shrinks the widget to fit a square; it is never enlarged.</summary>
    public void UpdateMaxSize(Widget sprite, int size) =>
        sprite.Size = Vector2.Truncate(
            UtilManager.Instance.FixedToMaxSize(size, size, (int)sprite.Width, (int)sprite.Height)
        );

    /// <summary>Gives the widget that width, keeping its shape.</summary>
    public void UpdateMaxHorizontalSize(Widget sprite, int size)
    {
        if (sprite.Width > 0)
            sprite.Size = new Vector2(size, MathF.Truncate(sprite.Height * size / sprite.Width));
    }

    private static string Format(string format, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    private static void SetName(Sprite sprite, string spriteName, bool isPerfect)
    {
        sprite.SpriteName = spriteName;
        if (isPerfect)
            sprite.MakePixelPerfect();
    }

    private void SetSprite(Sprite sprite, string atlasName, string spriteName, bool isPerfect, int size = 0)
    {
        UpdateAtlas(sprite, atlasName);
        SetName(sprite, spriteName, isPerfect);
        if (size != 0)
            UpdateMaxSize(sprite, size);
    }
}
