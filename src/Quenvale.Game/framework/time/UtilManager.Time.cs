namespace Quenvale;

// Comparisons of times in epoch milliseconds.
public partial class UtilManager
{
    /// <summary>Whether the time lies in the window, ends included. 0 to 0 is no window, and always valid.</summary>
    public bool IsValidTime(long stdt, long curTime, long eddt) =>
        (stdt == 0 && eddt == 0) || (stdt <= curTime && curTime <= eddt);

    /// <summary>By the local calendar. A time of 0 means never, which is always another day.</summary>
    public bool IsDifferentDay(long curTime, long compareDT) =>
        compareDT == 0 || curTime.ParseToLocalTime().Date != compareDT.ParseToLocalTime().Date;

    /// <summary>Seconds until that time; negative once it is past.</summary>
    public double GetRemainTime(long curTime, long compareDT) => (compareDT - curTime) / 1000.0;
}
