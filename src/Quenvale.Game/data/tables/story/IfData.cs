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
}
