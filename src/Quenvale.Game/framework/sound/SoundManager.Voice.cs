namespace Quenvale;

// Spoken lines, on any number of sources. The scene registers none, since this production has no voices.
public partial class SoundManager
{
    private readonly Dictionary<string, AudioSource> m_DicOfAudioSourceForVoice = [];
    private string m_VoiceRootPath = "";

    public void SetAudioSourceForVoiceTag(Enum tag)
    {
        if (FindChannel(tag) is { } source)
            m_DicOfAudioSourceForVoice.TryAdd(tag.ToString(), source);
    }

    public void SetVoiceRootPath(string path) => m_VoiceRootPath = path;

    /// <returns>The length of the line in seconds, or 0 when nothing is heard.</returns>
    public float PlayVoice(string fileName, bool isCanOverlap) =>
        PlayVoice(() => LoadBuiltIn(m_VoiceRootPath + fileName), isCanOverlap);

    /// <inheritdoc cref="PlayVoice(string, bool)"/>
    public float PlayVoice(Enum bundleName, string fileName, string extension, bool isCanOverlap) =>
        PlayVoice(() => LoadDownloaded(bundleName.ToString(), m_VoiceRootPath + fileName, extension), isCanOverlap);

    /// <summary>The last idle source, or the first when all are busy.</summary>
    public AudioSource? GetEmptyVoiceAudioSource() =>
        m_DicOfAudioSourceForVoice.Values.LastOrDefault(source => !source.IsPlaying)
        ?? m_DicOfAudioSourceForVoice.Values.FirstOrDefault();

    public bool IsPlayVoice() => m_DicOfAudioSourceForVoice.Values.Any(source => source.IsPlaying);

    public void StopVoice() => ForEachVoice(source => source.Stop());

    public void PauseVoice() => ForEachVoice(source => source.Pause());

    public void ResumeVoice() => ForEachVoice(source => source.Resume());

    public void SetVoiceVolume(float vol) => ForEachVoice(source => source.Volume = vol);

    /// <summary>Without a name, of every voice source.</summary>
    public void SetVoicePitch(float pitch, string? voiceAudioName = null)
    {
        if (string.IsNullOrEmpty(voiceAudioName))
            ForEachVoice(source => source.Pitch = pitch);
        else
            m_DicOfAudioSourceForVoice.GetValueOrDefault(voiceAudioName)?.Pitch = pitch;
    }

    private float PlayVoice(Func<AudioClip?> load, bool isCanOverlap)
    {
        if (!isCanOverlap)
            StopVoice();
        if (GetEmptyVoiceAudioSource() is not { Volume: > 0 } source || load() is not { } clip)
            return 0;

        source.Clip = clip;
        source.Play();
        return clip.Length;
    }

    private void ForEachVoice(Action<AudioSource> action)
    {
        foreach (var source in m_DicOfAudioSourceForVoice.Values)
            action(source);
    }
}
