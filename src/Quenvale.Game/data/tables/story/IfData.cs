namespace Quenvale;

/// <summary>A condition that unlocks an episode.</summary>
public class IfData
{
    public enum kTYPE
    {
        /// <summary>Episode NEED_INDEX is cleared.</summary>
        Story = 1,

        /// <summary>The user's level is at least NEED_QTY.</summary>
        Level = 2,

        /// <summary>Episode NEED_INDEX has been entered.</summary>
        Obtain = 3,
    }

    public kTYPE NEED_TYPE;
    public int NEED_INDEX;
    public int NEED_QTY;

    /// <summary>Judged on the playing character's route. A condition of an unknown type locks nothing.</summary>
    public bool IsMet() =>
        NEED_TYPE switch
        {
            kTYPE.Story => DataManager.Instance.GetIsClearDirection(NEED_INDEX),
            kTYPE.Level => DataManager.Instance.UserData.LEVEL.LEVEL >= NEED_QTY,
            kTYPE.Obtain => DataManager.Instance.GetDirecitonData(NEED_INDEX) != null,
            _ => true,
        };
}
