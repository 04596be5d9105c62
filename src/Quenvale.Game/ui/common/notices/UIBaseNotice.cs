namespace Quenvale;

/// <summary>A board of picture banners, stacked as their pictures arrive.</summary>
public class UIBaseNotice : SLayer
{
    public enum kNOTIFY
    {
        UpdateHeight = 0,
    }

    private const string kPLATFORM = "AOS";

    private readonly List<UIBaseNoticeSlot> m_ListSlot = [];
    protected Template m_NoticeSlotPrefab = null!;
    private ScrollView m_Scrollview = null!;
    private Node m_RootOfEmpty = null!;

    public static bool IsValid(NoticeData data, long serverTime) =>
        data.PLATFORM is "" or kPLATFORM && UtilManager.Instance.IsValidTime(data.STDT, serverTime, data.EDDT);

    /// <summary>Whether some valid notice has not been seen on this device.</summary>
    public static bool IsNewNotice(List<NoticeData> list, long serverTime) =>
        list.Exists(data => IsValid(data, serverTime) && !File.Exists(GetNoticeLocalPath(data.IMAGE_PATH)));

    /// <inheritdoc cref="NoticeCache.GetRecordPath"/>
    public static string? GetNoticeLocalPath(string imagePath) => NoticeCache.GetRecordPath(imagePath);

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseNoticeSlot>(m_NoticeSlotPrefab, 1);
    }

    public void UpdateUI(string json, long serverTime) =>
        UpdateUI(UtilManager.Instance.ParseToJsonData<NoticeData>(json), serverTime);

    /// <summary>Sorts the list in place and shows its valid notices. Without any, the board closes.</summary>
    public virtual void UpdateUI(List<NoticeData> list, long serverTime)
    {
        list.Sort((a, b) => a.ORDER_BY_ASC.CompareTo(b.ORDER_BY_ASC));
        foreach (var data in list.Where(data => IsValid(data, serverTime)))
            m_ListSlot.AddSlot(m_Scrollview.Node).UpdateUI(data);

        if (m_ListSlot.Count > 0)
            m_Scrollview.ResetPosition();
        else
            OnEscapeEvent();
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.UpdateHeight)
            UpdateHeight();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop(this);

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_ListSlot.DisposeSlots();
    }

    /// <summary>An entry without a picture takes no room, so a failed download leaves no heap behind it.</summary>
    private void UpdateHeight()
    {
        var height = 0;
        foreach (var slot in m_ListSlot)
        {
            slot.Node.Position = new Vector2(0, -height);
            height += slot.GetTextureHeight();
        }
        m_RootOfEmpty.SetActive(height == 0);
    }
}
