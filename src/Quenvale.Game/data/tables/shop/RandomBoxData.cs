namespace Quenvale;

/// <summary>A row of the RANDOM_BOX table: one prize and its odds.</summary>
public class RandomBoxData
{
    public int INDEX;

    /// <summary>The prize's weight in each box that holds it; an entry's TYPE is the box's.</summary>
    public List<ItemProbData> PROB = [];
    public List<ItemQtyData> REWARD = [];

    /// <summary>The prize's weight in a box, or null when that box does not hold it.</summary>
    public int? GetWeight(RandomBoxInfoData.kTYPE type) => PROB.Find(entry => entry.TYPE == (int)type)?.PROB;
}
