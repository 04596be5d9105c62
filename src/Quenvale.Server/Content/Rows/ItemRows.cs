namespace Quenvale.Server;

/// <summary>An item and an amount: a reward, a price or a result.</summary>
public sealed record ItemQty(int ItemCode, int Qty);

/// <summary>The item codes that rules name.</summary>
public static class ItemCodes
{
    public const int Dia = 200;
    public const int Coin = 201;
    public const int Exp = 203;
    public const int Ticket = 230;
    public const int VoteTicket = 233;
}

internal enum ItemType
{
    Donation = 2,
    Cutscene = 3,
}

internal enum ItemGrade
{
    N = 1,
    R = 2,
    SR = 3,
    SSR = 4,
}

internal sealed record ItemRow(int ItemCode, ItemType Type, int SecondType, ItemGrade Grade, int CharCode)
{
    public ItemQty[] Reward { get; init; } = [];
}
