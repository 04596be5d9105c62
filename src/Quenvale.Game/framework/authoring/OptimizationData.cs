namespace Quenvale;

/// <summary>How the assets of one folder are meant to be imported. The game never reads it.</summary>
public class OptimizationData
{
    public enum kTYPE
    {
        None = 0,
        Texture24 = 1,
        Texture32 = 2,
        ReadableTexture = 3,
        Sprite = 4,
        BackgroundSound = 5,
        EffectSound = 6,
    }

    public string DIR = "";
    public kTYPE TYPE;
}
