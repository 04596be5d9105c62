namespace Quenvale.Platform;

/// <summary>The house's banner. It lies below the game's screen, which shrinks to make room, so it covers nothing.</summary>
public sealed class HouseBanner(World world) : IBannerAd
{
    private const string TemplatePath = "Sheets/HouseBanner";

    private Color _background;
    private Node? _strip;

    public event Action? Loaded;

    public void Create(string unitId, Color background)
    {
        _background = background;
        world.Post(() => Loaded?.Invoke());
    }

    public void Show(string unitId)
    {
        if (_strip.Exists())
            return;

        _strip = world.Instantiate(TemplatePath)!;
        var face = _strip.GetInChildren<Box>().First();
        face.Fill = _background;
        _strip.Position = new(0, -world.ScreenSize.Y / 2);
        world.FooterHeight = face.Height;
    }

    public void Hide(string unitId)
    {
        _strip?.DestroyNow();
        world.FooterHeight = 0;
    }
}
