namespace Quenvale;

// Items and the gallery.
public sealed partial class TableManager
{
    /// <summary>Counts as a story item whatever the table says.</summary>
    private const int kSTORY_ITEM_CODE = 231;

    /// <summary>In display order.</summary>
    public List<ItemData> GetItemList() => m_ListOfItemData;

    public List<ItemData> GetItemList(ItemData.kTYPE type) => m_ListOfItemData.FindAll(item => item.TYPE == type);

    public List<ItemData> GetItemList(ItemData.kGRADE grade, ItemData.kTYPE type) =>
        m_ListOfItemData.FindAll(item => item.GRADE == grade && item.TYPE == type);

    public ItemData? GetItemData(int itemCode) => m_ListOfItemData.Find(item => item.ITEM_CODE == itemCode);

    public List<ItemData> GetItemData(ItemData.kTYPE itemType, int itemSecondType) =>
        m_ListOfItemData.FindAll(item => item.TYPE == itemType && item.SECOND_TYPE == itemSecondType);

    /// <summary>The cut-scenes of a kind; character None stands for all.</summary>
    public List<ItemData> GetItemData(ItemData.kILLUST_TYPE illustType, kCHARACTER charCode) =>
        GetItemData(ItemData.kTYPE.Cutscene, (int)illustType)
            .FindAll(item => charCode == kCHARACTER.None || item.CHAR_CODE == charCode);

    public ItemData? GetItemData(ItemData.kDONATION_TYPE donationType, ItemData.kGRADE grade) =>
        GetItemData(ItemData.kTYPE.Donation, (int)donationType).Find(item => item.GRADE == grade);

    public ItemData.kTYPE GetItemType(int itemCode) =>
        itemCode == kSTORY_ITEM_CODE ? ItemData.kTYPE.Story : GetItemData(itemCode)?.TYPE ?? ItemData.kTYPE.None;

    public ItemData.kGRADE GetItemGrade(int itemCode) => GetItemData(itemCode)?.GRADE ?? ItemData.kGRADE.None;

    public ItemData.kILLUST_TYPE GetIllustType(int itemCode) =>
        (ItemData.kILLUST_TYPE)GetSecondType(itemCode, ItemData.kTYPE.Cutscene);

    public ItemData.kDONATION_TYPE GetDonationType(int itemCode) =>
        (ItemData.kDONATION_TYPE)GetSecondType(itemCode, ItemData.kTYPE.Donation);

    /// <summary>The donation item of the same suit, one grade lower.</summary>
    public ItemData? GetPrevGradeItemData(int itemCode) => GetGradeNeighbour(itemCode, -1);

    /// <summary>The donation item of the same suit, one grade higher.</summary>
    public ItemData? GetNextGradeItemData(int itemCode) => GetGradeNeighbour(itemCode, 1);

    public GalleryData? GetGalleryData(int itemCode) =>
        m_DictOfGalleryData.Values.SelectMany(rows => rows).FirstOrDefault(row => row.ITEM_CODE == itemCode);

    public List<GalleryData> GetGalleryDatas(int charCode) =>
        m_DictOfGalleryData.GetValueOrDefault((kCHARACTER)charCode) ?? [];

    /// <summary>The character's rows that have a DIARY_ORDER, in table order.</summary>
    public List<GalleryData> GetGalleryDataOrderable(int charCode) =>
        m_DictOfGalleryDataOrderable.GetValueOrDefault((kCHARACTER)charCode) ?? [];

    private int GetSecondType(int itemCode, ItemData.kTYPE type) =>
        m_ListOfItemData.Find(item => item.ITEM_CODE == itemCode && item.TYPE == type)?.SECOND_TYPE ?? 0;

    /// <summary>None past N or SSR, even when a donation row without a grade is in the table.</summary>
    private ItemData? GetGradeNeighbour(int itemCode, int step) =>
        GetItemData(itemCode) is { } item && item.GRADE + step is >= ItemData.kGRADE.N and <= ItemData.kGRADE.SSR
            ? GetItemData((ItemData.kDONATION_TYPE)item.SECOND_TYPE, item.GRADE + step)
            : null;
}
