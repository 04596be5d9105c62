/*
 * Gives the columns of the story tables their types: episodes, choices, chapters, endings and
 * characters. Tables fills them from JSON and keeps episodes, choices, endings and characters by
 * key, but chapters and their parts as plain lists. Condition and reward lists start empty for
 * rows without those columns.
 */
namespace Quenvale.Server;

internal enum EpisodeType
{
    Interview = 1,
    MainStory = 2,
    SubStory = 3,
    NormalEnding = 4,
    DeadEnding = 5,
}

internal sealed record EpisodeRow(int Index, EpisodeType Type, int StartCharacter, int NextFile, ItemQty? EnterReward)
{
    public Condition[] If { get; init; } = [];
    public ItemQty[] Reward { get; init; } = [];

    /// <summary>Interviews and side stories stand beside the route and can be played from the gallery.</summary>
    public bool IsAside => Type is EpisodeType.Interview or EpisodeType.SubStory;
}

internal enum ConditionType
{
    Story = 1,
    Level = 2,
    Obtain = 3,
}

internal sealed record Condition(ConditionType NeedType, int NeedIndex, int NeedQty);

internal sealed record ChoiceRow(
    int SelectIndex,
    int GroupCode,
    bool IsInvisible,
    bool IsDonation,
    int LinkFile,
    ChoiceRow.Cost? Pay
)
{
    public ItemQty[] Reward { get; init; } = [];

    /// <summary>
    /// Null means the choice is free. Both numbers must be above zero: item 200 with quantity 5 is
    /// a price, item 200 with quantity 0 is none.
    /// </summary>
    public ItemQty? Price => Pay is { NeedIndex: > 0, NeedQty: > 0 } ? new(Pay.NeedIndex, Pay.NeedQty) : null;

    public sealed record Cost(int NeedIndex, int NeedQty);
}

internal sealed record ChapterRow(int Chapter, int CharCode)
{
    public ItemQty[] Reward { get; init; } = [];
}

internal sealed record ChapterPartRow(int Chapter, int CharCode, int SelectGroup, int StoryIndex);

internal sealed record EndingRow(int Index, int CutsceneIndex);

internal sealed record CharacterRow(int Index, bool IsChange);
