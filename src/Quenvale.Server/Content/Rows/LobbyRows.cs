/*
 * Gives the columns of the level, mission, calendar, vote season, popup and push reward tables
 * their types, for Tables to fill from JSON. Reward lists start empty, so a row without that
 * column grants nothing.
 */
namespace Quenvale.Server;

internal sealed record LevelRow(int Level, int Max);

internal sealed record LevelRewardRow(int Index, int Level)
{
    public ItemQty[] Reward { get; init; } = [];
}

internal sealed record MissionRow(int Index, int Time, int CharCode)
{
    public Outcome[] Reward { get; init; } = [];

    public sealed record Outcome(int ItemCode, int Qty, int Prob);
}

internal enum CalendarType
{
    Daily = 1,
}

internal sealed record CalendarRow(int Index, CalendarType Type, CalendarRow.Period? Time)
{
    public DayReward[] Reward { get; init; } = [];

    /// <summary>
    /// Takes the highest day, so the rewards need not be in order. Max would throw on an empty
    /// list, hence the 0.
    /// </summary>
    public int LastDay => Reward.Length == 0 ? 0 : Reward.Max(reward => reward.Day);

    /// <summary>
    /// A missing period and one of two zeros both mean always; otherwise both ends count as
    /// running.
    /// </summary>
    public bool IsRunning(long time) => Time is null || Window.OrAlways(Time.Start, Time.Finish).Holds(time);

    public sealed record Period(long Start, long Finish);

    public sealed record DayReward(int Day, int ItemCode, int Qty);
}

internal enum SeasonType
{
    Normal = 1,
    Rest = 2,
}

internal sealed record SeasonRow(int Season, SeasonType Type)
{
    public Window Time { get; init; } = Window.Always;
    public Entrant[] Character { get; init; } = [];

    public sealed record Entrant(int Code);
}

internal sealed record PopupRow(int Index);

internal sealed record PushRewardRow(int Index, ItemQty? Reward, int MailExpire);
