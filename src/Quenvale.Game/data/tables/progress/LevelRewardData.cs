namespace Quenvale;

/// <summary>A row of the LEVEL_REWARD table. Rewards are taken in the order of their consecutive indices.</summary>
public class LevelRewardData
{
    public int INDEX;
    public int LEVEL;
    public List<ItemQtyData> REWARD = [];
}
