namespace Quenvale;

/// <summary>
/// A character that is lit or dimmed, moves its mouth and plays its entry's clip. Only the clip holds the layer; a fade
/// or a zoom runs on alongside the dialogue.
/// </summary>
public class UICharacterSlot : UIBaseCharacterSlot
{
    protected Color kCOLOR_NO_SPEAK = new(0.274f, 0.274f, 0.274f);
    protected Color kCOLOR_SPEAK = Color.White;

    protected Animator? m_Animation;

    /// <summary>The node that the clips move.</summary>
    protected Node? m_Root;
    protected Animator? m_AnimationOfMouth;
    private Routine? m_ClipCoroutine;

    /// <summary>The last entry shown. Unlike Data it outlives a snap, after which the speaker still has to be lit.</summary>
    public VNCharacterData Role { get; protected set; } = new();

    public override void UpdateUI(VNCharacterData data, int depth)
    {
        Role = data;
        base.UpdateUI(data, depth);
        UpdateAnimationEffect();
    }

    public override void FinishDirection()
    {
        base.FinishDirection();
        StopClip();
    }

    public virtual void PlayMouthAnimation()
    {
        if (m_AnimationOfMouth is { IsPlaying: true })
            return;
        m_RootOfMouth?.SetActive(true);
        m_AnimationOfMouth?.Play();
    }

    public virtual void StopMouthAnimation() => m_RootOfMouth?.SetActive(false);

    public virtual void UpdateSpeak(int depth, bool isPlayMouth)
    {
        Light(kCOLOR_SPEAK, depth);
        if (isPlayMouth)
            PlayMouthAnimation();
        else
            StopMouthAnimation();
    }

    public virtual void UpdateNoSpeak(int depth)
    {
        Light(kCOLOR_NO_SPEAK, depth);
        StopMouthAnimation();
    }

    protected virtual void Light(Color color, int depth)
    {
        foreach (var picture in Pictures)
            Tint(picture, color);
        m_TextureOfBody?.Depth = depth;
    }

    /// <summary>An entry that fades keeps its alpha, or the highlight would flash it back at full strength.</summary>
    protected void Tint(Widget widget, Color color) =>
        widget.Color = Role.EFFECT is VNCharacterData.kEFFECT.FadeIn or VNCharacterData.kEFFECT.FadeOut
            ? color.WithAlpha(widget.Alpha)
            : color;

    /// <summary>Plays the entry's clip, and is busy for its length. An unknown clip takes the default duration.</summary>
    protected void UpdateAnimationEffect()
    {
        StopClip();
        if (m_Animation == null || m_Data!.ANIMATION == "")
            return;

        m_IsProgress = true;
        m_Animation.Enabled = true;
        m_Animation.Play(m_Data.ANIMATION);
        var clip = new VNEffect().Pause(VNEffect.OrDefault(m_Animation.StateLength, kDURATION));
        m_ClipCoroutine = StartRoutine(clip.Run(() => m_IsProgress = false));
    }

    protected void StopClip()
    {
        StopRoutine(m_ClipCoroutine);
        m_IsProgress = false;
        m_Animation?.Rewind();
        m_Animation?.Enabled = false;
        m_Root?.Position = Vector2.Zero;
    }

    protected override void OnEffectEnded() { }
}
