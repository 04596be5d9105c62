namespace Quenvale;

/// <summary>An item that a line or a choice pays.</summary>
public class VNRewardData
{
    public int TYPE;
    public int ITEM_CODE;
    public int QTY;

    public bool IsEmpty() => ITEM_CODE == 0 || QTY == 0;
}
