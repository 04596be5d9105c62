/*
 * Turns a line's screen record into a picture and one effect. UpdateUI cancels the effect under
 * way, sets the picture, and passes Direct the effect that CreateEffect picks. Fades, the flicker
 * and the bounce work on m_Texture, the flash plays a clip on m_Animation, and the shake moves the
 * camera's node.
 */
using static Quenvale.VNScreenData;

namespace Quenvale;

/// <summary>
/// The stage layer that lays a picture over the stage or shakes the camera. Its effect runs alongside the rest of the
/// line, so it takes no end callback.
/// </summary>
public class UIBaseScreenEffect : UIBaseEffectLayer
{
    private const float kSHAKE_REACH = 5;

    protected string kCAMERA_TAG = "MainCamera";
    protected string kBUNDLE_NAME = "ScreenEffect";
    protected string kBUNDLE_PATH = "Textures/ScreenEffect/{0}";
    protected float kDURATION = 1;
    protected float kBOUNCE_SCALE = 1.5f;
    protected float kFLICKER_DELAY = 0.05f;
    protected Clip? kFLASH_OUT_CLIP;

    protected Animator? m_Animation;
    protected bool m_IsUseAnimation;
    protected Picture m_Texture = null!;
    private Camera? m_Camera;

    /// <summary>
    /// Looked up on first use and then kept; a search that finds nothing is repeated at the next
    /// access.
    /// </summary>
    public Camera? MainCamera => m_Camera ??= UtilManager.Instance.FindObject<Camera>(kCAMERA_TAG);

    /// <summary>The picture stays after its effect, until a later line replaces it or has none.</summary>
    public virtual void UpdateUI(VNScreenData data)
    {
        CancelDirection();
        // Only a record without both picture and effect hides the layer. A shake needs no picture,
        // and a picture may stand without an effect.
        if (data is { IMAGE_NAME: "", EFFECT: kEFFECT.None })
        {
            Hide();
            return;
        }

        BeginDirection();
        UpdateTexture(data.IMAGE_NAME);
        Direct(CreateEffect(data, VNEffect.OrDefault(data.DURATION, kDURATION)));
    }

    public override void Hide()
    {
        base.Hide();
        ClearTexture();
    }

    public override void DisposeObject()
    {
        CancelDirection();
        m_Camera = null;
        ClearTexture();
    }

    public virtual Texture? GetResource(string path) =>
        VNAssets.Load<Texture>(kBUNDLE_NAME, path, VNAssets.kPICTURE_EXTENSION);

    /// <summary>
    /// None counts as defined; a number missing from the enum, such as 6, does not.
    /// </summary>
    public bool IsDefinefEffect(VNScreenData data) => Enum.IsDefined(data.EFFECT);

    private void UpdateTexture(string name)
    {
        if (name == "")
        {
            ClearTexture();
            return;
        }

        // Undoes the alpha that an earlier fade left behind, before the new effect sets its own.
        m_Texture.Color = Color.White;
        m_Texture.Node.Position = Vector2.Zero;
        if (m_Texture.ShowPicture(name, () => GetResource(string.Format(kBUNDLE_PATH, name))))
            m_Texture.MakePixelPerfect();
    }

    private void ClearTexture() => (m_Texture.Texture, m_Texture.Enabled) = (null, false);

    /// <summary>
    /// Flicker ends by clearing the picture, unlike the other effects. None and undefined values
    /// get an empty effect, which leaves the picture as UpdateTexture set it.
    /// </summary>
    private VNEffect CreateEffect(VNScreenData data, float duration) =>
        data.EFFECT switch
        {
            kEFFECT.FadeOut => VNMotions.SlideToEnd(duration, 1, 0, SetAlpha),
            kEFFECT.FadeIn => VNMotions.SlideToEnd(duration, 0, 1, SetAlpha),
            kEFFECT.FadeInOut => FadeThereAndBack(duration, 0, 1),
            kEFFECT.FadeOutIn => FadeThereAndBack(duration, 1, 0),
            kEFFECT.Flicker => VNMotions.Flicker(m_Texture, duration, kFLICKER_DELAY).EndingWith(ClearTexture),
            kEFFECT.FlashOut => FlashOut(),
            kEFFECT.Bounce => Bounce(duration, VNEffect.OrDefault(data.VALUE, kBOUNCE_SCALE)),
            kEFFECT.Shaking => Shake(duration),
            _ => new VNEffect(),
        };

    /// <summary>
    /// A snap lands on the starting alpha, where the full run ends too: 0 for FadeInOut, 1 for
    /// FadeOutIn.
    /// </summary>
    private VNEffect FadeThereAndBack(float duration, float from, float to) =>
        new VNEffect().ThereAndBack(duration, from, to, SetAlpha).OnSnap(() => SetAlpha(from));

    /// <summary>Takes as long as its clip, whatever the record says.</summary>
    private VNEffect FlashOut()
    {
        if (!m_IsUseAnimation || m_Animation is not { } player || kFLASH_OUT_CLIP is not { } clip)
            return new VNEffect();

        // The clip is added only if missing, so repeated flashes don't pile up copies.
        if (!player.Clips.Contains(clip))
            player.Clips = [.. player.Clips, clip];
        player.Play(clip.Name);
        return new VNEffect().While(() => player.IsPlaying).OnSnap(() => player.ShowEndOf(clip.Name));
    }

    /// <summary>
    /// Scale runs from 1 to the peak and back, 1.5 when VALUE is 0. The ending restores 1 because
    /// UpdateTexture doesn't reset the scale.
    /// </summary>
    private VNEffect Bounce(float duration, float peak)
    {
        var scale = VNMotions.ScaleOf(m_Texture.Node);
        return new VNEffect().ThereAndBack(duration, 1, peak, scale).EndingWith(() => scale(1));
    }

    /// <summary>
    /// Each frame sets a new position instead of adding to the last, so the camera can't drift. It
    /// ends at zero, so the camera's node must have its resting place there.
    /// </summary>
    private VNEffect Shake(float duration)
    {
        if (MainCamera?.Node is not { } camera)
            return new VNEffect();

        return new VNEffect()
            .EachFrame(duration, _ => camera.Position = new Vector2(Jitter(), Jitter()))
            .EndingWith(() => camera.Position = Vector2.Zero);
    }

    /// <summary>
    /// NextSingle gives 0 up to but not including 1: 0 becomes -5, 0.5 becomes 0.
    /// </summary>
    private float Jitter() => float.Lerp(-kSHAKE_REACH, kSHAKE_REACH, World.Random.NextSingle());

    private void SetAlpha(float alpha) => m_Texture.Alpha = alpha;
}
