namespace Quenvale;

/// <summary>
/// A window in epoch milliseconds, both ends included. Without an end it stays open; 0 to 0 is closed.
/// </summary>
public class UnixTimeData
{
    public long STDT;
    public long EDDT = Constants.kEND_DATE;
}
