namespace Quenvale;

/// <summary>A window in epoch milliseconds, both ends included. 0 to 0 is always open.</summary>
public class TimeData
{
    public long START;
    public long FINISH;
}
