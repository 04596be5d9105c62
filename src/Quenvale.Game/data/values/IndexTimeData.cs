namespace Quenvale;

/// <summary>An id and the time at which it was reached.</summary>
public class IndexTimeData
{
    public int INDEX;
    public long DT;

    public IndexTimeData() { }

    public IndexTimeData(int index, long dt)
    {
        INDEX = index;
        DT = dt;
    }
}
