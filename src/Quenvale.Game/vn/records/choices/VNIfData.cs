namespace Quenvale;

/// <summary>A condition on an option.</summary>
public class VNIfData
{
    public int NEED_TYPE;
    public int NEED_INDEX;
    public int NEED_QTY;
}
