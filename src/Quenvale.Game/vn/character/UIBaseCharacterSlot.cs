using static Quenvale.VNCharacterData;

namespace Quenvale;

/// <summary>One character on the stage: where it stands and how it enters or leaves.</summary>
public partial class UIBaseCharacterSlot : VNEffectSlot
{
    protected string kBUNDLE_NAME = "Character";
    protected float kDURATION = 1;
    protected float kZOOM_IN_SCALE = 1.5f;

    /// <summary>The stage positions; here an entry's code is a <see cref="kPOSITION_V2"/>.</summary>
    protected List<VNCharacterPosition> m_ListOfPosition = [];
    protected VNCharacterData? m_Data;

    /// <summary>The entry on show; none after a snap.</summary>
    public VNCharacterData? Data => m_Data;

    /// <summary>Whether this came from the character layer's pool, which may be filled with slots of any class.</summary>
    protected bool IsFromLayerPool { get; private set; }

    public static UIBaseCharacterSlot? TakeFromPool(Node parent)
    {
        var slot = PoolManager.Instance.Pop<UIBaseCharacterSlot>(parent);
        slot?.IsFromLayerPool = true;
        return slot;
    }

    public virtual void UpdateUI(VNCharacterData data, int depth)
    {
        SnapEffect();
        m_IsProgress = true;
        m_Data = data;
        UpdateBody();
        UpdateFace();
        UpdateEyes();
        UpdateMouth();
        UpdateCostume();
        Show();
        UpdatePosition();
        UpdateEffect();
    }

    public virtual void UpdateCostume() { }

    public override void FinishDirection()
    {
        SnapEffect();
        m_IsProgress = false;
        m_Data = null;
    }

    public override void DisposeObject()
    {
        FinishDirection();
        foreach (var picture in Pictures)
            picture.Texture = null;
        ReturnToPool();
    }

    public bool IsDefinefEffect(VNCharacterData data) => Enum.IsDefined(data.EFFECT);

    protected virtual void ReturnToPool() => PoolManager.Instance.Push<UIBaseCharacterSlot>(this);

    protected virtual void UpdatePosition()
    {
        if (m_ListOfPosition.Find(entry => entry.CODE == (int)m_Data!.POSITION) is not { } place)
            return;
        Node.Position = place.POS;
        Node.Turn = place.ROTATION.Y;
        Node.Rotation = place.ROTATION.Z;
    }

    protected virtual void UpdateEffect()
    {
        if (m_TextureOfBody is { } body)
            PlayEffect(CreateEffect(SetBodyAlpha, body.Node, kZOOM_IN_SCALE));
        else
            m_IsProgress = false;
    }

    /// <summary>The entry's fade or zoom, for whatever kind of figure the slot draws.</summary>
    protected VNEffect CreateEffect(Action<float> setAlpha, Node zoomed, float zoomScale)
    {
        var duration = VNEffect.OrDefault(m_Data!.DURATION, kDURATION);
        return m_Data.EFFECT switch
        {
            kEFFECT.FadeOut => VNMotions.SlideToEnd(duration, 1, 0, setAlpha),
            kEFFECT.FadeIn => VNMotions.SlideToEnd(duration, 0, 1, setAlpha),
            kEFFECT.ZoomIn => VNMotions.SlideToEnd(duration, 1, zoomScale, VNMotions.ScaleOf(zoomed)),
            kEFFECT.ZoomOut => VNMotions.SlideToEnd(duration, zoomScale, 1, VNMotions.ScaleOf(zoomed)),
            _ => new VNEffect(),
        };
    }

    /// <summary>What a placement table says for the character on show.</summary>
    protected Vector2? FindPosition(List<VNCharacterPosition> table) =>
        m_Data == null ? null : FindPosition(table, m_Data.CODE);

    /// <summary>What a placement table says for a character.</summary>
    protected static Vector2? FindPosition(List<VNCharacterPosition> table, int code) =>
        table.Find(entry => entry.CODE == code)?.POS;
}
