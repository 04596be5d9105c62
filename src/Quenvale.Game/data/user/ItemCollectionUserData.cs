namespace Quenvale;

/// <summary>Whether the reward for collecting a cut-scene has been taken.</summary>
public class ItemCollectionUserData
{
    public int ITEM_CODE;
    public long REWARD_DT;

    public bool IsCanReward() => REWARD_DT == 0;
}
