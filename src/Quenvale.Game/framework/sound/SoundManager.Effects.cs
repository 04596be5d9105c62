namespace Quenvale;

// Interface effects play over one another; a story effect replaces the one before.
public partial class SoundManager
{
    private const string kEFFECT_EXTENSION = ".wav";

    private AudioSource? m_AudioSourceForEffect;
    private AudioSource? m_AudioSourceForStoryEffect;
    private string m_EffectRootPath = "";

    public void SetAudioSourceForEffectTag(Enum tag) => m_AudioSourceForEffect = FindChannel(tag);

    public void SetAudioSourceForStoryEffectTag(Enum tag) => m_AudioSourceForStoryEffect = FindChannel(tag);

    public void SetEffectRootPath(string path) => m_EffectRootPath = path;

    public void PlayEffect(Enum key, float volume = 1) => PlayEffect(key.ToString(), volume);

    public void PlayEffect(string? key, float volume = 1)
    {
        // A popup can open before the sound is set up, when there is no root path to look under either.
        if (m_AudioSourceForEffect != null)
            PlayEffect(LoadCached(m_DicOfEffect, key, () => LoadBuiltIn(m_EffectRootPath + key)), volume);
    }

    public void PlayEffect(Enum bundleName, Enum key, float volume = 1) =>
        PlayEffect(bundleName, key.ToString(), volume);

    public void PlayEffect(Enum bundleName, string? key, float volume = 1) =>
        PlayEffect(bundleName.ToString(), key, volume);

    public void PlayEffect(string bundleName, string? key, float volume = 1) =>
        PlayEffect(LoadEffect(bundleName, key), volume);

    /// <summary>A volume other than 1 becomes the channel's, and stays. A muted channel plays nothing.</summary>
    public void PlayEffect(AudioClip? clip, float volume = 1) =>
        Cue(m_AudioSourceForEffect, clip, volume)?.PlayOneShot(clip);

    public void PlayStoryEffect(Enum bundleName, string? key, float volume = 1) =>
        PlayStoryEffect(bundleName.ToString(), key, volume);

    public void PlayStoryEffect(string bundleName, string? key, float volume = 1) =>
        PlayStoryEffect(LoadEffect(bundleName, key), volume);

    /// <summary>The key is the whole built-in path.</summary>
    public void PlayStoryEffect(string key, float volume = 1) =>
        PlayStoryEffect(LoadCached(m_DicOfEffect, key, () => LoadBuiltIn(key)), volume);

    /// <inheritdoc cref="PlayEffect(AudioClip, float)"/>
    public void PlayStoryEffect(AudioClip? clip, float volume = 1) =>
        Cue(m_AudioSourceForStoryEffect, clip, volume)?.Play();

    public void StopEffect() => m_AudioSourceForEffect?.Stop();

    public void StopStoryEffect() => m_AudioSourceForStoryEffect?.Stop();

    public void PauseEffect()
    {
        if (m_AudioSourceForEffect is { IsPlaying: true })
            m_AudioSourceForEffect.Pause();
        else
            m_AudioSourceForEffect?.Clip = null;
    }

    public void ResumeEffect()
    {
        if (m_AudioSourceForEffect?.Clip != null)
            m_AudioSourceForEffect.Resume();
    }

    public float GetEffectVolume() => m_AudioSourceForEffect?.Volume ?? 0;

    public void SetEffectVolume(float vol) => m_AudioSourceForEffect?.Volume = vol;

    public void SetStoryEffectVolume(float vol) => m_AudioSourceForStoryEffect?.Volume = vol;

    public void SetEffectPitch(float pitch) => m_AudioSourceForEffect?.Pitch = pitch;

    public void SetStoryEffectPitch(float pitch) => m_AudioSourceForStoryEffect?.Pitch = pitch;

    /// <summary>The channel with the clip on it, or null when there is nothing to be heard.</summary>
    private static AudioSource? Cue(AudioSource? channel, AudioClip? clip, float volume)
    {
        if (clip == null || channel is not { Volume: > 0 })
            return null;

        if (volume != 1)
            channel.Volume = volume;
        channel.Clip = clip;
        return channel;
    }

    private AudioClip? LoadEffect(string bundleName, string? key) =>
        LoadCached(m_DicOfEffect, key, () => LoadDownloaded(bundleName, m_EffectRootPath + key, kEFFECT_EXTENSION));
}
