namespace Quenvale;

/// <summary>The strip of advertising at the bottom centre of the screen.</summary>
public interface IBannerAd
{
    event Action? Loaded;

    void Create(string unitId, Color background);

    void Show(string unitId);

    void Hide(string unitId);
}
