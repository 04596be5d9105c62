namespace Quenvale;

/// <summary>An id with a quantity.</summary>
public class IndexQtyData
{
    public int INDEX;
    public int QTY;
}
