/*
 * Names rows of the VALUE table by their index, so that rules can ask Tables for a number by name.
 * The numbers are the table's own keys: a wrong one reads another row, or 0 if there is none,
 * without an error.
 */
namespace Quenvale.Server;

/// <summary>The rows of the VALUE table that rules read. Durations are in seconds, prices in Dia unless named.</summary>
internal enum Value
{
    MaxLevel = 30000,
    NormalEndingExp = 30020,
    DeadEndingExp = 30021,
    FreeChoiceExp = 30022,
    PaidChoiceExp = 30023,
    LobbyAdReward = 30025,
    LobbyAdCooldown = 30026,
    LobbyAdsPerDay = 30027,
    RenamePrice = 30028,
    MissionChangePrice = 30030,
    MissionChangeAdCooldown = 30031,
    MissionCutByAd = 30032,
    MissionCutAdCooldown = 30033,
    MissionCutPrice = 30034,
    MissionCutByDia = 30035,
    ExchangeRateN = 30039,
    ExchangeRateR = 30040,
    ExchangeRateSR = 30041,
    ExchangeCoinsN = 30042,
    ExchangeCoinsR = 30043,
    ExchangeCoinsSR = 30044,
    VoteAdCooldown = 30046,
    VoteAdsPerDay = 30047,
    AdShopLifetime = 30048,
    AdShopRefreshPrice = 30049,
    AdShopRefreshesPerDay = 30050,
    VoteLevel = 30051,
    ItemsPerVoteTicket = 30052,
    BoxTutorialTickets = 30054,
    LeaveAdCooldown = 30055,
    LeaveAdsPerDay = 30056,
    LeaveAdReward = 30057,
}

/// <summary>
/// The first Value is the enum above, used as the key; the second is the plain number that the
/// Tables indexer returns.
/// </summary>
internal sealed record ValueRow(Value Index, int Value);
