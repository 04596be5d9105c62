namespace Quenvale;

/// <summary>The item and amount that entering an episode costs.</summary>
public class PayData
{
    public int NEED_INDEX;
    public int NEED_QTY;
}
