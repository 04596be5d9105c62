namespace Quenvale.Server;

/// <summary>
/// All that is kept of one user, stored as one JSON document, so renaming a property loses what it held.
/// Times are epoch milliseconds and 0 means "never". Dictionaries keep the order in which entries were added.
/// </summary>
public sealed class User
{
    public required string Id { get; init; }
    public long CreatedAt { get; init; }
    public long UpdatedAt { get; set; }
    public long ActiveAt { get; set; }

    /// <summary>The latest local day on which the user was seen, in days since the epoch.</summary>
    public int Day { get; set; }

    public string Name { get; set; } = "";
    public int LoginType { get; set; }
    public long ReviewedAt { get; set; }
    public long TutorialDoneAt { get; set; }
    public long BoxTutorialDoneAt { get; set; }
    public Dictionary<int, long> PopupsSeen { get; init; } = [];

    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public Dictionary<int, long> LevelRewards { get; init; } = [];

    public Dictionary<int, int> Items { get; init; } = [];

    /// <summary>Whether each owned cut-scene has been looked at.</summary>
    public Dictionary<int, bool> CutscenesSeen { get; init; } = [];
    public Dictionary<int, long> CutsceneRewards { get; init; } = [];

    /// <summary>The playing character; 0 until one is chosen.</summary>
    public int Character { get; set; }
    public Dictionary<int, Route> Routes { get; init; } = [];

    /// <summary>When each chapter's reward was taken, by character and chapter.</summary>
    public Dictionary<int, Dictionary<int, long>> ChapterRewards { get; init; } = [];
    public Dictionary<int, long> ChoicesBought { get; init; } = [];

    /// <summary>When each choice was first played, by episode and choice.</summary>
    public Dictionary<int, Dictionary<int, long>> ChoicesPlayed { get; init; } = [];

    /// <summary>The choices of each character's current run, which the credits list.</summary>
    public Dictionary<int, Dictionary<int, long>> ChoicesOfRun { get; init; } = [];

    public Dictionary<int, AwardProgress> Awards { get; init; } = [];
    public Dictionary<int, Attendance> Attendance { get; init; } = [];
    public Mission Mission { get; init; } = new();

    public List<Mail> Mails { get; init; } = [];
    public long LastMailId { get; set; }
    public HashSet<int> PushRewardsMailed { get; init; } = [];

    public Dictionary<int, BoxProgress> Boxes { get; init; } = [];
    public Dictionary<int, AdSlot> AdSlots { get; init; } = [];

    public DailyUse LobbyAd { get; init; } = new();
    public DailyUse LeaveAd { get; init; } = new();
    public DailyUse VoteAd { get; init; } = new();

    /// <summary>The ad shop's paid refreshes today, and the end of its line-up.</summary>
    public DailyUse AdShop { get; init; } = new();

    public bool HasFreeVote { get; set; }
    public bool HasClap { get; set; }

    public List<StoreTransaction> Transactions { get; init; } = [];
    public OfferwallAccount Offerwall { get; init; } = new();

    public bool HasPlayed(int choice) => ChoicesPlayed.Values.Any(choices => choices.ContainsKey(choice));
}
