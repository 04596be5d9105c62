namespace Quenvale.Server;

/// <summary>The count of one award group, and when the reward of each step was taken.</summary>
public sealed class AwardProgress
{
    public int Count { get; set; }
    public long UpdatedAt { get; set; }
    public Dictionary<int, long> Taken { get; init; } = [];
}

/// <summary>The stamps on one calendar.</summary>
public sealed class Attendance
{
    public int Count { get; set; }
    public int StampedDay { get; set; }
    public long StampedAt { get; set; }
    public bool CanClaim { get; set; }

    /// <summary>The user's day on which the stamped day's reward was last taken.</summary>
    public int ClaimedDay { get; set; }
}

public sealed class Mission
{
    public int Index { get; set; }

    /// <summary>0 while the mission has not been started.</summary>
    public long EndsAt { get; set; }
    public long AdCooldownEndsAt { get; set; }

    /// <summary>The reward of the mission just finished, until the next one starts.</summary>
    public ItemQty? Bonus { get; set; }

    /// <summary>Whether an ad has paid the bonus again.</summary>
    public bool IsBonusTaken { get; set; }
}

/// <summary>Something that may be used a few times a day, with a timer that each use restarts.</summary>
public sealed class DailyUse
{
    public int Count { get; set; }
    public long EndsAt { get; set; }
}

public sealed class BoxProgress
{
    public int Draws { get; set; }
    public int FreeDraws { get; set; }
    public int FreeDrawsToday { get; set; }
    public long CheckedAt { get; set; }
    public DailyUse Ad { get; init; } = new();

    /// <summary>Today's allowance of free draws, used ones included. A total limit of 0 is no limit.</summary>
    internal int FreeDrawsAllowed(BoxRow box) =>
        box.Free.Max > 0 ? Math.Min(box.Free.DailyMax, FreeDrawsToday + box.Free.Max - FreeDraws) : box.Free.DailyMax;
}

/// <summary>What one slot of the ad shop offers in the current line-up.</summary>
public sealed record AdSlot(int ShopIndex, long BoughtAt = 0);
