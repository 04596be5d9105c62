namespace Quenvale;

// The random boxes and their odds.
public sealed partial class TableManager
{
    public List<RandomBoxData> GetRandomBoxDataList() => m_ListOfRandomBox;

    public List<RandomBoxInfoData> GetRandomBoxInfoDataList() => m_ListOfRandomBoxInfo;

    /// <summary>The boxes that are open now.</summary>
    public List<RandomBoxInfoData> GetValidRandomBoxInfoDataList() =>
        m_ListOfRandomBoxInfo.FindAll(box => IsOpen(box.DATE));

    public RandomBoxInfoData? GetRandomBoxInfoData(int index) => m_ListOfRandomBoxInfo.Find(box => box.INDEX == index);

    public RandomBoxInfoData? GetRandomBoxInfoData(RandomBoxInfoData.kTYPE type) =>
        m_ListOfRandomBoxInfo.Find(box => box.TYPE == type);

    /// <summary>The sum of the weights of a box's prizes.</summary>
    public int GetRandomBoxMaxProb(RandomBoxInfoData.kTYPE type) =>
        m_ListOfRandomBox.Sum(prize => prize.GetWeight(type) ?? 0);

    /// <summary>
    /// One entry for each item of each prize in a box, with the prize's weight. TYPE holds the item's grade.
    /// </summary>
    public List<ItemProbData> GetRandomBoxProbList(RandomBoxInfoData.kTYPE type)
    {
        var odds = new List<ItemProbData>();
        foreach (var prize in m_ListOfRandomBox)
        {
            if (prize.GetWeight(type) is not { } weight)
                continue;

            odds.AddRange(
                prize.REWARD.Select(item => new ItemProbData
                {
                    INDEX = prize.INDEX,
                    ITEM_CODE = item.ITEM_CODE,
                    TYPE = (int)GetItemGrade(item.ITEM_CODE),
                    PROB = weight,
                    QTY = item.QTY,
                })
            );
        }
        return odds;
    }
}
