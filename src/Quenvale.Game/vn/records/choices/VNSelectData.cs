namespace Quenvale;

/// <summary>A row of the SELECT table: one option of a choice.</summary>
public class VNSelectData
{
    public enum REWARD_TYPE
    {
        FAVOR = 1,
        ILLUST = 2,
    }

    public int GROUP_CODE;

    /// <summary>The option's own id, by which the server records it.</summary>
    public int SELECT_INDEX;
    public int CHAR_CODE;

    /// <summary>
    /// The line that labels the button. Choosing plays on from the line after it, in that line's branch.
    /// </summary>
    public int BUTTON_INDEX;

    /// <summary>The option is not shown, and is the one taken when the timer runs out.</summary>
    public bool IS_INVISIBLE;

    /// <summary>The episode to go on with; 0 to stay in this one.</summary>
    public int LINK_FILE;
    public bool AD;
    public bool OR;
    public List<VNIfData> IF = [];

    /// <summary>Empty for a free option: ask <see cref="GetIsPaySelect"/>.</summary>
    public VNSelectPayData PAY = new();
    public List<VNRewardData> REWARD = [];

    /// <summary>The text id that the end credits show for the option; 0 for none.</summary>
    public int ENDING_INDEX;

    /// <summary>The option has the paid look even without a price.</summary>
    public bool IS_DONATION;

    public bool GetIsPaySelect() => PAY is { NEED_INDEX: > 0, NEED_QTY: > 0 };
}
