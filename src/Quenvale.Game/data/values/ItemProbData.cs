using System.Globalization;

namespace Quenvale;

/// <summary>One weighted entry of a random box, a mission or an ad-shop slot.</summary>
public class ItemProbData
{
    private const float kPROB_UNIT = 0.0001f;

    public int ITEM_CODE;
    public int INDEX;
    public int QTY;
    public int PROB;
    public int TYPE;

    public ItemProbData() { }

    public ItemProbData(ItemProbData other)
    {
        ITEM_CODE = other.ITEM_CODE;
        INDEX = other.INDEX;
        QTY = other.QTY;
        PROB = other.PROB;
        TYPE = other.TYPE;
    }

    public string GetProbString() => (PROB * kPROB_UNIT).ToString("F4", CultureInfo.InvariantCulture);
}
