namespace Quenvale.Server;

internal enum AwardType
{
    Daily = 1,
    Normal = 2,
    Common = 3,
}

/// <summary>What an award counts.</summary>
internal enum Goal
{
    Login = 1,
    ClearEnding = 3,
    RandomBox = 4,
    ExhangeCount = 5,
    DonationCount = 6,
    ClearAwardCount = 7,
    SeeAds = 8,
    UserLevel = 9,
    LinkAccount = 10,
    StoryCount = 11,
    CutSceneCount = 12,
    ClearStoryCount = 13,
    AccDonationCount = 14,
    VoteCount = 15,
    DonationUseItem = 16,
    DeadEndingCount = 17,
    NormalEndingCount = 18,
    MissionClear = 19,
    EsterEgg = 20,
}

internal sealed record AwardRow(
    int Index,
    int GroupCode,
    AwardType Type,
    Goal IfType,
    int IfQty,
    int CharCode,
    int Order = 1
)
{
    public ItemQty[] Reward { get; init; } = [];
}

/// <summary>The steps of one award, in order. They share one count, and the first says what is counted.</summary>
internal sealed record AwardGroup(AwardRow[] Steps)
{
    public int Code => Steps[0].GroupCode;
    public AwardType Type => Steps[0].Type;
    public Goal Goal => Steps[0].IfType;
    public int Character => Steps[0].CharCode;
    public bool IsDaily => Type == AwardType.Daily;

    /// <summary>The first step whose reward is untaken, or the last step once all are taken.</summary>
    public AwardRow StepOf(AwardProgress progress) =>
        Array.Find(Steps, step => !progress.Taken.ContainsKey(step.Index)) ?? Steps[^1];
}
