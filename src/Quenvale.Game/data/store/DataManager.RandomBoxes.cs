using System.Text.Json.Nodes;

namespace Quenvale;

// The random boxes: the last draw, and which free and ad draws are left.
public sealed partial class DataManager
{
    private readonly List<ItemQtyData> m_ListOfRandomBoxResult = [];

    /// <summary>The items of the last draw, in the order they were drawn.</summary>
    public List<ItemQtyData> RandomBoxResult => m_ListOfRandomBoxResult;

    /// <summary>The server's boxes are no longer those of the loaded tables, so no draw may start.</summary>
    public bool IsChangeRandomBoxInfo { get; set; }

    /// <summary>
    /// The section is keyed by the box's type, while the records are kept by its row. A type can have a row for each
    /// period of its own, so the record names the row that is on offer.
    /// </summary>
    public void ParseToRandomBox(JsonNode? node)
    {
        if (node == null)
            return;

        var isChange = node.Take("IS_CHANGE");
        if (node.Take("OBTAIN_ITEM") is { } drawn)
        {
            m_ListOfRandomBoxResult.Clear();
            m_ListOfRandomBoxResult.AddRange(RecordMapper.ReadList<ItemQtyData>(drawn));
        }

        foreach (var (type, value) in node.Records())
        {
            if (GetOfferedBox((RandomBoxInfoData.kTYPE)type, value.Member("INDEX").AsInt()) is { } info)
                m_UserData.RANDOM_BOX.Merge(box => box.INDEX == info.INDEX, value);
        }

        IsChangeRandomBoxInfo =
            isChange.AsBool() ?? (isChange.AsText() == "true" || isChange.AsLong() is not (null or 0));
    }

    public void ParseToRandomBoxAD(JsonNode? node)
    {
        foreach (var (infoIndex, value) in node.Records())
            RecordMapper.Replace(m_UserData.RANDOM_BOX_AD.GetOrAdd(infoIndex), value);
    }

    /// <summary>
    /// False when the state is from another day or names a box that has closed, and must be fetched again.
    /// </summary>
    public bool HasValidRandomBox() =>
        m_UserData.RANDOM_BOX.TrueForAll(box =>
            Tables.GetRandomBoxInfoData(box.INDEX) is { } info
            && !UtilManager.Instance.IsDifferentDay(Now, box.DT)
            && UtilManager.Instance.IsValidTime(info.DATE)
        );

    /// <summary>A box without a record gets a fresh one, which is not stored.</summary>
    public AdData GetRandomBoxADData(int infoIndex) =>
        m_UserData.RANDOM_BOX_AD.GetValueOrDefault(infoIndex) ?? new AdData();

    public bool GetIsCanGetADRandomBox() => Tables.GetValidRandomBoxInfoDataList().Exists(HasAdDraw);

    public bool GetIsCanGetADRandomBox(int randomBoxIndex) =>
        Tables.GetRandomBoxInfoData(randomBoxIndex) is { } info && HasAdDraw(info);

    public bool GetIsCanGetFreeRandomBox() => m_UserData.RANDOM_BOX.Exists(box => box.HasFreeDraw);

    public bool GetIsCanGetFreeRandomBox(int infoIndex) =>
        m_UserData.RANDOM_BOX.Exists(box => box.INDEX == infoIndex && box.HasFreeDraw);

    /// <summary>The row that the record names when it is of the type, else the type's first row.</summary>
    private static RandomBoxInfoData? GetOfferedBox(RandomBoxInfoData.kTYPE type, int? index) =>
        index is { } named && Tables.GetRandomBoxInfoData(named) is { } row && row.TYPE == type
            ? row
            : Tables.GetRandomBoxInfoData(type);

    private bool HasAdDraw(RandomBoxInfoData info)
    {
        var ads = GetRandomBoxADData(info.INDEX);
        return ads.SHOP_AD_EDDT < Now && ads.SHOP_AD_COUNT < info.AD_COUNT;
    }
}
