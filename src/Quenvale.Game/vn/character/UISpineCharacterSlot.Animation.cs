/*
 * Drives the figure's animation tracks, one per part, and looks up its bones. When an entry is
 * shown, UpdateUI in the other half of the class sets m_Data and then calls UpdateTracks, which
 * turns the entry's numbers into animation names and cuts each track to its own. Later calls
 * replace, fade or stop single tracks through PlaySpineAnimation and StopSpineAnimation. Names are
 * built from m_Data, so an entry must be set before anything is played by index.
 */
namespace Quenvale;

// The skeleton's tracks and bones. Without skeleton data all of this does nothing and answers 0.
public partial class UISpineCharacterSlot
{
    private const float kDEFAULT_MIX_DURATION = 0.5f;

    protected string kSPINE_POSE_NAME = "Pose";
    protected string kSPINE_FACE_NAME = "Face";
    protected string kSPINE_MOUTH_NAME = "Mouth";
    protected float kIDLE_MIX_DURATION_DELAY = kDEFAULT_MIX_DURATION;
    protected float kFACE_MIX_DURATION_DELAY = kDEFAULT_MIX_DURATION;
    protected float kMOUTH_MIX_DURATION_DELAY = kDEFAULT_MIX_DURATION;

    protected VNSoundData? m_SoundData;
    private Routine? m_IdleCoroutine;

    /// <summary>A part's value is also the number of its track.</summary>
    public enum kPARTS_TYPE
    {
        /// <summary>
        /// These numbers are passed to the figure as track indices, so two parts with the same
        /// value would replace each other's animation.
        /// </summary>
        None = 0,
        Pose = 1,
        /// <summary>
        /// The member's name is itself the animation's name, through nameof, so renaming it changes
        /// what is looked up in the skeleton.
        /// </summary>
        Idle = 2,
        Face = 3,
        Mouth = 4,
    }

    /// <summary>The bones that every skeleton has, by name.</summary>
    public enum kBONE_PART
    {
        head = 0,
        hand_R = 1,
        hand_L = 2,
        body = 3,
        chest = 4,
    }

    private Figure? Figure => m_SkeletonAnimation?.Figure;

    public override void PlayMouthAnimation()
    {
        // The base method returns early while its own mouth animator plays, but the track below is
        // still brought up to date. A mouth that already loops the right animation is not
        // restarted.
        base.PlayMouthAnimation();
        UpdateSpineAnimation(kPARTS_TYPE.Mouth, isLoop: true);
    }

    public override void StopMouthAnimation()
    {
        base.StopMouthAnimation();
        StopSpineAnimation(kPARTS_TYPE.Mouth, 0);
    }

    public float PlaySpineAnimation(kPARTS_TYPE part, int animationIndex, bool isLoop, bool isInstancePlay) =>
        PlaySpineAnimation(part, GetAnimationName(part, animationIndex), isLoop, isInstancePlay);

    /// <summary>Cross-fades unless it is to play instantly. A name that the skeleton lacks fades the track out.</summary>
    /// <returns>The animation's length in seconds.</returns>
    public float PlaySpineAnimation(kPARTS_TYPE part, string? animationName, bool isLoop, bool isInstancePlay)
    {
        // The fade length serves both outcomes: blending into the new animation, or fading the
        // track out when there is nothing to play. An instant start uses 0, yet a failed one still
        // fades out over the full length.
        var mix = GetMixDuration(part);
        var playback = Figure?.Play((int)part, animationName, isLoop, isInstancePlay ? 0 : mix);
        if (playback == null)
            StopSpineAnimation(part, mix);
        return playback?.Animation.Length ?? 0;
    }

    public void StopSpineAnimation(kPARTS_TYPE part, float mixDuration) => Figure?.Stop((int)part, mixDuration);

    public void ClearTrack(kPARTS_TYPE part) => StopSpineAnimation(part, 0);

    public void ClearState() => Figure?.StopAll();

    public void PlayIdle(float time)
    {
        // Dropping the earlier wait means that only the latest call takes effect. DisposeObject
        // stops the same routine, so a pooled slot does not start idling later.
        StopRoutine(m_IdleCoroutine);
        var delay = new VNEffect().Pause(time);
        m_IdleCoroutine = StartRoutine(
            delay.Run(() => PlaySpineAnimation(kPARTS_TYPE.Idle, nameof(kPARTS_TYPE.Idle), true, false))
        );
    }

