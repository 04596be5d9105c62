/*
 * Shows one record as a picture with an effect or as a clip, and stays busy until that is over,
 * which is what its layer waits for. UpdateUI is the way in: it ends the former effect, stores the
 * record and takes one of the two paths. A picture is done when its effect runs out or is snapped,
 * a clip when the player reports its end. DisposeObject clears what was shown and returns the slot
 * to the pool.
 */
namespace Quenvale;

/// <summary>One illustration with the backdrop behind it, or one clip.</summary>
public partial class UIBaseIllustSlot : VNEffectSlot
{
    protected string kCAMERA_TAG = "MainCamera";
    protected string kBUNDLE_NAME = "Illust";
    protected string kBUNDLE_PATH = "Textures/Illust/{0}";

    protected Panel m_Panel = null!;
    protected Picture m_Texture = null!;
    protected Widget m_SpriteOfBG = null!;
    protected Node? m_RootOfVideo;
    protected VideoPlayer? m_VideoPlayer;
    protected HitArea? m_TouchArea;
    /// <summary>
    /// Has to be settled before OnCreate, which reads it once to subscribe to the player's end.
    /// </summary>
    protected bool m_IsUseVideo;

    protected VNIllustData? m_Data;
    private Camera? m_Camera;

    public Camera? MainCamera => m_Camera ??= UtilManager.Instance.FindObject<Camera>(kCAMERA_TAG);

    private string ResourcePath => string.Format(kBUNDLE_PATH, m_Data!.IMAGE_NAME);

    /// <summary>A slot that shows the same picture again keeps the scale, place and tint that its last effect left.</summary>
    public virtual void UpdateUI(VNIllustData data)
    {
        // Must come first: ending the old effect clears m_IsProgress and may hide the picture,
        // which would undo the set-up below.
        SnapEffect();
        m_Data = data;
        m_IsProgress = true;
        DisableClipping();
        Show();
        Node.Position = new Vector2(data.POS_X, data.POS_Y);

        if (m_IsUseVideo && IsVideo())
        {
            PlayVideo();
            return;
        }

        m_RootOfVideo?.SetActive(false);
        m_TouchArea?.Enabled = true;
        // Comes before CreateEffect, whose builders read the picture's size and position.
        UpdateTexture();
        PlayEffect(CreateEffect(data));
    }

    public override void FinishDirection()
    {
        if (!IsVideo())
            SnapEffect();
    }

    public override void DisposeObject()
    {
        // Snapped before the reset below, since a snap writes alpha, scale or position itself.
        SnapEffect();
        m_Data = null;
        m_IsProgress = false;
        m_RootOfVideo?.SetActive(false);
        m_Texture.Texture = null;
        m_Texture.Pivot = Pivot.Center;
        foreach (var widget in new[] { m_Texture, m_SpriteOfBG })
        {
            widget.Node.ResetTransform();
            widget.Color = Color.White;
        }
        PoolManager.Instance.Push<UIBaseIllustSlot>(this);
    }

    public void UpdateTexture()
    {
        m_SpriteOfBG.Enabled = m_Texture.ShowPicture(m_Data!.IMAGE_NAME, () => GetResource(ResourcePath));
        // Without a picture the size stays as it was, but UpdateUI still plays the effect, so the
        // line takes its usual time.
        if (m_Texture.Texture == null)
            return;
        // Undoes what an earlier effect may have left, such as the alpha of 0 after FadeOut or the
        // left pivot after a rotation.
        SetAlpha(1);
        m_Texture.SetPivotInPlace(Pivot.Center);
        m_Texture.Size = m_Texture.ImageSize;
    }

    public virtual Texture? GetResource(string path) =>
        VNAssets.Load<Texture>(kBUNDLE_NAME, path, VNAssets.kPICTURE_EXTENSION);

    public virtual VideoClip? GetVideoResource(string path) =>
        VNAssets.Load<VideoClip>(kBUNDLE_NAME, path, VNAssets.kVIDEO_EXTENSION);

    public void EnableClipping() => m_Panel.Size = m_Texture.Size;

    public void DisableClipping() => m_Panel.Size = Vector2.Zero;

    public bool IsVideo() => m_Data?.TYPE == VNIllustData.kTYPE.Video;

    /// <summary>
    /// A slot without a record matches no name, so it is not taken for a picture already on the
    /// stage.
    /// </summary>
    public bool IsSame(string imageName) => m_Data?.IMAGE_NAME == imageName;

    public bool IsDefinefEffect(VNIllustData data) => Enum.IsDefined(data.EFFECT);

    protected override void OnCreate()
    {
        if (m_IsUseVideo)
            m_VideoPlayer?.Ended += _ => m_IsProgress = false;
    }

    protected override void OnEffectEnded()
    {
        base.OnEffectEnded();
        m_TouchArea?.Enabled = false;
    }

    /// <summary>The player starts by itself when its node is switched on. A clip that is missing has ended already.</summary>
    private void PlayVideo()
    {
        m_VideoPlayer?.Clip = GetVideoResource(ResourcePath);
        m_IsProgress = m_VideoPlayer?.Clip != null;
        // Switched on only after the clip is assigned, because that starts the player.
        m_RootOfVideo?.SetActive(true);
        m_Texture.Enabled = m_SpriteOfBG.Enabled = false;
    }
}
