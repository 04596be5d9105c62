/*
 * Plays, fades and stops the music and the effects that story lines name. For either channel an
 * empty name changes nothing, the fade mark starts a fade, and any other name is played. Each
 * channel keeps its running fade in a field that is null while none runs. A fade that runs out and
 * one that is cut short both end in the channel's Finish method, which stops the sound and
 * restores the volume.
 */
using System.Collections;

namespace Quenvale;

// The lines' music and sound effects.
public sealed partial class StoryManager
{
    /// <summary>In place of a name, this fades the channel out.</summary>
    private const string kFADE_OUT = "1";
    private const float kSOUND_FADE_TIME = 2;

    private Routine? m_CoroutineStopBGM;
    private Routine? m_CoroutineStopEffect;

    private static SoundManager Sound => SoundManager.Instance;

    public override void PlayBGM(VNSoundData sound)
    {
        if (sound.BGM == "")
            return;

        // A fade left running would go on lowering the new music and then stop it, so it is
        // finished before anything else starts.
        if (m_CoroutineStopBGM != null)
            FinishBGM();
        if (sound.BGM == kFADE_OUT)
            FadeOutBGM();
        else
            Sound.PlayBGM(kBUNDLE.BGM, sound.BGM);
    }

    public override void PlayEffect(VNSoundData sound)
    {
        if (sound.SFX == "")
            return;

        if (m_CoroutineStopEffect != null)
            FinishEffect();
        if (sound.SFX == kFADE_OUT)
            FadeOutEffect();
        else
            Sound.PlayStoryEffect(kBUNDLE.SFX, sound.SFX);
    }

    /// <summary>
    /// While a fade is under way the field is set, so a second call starts nothing and the first
    /// fade keeps its pace.
    /// </summary>
    public void FadeOutBGM() =>
        m_CoroutineStopBGM ??= StartRoutine(
            FadeOut(share => Sound.SetBGMVolume(Data.SettingData.BGM_VOLUMN * share), FinishBGM)
        );

    public void FadeOutEffect() =>
        m_CoroutineStopEffect ??= StartRoutine(
            FadeOut(share => Sound.SetStoryEffectVolume(Data.SettingData.SFX_VOLUMN * share), FinishEffect)
        );

    /// <summary>Stops the music and its fade, and puts the volume back to the player's setting.</summary>
    public void FinishBGM()
    {
        StopRoutine(m_CoroutineStopBGM);
        m_CoroutineStopBGM = null;
        Sound.StopBGM();
        Sound.StopBGM2();
        Sound.SetBGMVolume(Data.SettingData.BGM_VOLUMN);
    }

    /// <inheritdoc cref="FinishBGM"/>
    public void FinishEffect()
    {
        StopRoutine(m_CoroutineStopEffect);
        m_CoroutineStopEffect = null;
        Sound.StopStoryEffect();
        Sound.SetStoryEffectVolume(Data.SettingData.SFX_VOLUMN);
    }

    private IEnumerator FadeOut(Action<float> setVolume, Action finish)
    {
        // The share falls from 1 towards 0: with half a second left it is 0.25. The last frame may
        // step past zero, so silence comes from finish and not from the share.
        for (var remaining = kSOUND_FADE_TIME; remaining >= 0; remaining -= World.Clock.DeltaTime)
        {
            setVolume(remaining / kSOUND_FADE_TIME);
            yield return null;
        }
        finish();
    }
}
