using System.Globalization;

namespace Quenvale;

/// <summary>
/// The stage layer for illustrations, cut-scenes and clips. Each picture has a slot, which stays on the stage until a
/// line without illustrations, or the end of a clip, clears them all.
/// </summary>
public class UIBaseIllust : UIBaseEffectLayer
{
    protected readonly List<UIBaseIllustSlot> m_List = [];
    protected Template m_PathOfIllustPrefab = null!;

    private bool HasVideo => m_List.Exists(static slot => slot.IsVideo());

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseIllustSlot>(m_PathOfIllustPrefab, 1);
    }

    public virtual void UpdateUI(List<VNIllustData> list, Action? endCallback)
    {
        m_EndCallback = endCallback;
        if (list.Count == 0)
        {
            Hide();
            DisposeObject();
            ExecuteEndCallback();
            return;
        }

        BeginDirection();
        foreach (var data in list)
        {
            TakeSlot(data.IMAGE_NAME)?.UpdateUI(data);
            Collect(data.IMAGE_NAME);
        }
        CheckFinishDirection();
    }

    /// <summary>A clip is never cut short.</summary>
    public override void FinishDirection()
    {
        if (!HasVideo)
            base.FinishDirection();
    }

    public override void Hide()
    {
        // An abandoned clip would start over, and hold up the line, the next time the layer is shown.
        if (EnableDirection)
            DisposeObject();
        base.Hide();
    }

    public override void DisposeObject() => GameManager.Instance.DisposeObjectList(m_List);

    /// <summary>Ends the direction as soon as no slot is busy.</summary>
    public void CheckFinishDirection() =>
        Direct(
            new VNEffect()
                .While(() => m_List.Exists(static slot => slot.IsProgress()))
                .OnSnap(() => m_List.ForEach(static slot => slot.FinishDirection()))
        );

    public void CheckVideo()
    {
        if (!HasVideo)
            return;
        DisposeObject();
        Hide();
    }

    protected override void ResumeDirection()
    {
        if (EnableDirection)
            CheckFinishDirection();
    }

    protected override void EndDirection()
    {
        CheckVideo();
        base.EndDirection();
    }

    private UIBaseIllustSlot? TakeSlot(string imageName)
    {
        var slot = m_List.Find(each => each.IsSame(imageName));
        if (slot == null && (slot = PoolManager.Instance.Pop<UIBaseIllustSlot>(CacheTransform)) != null)
            m_List.Add(slot);
        return slot;
    }

    /// <summary>A picture named by a number is that item of the collection, and seeing it earns it.</summary>
    private void Collect(string imageName)
    {
        if (
            int.TryParse(imageName, CultureInfo.InvariantCulture, out var itemCode)
            && !DataManager.Instance.HasCutScene(itemCode)
        )
            NetworkManager.Instance.ReqGetIllust(itemCode, ResumeDirection);
    }
}
