namespace Quenvale.Server;

/// <summary>The parts of the user document. A reply carries each part that a rule names, whole.</summary>
[Flags]
internal enum Section
{
    None = 0,
    Profile = 1 << 0,
    Level = 1 << 1,
    LevelRewards = 1 << 2,
    Cutscenes = 1 << 3,
    Chapter = 1 << 4,
    Story = 1 << 5,
    Choices = 1 << 6,
    Awards = 1 << 7,
    Attendance = 1 << 8,
    Mission = 1 << 9,
    Mail = 1 << 10,
    Boxes = 1 << 11,
    AdShop = 1 << 12,
    Ads = 1 << 13,
    Votes = 1 << 14,
    Purchases = 1 << 15,

    /// <summary>What a new day changes.</summary>
    Daily = Attendance | Awards | Ads | Boxes | Votes,
    All = ~None,
}

/// <summary>What a cheat emptied. The game's merges only add, so it has to be told.</summary>
internal enum Wipe
{
    Items = 1,
    ChoicesBought = 2,
    Story = 4,
}

/// <summary>What the reply to a request has to tell.</summary>
internal sealed class Outcome
{
    public Section Sections { get; set; }

    /// <summary>The items whose totals are reported.</summary>
    public HashSet<int> Items { get; } = [];

    /// <summary>Every gain, in the order it was made.</summary>
    public List<ItemQty> Gains { get; } = [];
    public IReadOnlyList<ItemQty>? MissionRewards { get; set; }
    public IReadOnlyList<ItemQty>? Draws { get; set; }
    public List<long> DeletedMails { get; } = [];

    /// <summary>The season that was voted in; otherwise the reply shows the first one running.</summary>
    public SeasonRow? Season { get; set; }
    public Wipe? Wipe { get; set; }
}
