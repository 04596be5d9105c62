namespace Quenvale;

/// <summary>Loads what the stage shows, from wherever <see cref="VNTools.ResourcePath"/> points.</summary>
public static class VNAssets
{
    public const string kPICTURE_EXTENSION = ".png";
    public const string kVIDEO_EXTENSION = ".mp4";
    public const string kSKELETON_EXTENSION = ".asset";

    public static T? Load<T>(string bundleName, string path, string extension)
        where T : class, IAsset<T> =>
        VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder
            ? ResourceManager.Instance.LoadResource<T>(path)
            : ResourceManager.Instance.LoadBundle<T>(bundleName, path, extension);

    /// <summary>
    /// Puts the picture of that name on the widget, loading it only when the widget holds another. The widget is enabled
    /// exactly when it ends up with a picture, which is also the answer.
    /// </summary>
    public static bool ShowPicture(this Picture widget, string name, Func<Texture?> load)
    {
        if (widget.Texture?.Name != name)
            widget.Texture = load();
        return widget.Enabled = widget.Texture != null;
    }
}
