namespace Quenvale;

/// <summary>
/// A skeletal character with its skin, its emotion and its four animation tracks. Without a skeleton in its template it
/// is an image character.
/// </summary>
public partial class UISpineCharacterSlot : UICharacterSlot
{
    public const string kDEFAULT_DATA_PATH = "Spine/SpineCharacter/Cha_{0}/char_{0}_Orlimbra_SkeletonData";

    private const string kDEFAULT_SKIN = "0";
    private const string kNO_EMOTION = "1";

    protected float kSPINE_ZOOM_SCALE = 1.5f;
    protected string kSPINE_DATA_PATH = kDEFAULT_DATA_PATH;

    protected Skeleton? m_SkeletonAnimation;

    /// <summary>Its depth is the slot's place in the drawing order.</summary>
    protected Widget? m_MeshRenderer;
    protected Node? m_RootOfCharacterSlot;
    protected Node? m_RootOfEmotion;
    protected List<VNCharacterPosition> m_ListOfSpinePosition = [];
    protected List<VNCharacterPosition> m_ListOfSpineEmotionPosition = [];
    protected List<VNBackgroundParticleData> m_Emotions = [];

    protected bool m_IsHasCollider;
    private bool m_IsCanClick;
    private Action? m_TouchCallback;
    private VNParticleObject? m_Emotion;

    /// <summary>-1 while the slot holds no entry.</summary>
    public int CharacterCode => m_Data?.CODE ?? -1;

    public bool IsCanClick
    {
        get => m_IsCanClick;
        set => m_IsCanClick = value;
    }

    /// <summary>Holds its layer only while a clip runs on an entry that also fades or zooms.</summary>
    public override void UpdateUI(VNCharacterData data, int depth)
    {
        if (m_SkeletonAnimation is not { } skeleton)
        {
            base.UpdateUI(data, depth);
            return;
        }

        SnapEffect();
        if (data.CODE != CharacterCode)
            skeleton.Data = GetSkeletonDataResource(string.Format(kSPINE_DATA_PATH, data.CODE));
        m_Data = Role = data;
        m_MeshRenderer?.Depth = depth;

        UpdateTracks();
        Show();
        UpdateCostume();
        UpdateEmotion();
        UpdateAnimationEffect();
        if (FindPosition(m_ListOfSpinePosition) is { } offset)
            m_RootOfCharacterSlot?.Position = offset;
        UpdatePosition();
        UpdateCustomEffect(skeleton);
    }

    public void UpdateUIWithNoCollider(VNCharacterData data, int depth)
    {
        m_IsHasCollider = false;
        UpdateUI(data, depth);
    }

    public override void UpdateCostume()
    {
        if (m_Data != null && !UpdateCostume($"{m_Data.BODY}"))
            UpdateCostume(kDEFAULT_SKIN);
    }

    /// <summary>False, and no change, when the skeleton has no such skin.</summary>
    public bool UpdateCostume(string costumeIndex) =>
        Figure?.SetSkin(costumeIndex == "" ? kDEFAULT_SKIN : costumeIndex) ?? false;

    /// <summary>Undoes whatever the last entry did to the figure; the entry and its skeleton stay.</summary>
    public void InitializeDirection()
    {
        SnapEffect();
        ClearState();
        m_SkeletonAnimation?.Alpha = 1;
        Node.Scale = Vector2.One;
    }

    public override void Hide()
    {
        base.Hide();
        m_SoundData = null;
        DisposeEmotion();
    }

    public override void DisposeObject()
    {
        InitializeDirection();
        StopRoutine(m_IdleCoroutine);
        DisposeEmotion();
        (m_TouchCallback, m_SoundData, m_IsHasCollider) = (null, null, true);
        m_MeshRenderer?.Depth = 0;
        base.DisposeObject();
    }

    /// <summary>Has the pictures of its figure's present pose decoded ahead of the line that shows it.</summary>
    public void Preload() => m_SkeletonAnimation?.DecodeAhead();

    public virtual SkeletonData? GetSkeletonDataResource(string path) =>
        VNAssets.Load<SkeletonData>(kBUNDLE_NAME, path, VNAssets.kSKELETON_EXTENSION);

    public void UpdateTouchCallback(Action? callback) => m_TouchCallback = callback;

    public void OnTouchSlot()
    {
        if (m_IsCanClick)
            m_TouchCallback?.Invoke();
    }

    protected override void ReturnToPool()
    {
        if (IsFromLayerPool)
            base.ReturnToPool();
        else
            PoolManager.Instance.Push<UISpineCharacterSlot>(this);
    }

    protected override void Light(Color color, int depth)
    {
        base.Light(color, depth);
        if (m_SkeletonAnimation != null)
            Tint(m_SkeletonAnimation, color);
        m_MeshRenderer?.Depth = depth;
    }

    protected override void UpdatePosition()
    {
        base.UpdatePosition();
        // Turned back, so that a question mark reads the right way round over a mirrored figure.
        m_RootOfEmotion?.Turn = Node.Turn;
    }

    private void UpdateCustomEffect(Skeleton skeleton)
    {
        if (m_Data!.EFFECT == VNCharacterData.kEFFECT.None || !IsDefinefEffect(m_Data))
            m_IsProgress = false;
        else
            PlayEffect(CreateEffect(alpha => skeleton.Alpha = alpha, Node, kSPINE_ZOOM_SCALE));
    }

    private void UpdateEmotion()
    {
        DisposeEmotion();
        var name = m_Data!.EMOTION;
        var entry = name is "" or kNO_EMOTION ? null : VNParticleManager.Instance.Prepare(m_Emotions, name);
        m_RootOfEmotion?.SetActive(entry != null);
        if (entry == null || m_RootOfEmotion == null)
            return;

        m_RootOfEmotion.Position = FindPosition(m_ListOfSpineEmotionPosition) ?? Vector2.Zero;
        m_Emotion = VNParticleManager.Instance.Pop(name, m_RootOfEmotion) as VNParticleObject;
        m_Emotion?.Node.Position = entry.POS;
        m_Emotion?.Show();
        m_Emotion?.PlayParticle();
    }

    private void DisposeEmotion()
    {
        m_Emotion?.DisposeObject();
        m_Emotion = null;
    }
}
