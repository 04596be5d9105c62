namespace Quenvale;

/// <summary>What one day of a calendar pays.</summary>
public class AttendanceRewardData
{
    public enum kTYPE
    {
        ITEM = 0,
        CARD = 1,
    }

    public int DAY;
    public int ITEM_CODE;
    public int QTY;
    public kTYPE ITEM_TYPE;
}