    /// <summary>Nobody is voiced, so a record takes no time; without one the mouth stops.</summary>
    public float PlayVoiceData(VNSoundData? data)
    {
        m_SoundData = data;
        if (data == null)
            StopMouthAnimation();
        return 0;
    }

    /// <summary>
    /// Starts the entry's animation afresh without a blend, then moves it to the given time. If
    /// nothing starts, no time is set.
    /// </summary>
    public void SetSpineAnimationTime(kPARTS_TYPE part, float time, bool isLoop) =>
        Figure?.Play((int)part, GetAnimationName(part), isLoop, 0)?.Time = time;

    public void SetSpineTimeScale(kPARTS_TYPE part, float timeScale) => Figure?.Current((int)part)?.Speed = timeScale;

    /// <summary>The animation that the entry on show asks for.</summary>
    public string GetAnimationName(kPARTS_TYPE part)
    {
        // Idle and None also fall to BODY, which does no harm: the overload below ignores the
        // index for Idle and has no name for None, which becomes an empty string here.
        var index = part switch
        {
            kPARTS_TYPE.Pose => m_Data?.POSE,
            kPARTS_TYPE.Face => m_Data?.FACE,
            kPARTS_TYPE.Mouth => m_Data?.SPINE_MOUTH,
            _ => m_Data?.BODY,
        };
        return GetAnimationName(part, index ?? 0) ?? "";
    }

    /// <summary>
    /// Pose keeps the bare number, so index 2 gives "Pose/2", while Face and Mouth put the enum
    /// member's name after the slash. Without an entry even Idle has no name.
    /// </summary>
    public string? GetAnimationName(kPARTS_TYPE part, int index) =>
        part switch
        {
            _ when m_Data == null => null,
            kPARTS_TYPE.Pose => $"{kSPINE_POSE_NAME}/{index}",
            kPARTS_TYPE.Idle => nameof(kPARTS_TYPE.Idle),
            kPARTS_TYPE.Face => $"{kSPINE_FACE_NAME}/{(VNCharacterData.kFACE)index}",
            kPARTS_TYPE.Mouth => $"{kSPINE_MOUTH_NAME}/{(VNCharacterData.kMOUTH)index}",
            _ => null,
        };

    public SkeletonAnimation? GetPlayingAnimation(kPARTS_TYPE part) => Figure?.Current((int)part)?.Animation;

    public bool GetIsHasAnimation(string name) => Figure?.Data.FindAnimation(name) != null;

    /// <summary>
    /// Zero also stands for a missing bone or skeleton; GetBoneWorldTransform returns null in that
    /// case.
    /// </summary>
    public Vector2 GetBoneLocalPosition(string boneName) => GetBoneWorldTransform(boneName)?.Position ?? Vector2.Zero;

    public Vector2 GetBoneWorldPosition(string boneName) =>
        m_SkeletonAnimation?.WorldPositionOf(boneName) ?? Vector2.Zero;

    public Bone? GetBoneWorldTransform(string boneName) => Figure?.FindBone(boneName);

    private void UpdateTracks()
    {
        UpdateSpineAnimation(kPARTS_TYPE.Idle, isLoop: true);
        UpdateSpineAnimation(kPARTS_TYPE.Pose, isLoop: false);
        UpdateSpineAnimation(kPARTS_TYPE.Mouth, isLoop: true);
        UpdateSpineAnimation(kPARTS_TYPE.Face, isLoop: true);
    }

    /// <summary>Cuts to the entry's animation, unless the track plays it already or the skeleton lacks it.</summary>
    private void UpdateSpineAnimation(kPARTS_TYPE part, bool isLoop)
    {
        var name = GetAnimationName(part);
        // Comparing names first lets a loop run on unbroken when consecutive entries share it.
        // Unlike PlaySpineAnimation, a null result here does not stop the track.
        if (GetPlayingAnimation(part)?.Name != name && Figure?.Play((int)part, name, isLoop, 0) != null)
            SDebug.Log($"{part} , {name}");
    }

    private float GetMixDuration(kPARTS_TYPE part) =>
        part switch
        {
            kPARTS_TYPE.Pose or kPARTS_TYPE.Idle => kIDLE_MIX_DURATION_DELAY,
            kPARTS_TYPE.Face => kFACE_MIX_DURATION_DELAY,
            kPARTS_TYPE.Mouth => kMOUTH_MIX_DURATION_DELAY,
            _ => kDEFAULT_MIX_DURATION,
        };
}
