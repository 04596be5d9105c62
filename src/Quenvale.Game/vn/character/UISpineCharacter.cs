namespace Quenvale;

/// <summary>
/// The story's character layer. Each listed character keeps one skeletal slot for the layer's whole life, parked off
/// screen between its lines. Anyone else gets a pooled slot, and only those can hold a line back or be snapped.
/// </summary>
public class UISpineCharacter : UICharacter
{
    private static readonly Vector2 kPARKING_PLACE = new(2000, 2000);

    /// <summary>The asset whose presence admits a listed character; {0} is its code.</summary>
    protected string kPATH_SPINE = UISpineCharacterSlot.kDEFAULT_DATA_PATH;
    protected List<kCHARACTER> m_ListOfCharacter = [];
    private readonly List<UISpineCharacterSlot> m_SpineCharacterSlot = [];

    // The listed characters whose slots are still to be made. Making one takes a millisecond or more, so whoever binds
    // the stage may make them a few a frame; whatever reads the slots makes the rest first.
    private readonly Queue<int> m_Unmade = [];

    protected override IEnumerable<UICharacterSlot> Cast => base.Cast.Concat(SpineSlots);

    private List<UISpineCharacterSlot> SpineSlots
    {
        get
        {
            while (MakeNextSlot()) { }
            return m_SpineCharacterSlot;
        }
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UISpineCharacterSlot>(Constants.kPREFAB_UI_STORY_SPINE_SLOT, 1);
        foreach (var code in m_ListOfCharacter.Select(character => (int)character).Where(HasSkeleton))
            m_Unmade.Enqueue(code);
    }

    /// <summary>Makes the slot of the next listed character, hidden until the character enters.</summary>
    /// <returns>False when every slot is made.</returns>
    public bool MakeNextSlot()
    {
        if (!m_Unmade.TryDequeue(out var code))
            return false;
        if (PoolManager.Instance.Pop<UISpineCharacterSlot>(CacheTransform) is not { } slot)
            return true;

        m_SpineCharacterSlot.Add(slot);
        slot.UpdateUIWithNoCollider(new VNCharacterData { CODE = code }, 0);
        slot.ClearState();
        slot.InitializeDirection();
        slot.Hide();
        return true;
    }

    public override void UpdateUI(List<VNCharacterData> data, int nameCode, Action? endCallback)
    {
        CancelDirection();
        m_EndCallback = endCallback;
        foreach (var slot in SpineSlots.Where(slot => data.All(entry => entry.CODE != slot.CharacterCode)))
        {
            slot.InitializeDirection();
            slot.Node.Position = kPARKING_PLACE;
        }
        DisposeCharacterSlot();
        if (data.Count == 0)
        {
            ExecuteEndCallback();
            return;
        }

        BeginDirection();
        for (var depth = 0; depth < data.Count; depth++)
            Enter(data[depth], depth);
        // Nobody talks before the highlight says who does, which may be an illustration's length away.
        StopMouthAnimation();
        CheckFinishDirection();
    }

    public override void Preload(List<VNCharacterData> data)
    {
        foreach (var entry in data)
        {
            if (OwnSlotOf(entry.CODE) is { } own)
                own.Preload();
            else
                PreloadPooled(entry);
        }
    }

    public override void StopMouthAnimation()
    {
        base.StopMouthAnimation();
        foreach (var slot in SpineSlots)
            slot.StopMouthAnimation();
    }

    public override void Hide()
    {
        foreach (var slot in m_SpineCharacterSlot)
        {
            slot.InitializeDirection();
            slot.Hide();
        }
        base.Hide();
    }

    public void InitAllCharacter()
    {
        foreach (var slot in SpineSlots)
        {
            slot.PlaySpineAnimation(UISpineCharacterSlot.kPARTS_TYPE.Idle, 0, true, true);
            slot.PlaySpineAnimation(UISpineCharacterSlot.kPARTS_TYPE.Face, 0, true, true);
            slot.PlaySpineAnimation(UISpineCharacterSlot.kPARTS_TYPE.Mouth, 1, true, true);
            slot.PlaySpineAnimation(UISpineCharacterSlot.kPARTS_TYPE.Pose, 0, true, true);
        }
    }

    public void ResetAnimation() => InitAllCharacter();

    private bool HasSkeleton(int code) =>
        ResourceManager.Instance.HasBundleAsset(
            kBUNDLE.Spine,
            string.Format(kPATH_SPINE, code),
            VNAssets.kSKELETON_EXTENSION
        );

    /// <summary>The slot that a listed character keeps; null for anyone else.</summary>
    private UISpineCharacterSlot? OwnSlotOf(int code) => SpineSlots.Find(slot => slot.CharacterCode == code);

    private void Enter(VNCharacterData entry, int depth)
    {
        if (OwnSlotOf(entry.CODE) is { } own)
            own.UpdateUIWithNoCollider(entry, depth);
        else
            AddSlot(entry, depth);
    }
}
