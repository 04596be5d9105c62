namespace Quenvale;

/// <summary>The sounds of buttons: BUTTON opens, CONFIRM commits, CANCEL closes or refuses.</summary>
public static class SoundExtension
{
    /// <summary>Plays the built-in clip, which is there before the download too.</summary>
    public static void Play(this kSFX effect) => SoundManager.Instance.PlayEffect(effect);

    public static void PlayFromBundle(this kSFX effect) => SoundManager.Instance.PlayEffect(kBUNDLE.SFX, effect);
}
