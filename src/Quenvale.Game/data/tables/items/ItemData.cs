namespace Quenvale;

/// <summary>A row of the ITEM table.</summary>
public class ItemData
{
    public enum kGRADE
    {
        None = 0,
        N = 1,
        R = 2,
        SR = 3,
        SSR = 4,
    }

    public enum kTYPE
    {
        None = 0,
        Asset = 1,
        Donation = 2,
        Cutscene = 3,
        Story = 4,
        Exp = 5,
    }

    public enum kDONATION_TYPE
    {
        None = 0,
        Heart = 1,
        Clover = 2,
        Dia = 3,
        Spade = 4,
    }

    public enum kILLUST_TYPE
    {
        None = 0,
        Normal = 1,
        Ending = 2,
    }

    public int ITEM_CODE;

    /// <summary>
    /// A <see cref="kDONATION_TYPE"/> for a donation item, a <see cref="kILLUST_TYPE"/> for a cut-scene.
    /// </summary>
    public int SECOND_TYPE;
    public kGRADE GRADE;
    public kTYPE TYPE;
    public kCHARACTER CHAR_CODE;

    /// <summary>The reward for collecting a cut-scene.</summary>
    public List<ItemQtyData> REWARD = [];
    public bool IS_SHOW_BAG;

    /// <summary>The display order; 0 comes last.</summary>
    public int ORDER;

    public bool IsAchieveCollection() => TYPE == kTYPE.Cutscene && DataManager.Instance.HasCutScene(ITEM_CODE);
}
