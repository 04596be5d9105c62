namespace Quenvale;

/// <summary>A gift, the episode it opens and its rewards.</summary>
public class GiftItemData
{
    public int INDEX;
    public int DIRECTION_INDEX;
    public List<IndexQtyData> REWARD = [];
}
