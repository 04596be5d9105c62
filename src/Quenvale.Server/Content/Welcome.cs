namespace Quenvale.Server;

/// <summary>What a new user starts with.</summary>
internal sealed record Welcome
{
    public ItemQty[] Item { get; init; } = [];
    public Letter[] Mail { get; init; } = [];

    /// <param name="Days">How long the mail keeps; 0 for ever.</param>
    public sealed record Letter(int Days, ItemQty[] Reward, MailText[] Localization);
}
