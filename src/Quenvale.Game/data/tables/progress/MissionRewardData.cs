namespace Quenvale;

/// <summary>A reward that a mission may pay, with its weight.</summary>
public class MissionRewardData : ItemQtyData
{
    public int PROB;
}
