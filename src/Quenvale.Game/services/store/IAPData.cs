namespace Quenvale;

/// <summary>One entry of the purchase history.</summary>
public class IAPData
{
    public string PID = "";
    public long DT;
    public string TRANSACTION_ID = "";
}
