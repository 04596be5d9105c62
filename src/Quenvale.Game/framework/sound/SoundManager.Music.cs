/*
 * Starts, stops and scales looping music on two channels, each an audio source found by its tag. A
 * clip given by name comes through the BGM cache, which the whole class shares and clears;
 * StartMusic then puts it on the channel, while ContinueMusic picks up the clip already there. The
 * tag setters must run first, since a channel that is still null ignores every call. The root path
 * must also be set before the first load, because a cached clip is not looked up again.
 */
namespace Quenvale;

// The two music channels. Both loop.
public partial class SoundManager
{
    private const string kMUSIC_EXTENSION = ".ogg";

    private AudioSource? m_AudioSourceForBGM;
    private AudioSource? m_AudioSourceForBGM2;
    private string m_BGMRootPath = "";
    private float m_BGMVolume;
    /// <summary>
    /// The second channel's share of the music volume. It is 0 until CheckPlayBGM2 sets it, and
    /// SetBGMVolume multiplies by it.
    /// </summary>
    private float m_SubBGMVolume;

    public void SetAudioSourceForBGMTag(Enum tag) => m_AudioSourceForBGM = FindChannel(tag);

    public void SetAudioSourceForBGMTag2(Enum tag) => m_AudioSourceForBGM2 = FindChannel(tag);

    public void SetBGMRootPath(string path) => m_BGMRootPath = path;

    public void PlayBGM(Enum key) => PlayBGM(key.ToString());

    /// <summary>
    /// The loader runs only when the key is not cached, so a clip first fetched from a bundle under
    /// this key is played without a look at the built-in resources.
    /// </summary>
    public void PlayBGM(string key) => PlayBGM(LoadCached(m_DicOfBGM, key, () => LoadBuiltIn(m_BGMRootPath + key)));

    public void PlayBGM(Enum bundleName, string? key) => PlayBGM(bundleName.ToString(), key);

    public void PlayBGM(string bundleName, string? key) => PlayBGM(LoadMusic(bundleName, key));

    /// <summary>Plays the clip from its start. Without one the present music goes on.</summary>
    public void PlayBGM(AudioClip? clip) => StartMusic(m_AudioSourceForBGM, clip);

    /// <summary>Carries on with the channel's clip from where it stands.</summary>
    public void PlayBGM() => ContinueMusic(m_AudioSourceForBGM);

    /// <summary>Plays the music unless it is playing already.</summary>
    public void CheckPlayBGM(Enum key)
    {
        if (!IsPlaying(m_AudioSourceForBGM, key.ToString()))
            PlayBGM(key);
    }

    /// <inheritdoc cref="CheckPlayBGM(Enum)"/>
    public void CheckPlayBGM(Enum bundleName, string? name)
    {
        if (!IsPlaying(m_AudioSourceForBGM, name))
            PlayBGM(bundleName, name);
    }

    public void StopBGM() => StopMusic(m_AudioSourceForBGM);

    public void PauseBGM() => m_AudioSourceForBGM?.Pause();

    public void ResumeBGM() => PlayBGM();

    /// <summary>
    /// Lasts only for the present clip, as StartMusic sets looping back to true.
    /// </summary>
    public void SetBGMLoopChange() => m_AudioSourceForBGM?.Loop ^= true;

    public void PlayBGM2(Enum bundleName, string? key) => PlayBGM2(LoadMusic(bundleName.ToString(), key));

    public void PlayBGM2(AudioClip? clip) => StartMusic(m_AudioSourceForBGM2, clip);

    public void PlayBGM2() => ContinueMusic(m_AudioSourceForBGM2);

    /// <summary>Sets the second channel to that share of the saved volume, and plays the music unless it is playing.</summary>
    public void CheckPlayBGM2(Enum bundleName, string? name, float vol)
    {
        // Leaves before the volume is touched, so an empty name changes neither the share nor the
        // sound.
        if (string.IsNullOrEmpty(name))
            return;

        m_SubBGMVolume = vol;
        // Set even when the music is already playing: a saved volume of 0.5 and a share of 0.4
        // give 0.2.
        m_AudioSourceForBGM2?.Volume = DataManager.Instance.SettingData.BGM_VOLUMN * vol;
        if (!IsPlaying(m_AudioSourceForBGM2, name))
            PlayBGM2(bundleName, name);
    }

    public void StopBGM2() => StopMusic(m_AudioSourceForBGM2);

    public void PauseBGM2() => m_AudioSourceForBGM2?.Pause();

    public float GetBGMVolume() => m_BGMVolume;

    public void SetBGMVolume(float vol)
    {
        m_BGMVolume = vol;
        m_AudioSourceForBGM?.Volume = vol;
        m_AudioSourceForBGM2?.Volume = m_SubBGMVolume * vol;
    }

    public void SetBGMPitch(float pitch) => m_AudioSourceForBGM?.Pitch = pitch;

    // Clips are found by name in any letter case, and a clip's name is its file's.
    private static bool IsPlaying(AudioSource? channel, string? name) =>
        channel is { IsPlaying: true } && string.Equals(channel.Clip?.Name, name, StringComparison.OrdinalIgnoreCase);

    private static void StartMusic(AudioSource? channel, AudioClip? clip)
    {
        if (channel == null || clip == null)
            return;

        StopMusic(channel);
        channel.Clip = clip;
        channel.Loop = true;
        channel.Play();
    }

    private static void ContinueMusic(AudioSource? channel)
    {
        if (channel is { IsPlaying: false })
            channel.Play();
    }

    private static void StopMusic(AudioSource? channel)
    {
        // With the clip gone, ContinueMusic cannot bring the old track back. AudioReset stops the
        // channels without this step, so its music can go on.
        channel?.Stop();
        channel?.Clip = null;
    }

    /// <summary>
    /// Names must differ between bundles: a second bundle asked for the same key gets the first
    /// one's clip.
    /// </summary>
    private AudioClip? LoadMusic(string bundleName, string? key) =>
        LoadCached(m_DicOfBGM, key, () => LoadDownloaded(bundleName, m_BGMRootPath + key, kMUSIC_EXTENSION));
}
