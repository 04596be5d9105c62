namespace Quenvale;

/// <summary>The item and amount that a paid option costs.</summary>
public class VNSelectPayData
{
    public int NEED_INDEX;
    public int NEED_QTY;
}
