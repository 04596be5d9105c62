namespace Quenvale.Server;

public enum MailType
{
    Plain = 0,
    Purchase = 11,
    PushReward = 22,
}

/// <summary>A mail, stored and sent in the same shape.</summary>
public sealed record Mail
{
    public long MailId { get; init; }
    public MailType Type { get; init; }

    /// <summary>Always 0: the game judges it on its wall clock, which west of Greenwich would call new mail early.</summary>
    public long Stdt => 0;

    /// <summary>When the mail expires; 0 for never.</summary>
    public long Eddt { get; init; }
    public long OpenDt { get; set; }
    public long ObtainDt { get; set; }
    public IReadOnlyList<MailText> Localization { get; init; } = [];
    public IReadOnlyList<ItemQty> Reward { get; init; } = [];

    /// <summary>The PUSH_REWARD row of a <see cref="MailType.PushReward"/> mail.</summary>
    public int Index { get; init; }
    public string ShopIndex { get; init; } = "";
    public string TransactionId { get; init; } = "";
    public bool Restore { get; init; }

    internal bool HasReward => ObtainDt == 0 && Reward.Count > 0;
    internal bool IsFinished => OpenDt != 0 && !HasReward;

    internal bool IsExpired(long time) => Eddt != 0 && Eddt < time;
}

public sealed record MailText(string Language, string Title, string Message, string OpenUrl = "");
