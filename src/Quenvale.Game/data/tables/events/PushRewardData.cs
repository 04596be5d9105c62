namespace Quenvale;

/// <summary>A row of the PUSH_REWARD table: a gift that the server sends as a mail, with that mail's texts.</summary>
public class PushRewardData
{
    public int INDEX;
    public int DAY;
    public int TIME;
    public ItemQtyData REWARD = new();
    public int MAIL_EXPIRE;
    public VNScriptData PUSH_TITLE = new();
    public VNScriptData PUSH_SCRIPT = new();
}
