namespace Quenvale;

/// <summary>Codes of the items that the code knows by name. The ITEM table holds more.</summary>
public enum kITEM
{
    Dia = 200,
    Coin = 201,
    AdRemove = 202,
    Exp = 203,
    DonationHeartSSR = 204,
    DonationHeartSR = 205,
    DonationHeartR = 206,
    DonationHeartN = 207,
    DonationCloverSSR = 208,
    DonationCloverSR = 209,
    DonationCloverR = 210,
    DonationCloverN = 211,
    DonationDiaSSR = 212,
    DonationDiaSR = 213,
    DonationDiaR = 214,
    DonationDiaN = 215,
    DonationSpadeSSR = 216,
    DonationSpadeSR = 217,
    DonationSpadeR = 218,
    DonationSpadeN = 219,
    Ticket = 230,
    VoteTicket = 233,
    PreOrderMark = 234,
}
