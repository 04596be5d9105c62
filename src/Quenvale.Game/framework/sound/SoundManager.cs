namespace Quenvale;

/// <summary>
/// Plays everything audible through the scene's four channels: music, a second music under it, interface effects and
/// story effects. A missing clip or an unset channel plays nothing.
/// </summary>
public partial class SoundManager : SingletonGameObject<SoundManager>
{
    // Keyed by short name alone, whatever the source; a clip that was not found is kept as null.
    private readonly Dictionary<string, AudioClip?> m_DicOfBGM = [];
    private readonly Dictionary<string, AudioClip?> m_DicOfEffect = [];

    public void Initialization()
    {
        GameManager.OnApplicationFocusEvent -= OnApplicationFocusEvent;
        GameManager.OnApplicationFocusEvent += OnApplicationFocusEvent;
    }

    /// <summary>
    /// Also silences the music and the story's effects, which the restart that calls this would otherwise leave looping
    /// over the title. Interface effects play out, such as the click that asked for the restart.
    /// </summary>
    public override void DisposeObject()
    {
        StopBGM();
        StopBGM2();
        StopStoryEffect();
        ClearCaches();
        GameManager.OnApplicationFocusEvent -= OnApplicationFocusEvent;
        base.DisposeObject();
    }

    public void Clear()
    {
        StopBGM();
        StopBGM2();
        StopEffect();
        StopVoice();
        ClearCaches();
    }

    public void ResetPitch()
    {
        SetBGMPitch(1);
        SetEffectPitch(1);
        SetStoryEffectPitch(1);
        SetVoicePitch(1);
    }

    /// <summary>Silences the music and effect channels; the music keeps its place.</summary>
    public void AudioReset()
    {
        var position = m_AudioSourceForBGM?.Position ?? 0;
        m_AudioSourceForBGM?.Stop();
        m_AudioSourceForBGM2?.Stop();
        m_AudioSourceForEffect?.Stop();
        m_AudioSourceForBGM?.Position = position;
    }

    public void OnApplicationFocusEvent(bool hasFocus)
    {
        if (hasFocus)
        {
            AudioReset();
            PlayBGM();
            PlayBGM2();
        }
        else
        {
            PauseBGM();
            PauseBGM2();
        }
    }

    private static AudioSource? FindChannel(Enum tag) => UtilManager.Instance.FindObject<AudioSource>(tag);

    private static AudioClip? LoadCached(Dictionary<string, AudioClip?> cache, string? key, Func<AudioClip?> load)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        return cache.TryGetValue(key, out var clip) ? clip : cache[key] = load();
    }

    private static AudioClip? LoadBuiltIn(string path) => ResourceManager.Instance.LoadResource<AudioClip>(path);

    private static AudioClip? LoadDownloaded(string bundleName, string path, string extension) =>
        ResourceManager.Instance.LoadBundle<AudioClip>(bundleName, path, extension);

    private void ClearCaches()
    {
        m_DicOfBGM.Clear();
        m_DicOfEffect.Clear();
    }
}
