namespace Quenvale.Server;

internal enum ShopType
{
    AdShop = 7,
}

internal sealed record ShopRow(
    int Index,
    bool Active,
    ShopType Type,
    bool Direct,
    ItemQty? Payment,
    long Stdt,
    long Eddt
)
{
    /// <summary>The store's product id; empty for a row that is sold for game currency.</summary>
    public string AosId { get; init; } = "";
    public ItemQty[] Reward { get; init; } = [];

    public bool IsOnSale(long time) => Active && Window.OrAlways(Stdt, Eddt).Holds(time);
}

internal enum AdSlotType
{
    Ads = 1,
}

internal sealed record AdSlotRow(int Index, AdSlotType Type)
{
    public Candidate[] ShopIndex { get; init; } = [];

    public sealed record Candidate(int Index, int Prob);
}

/// <summary>One kind of random box. Requests name it by its type.</summary>
internal sealed record BoxRow(int Index, int Type, int BonusSale, int AdCount, int AdTime)
{
    public Window Date { get; init; } = Window.Always;
    public FreeDraws Free { get; init; } = new(0, 0);
    public ItemQty[] Count { get; init; } = [];
    public ItemQty[] Pay { get; init; } = [];

    public sealed record FreeDraws(int DailyMax, int Max);
}

/// <summary>One outcome of a draw, with its weight in each type of box.</summary>
internal sealed record PrizeRow(int Index)
{
    public Weight[] Prob { get; init; } = [];
    public ItemQty[] Reward { get; init; } = [];

    public int WeightIn(BoxRow box) => Array.Find(Prob, weight => weight.Type == box.Type)?.Prob ?? 0;

    public sealed record Weight(int Type, int Prob);
}
