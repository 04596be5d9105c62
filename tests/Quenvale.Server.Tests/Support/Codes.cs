namespace Quenvale.Server.Tests;

/// <summary>Item and error codes, written out again so that the tests pin them.</summary>
public static class Codes
{
    public const int Dia = 200;
    public const int Coin = 201;
    public const int HeartSSR = 204;
    public const int HeartSR = 205;
    public const int HeartR = 206;
    public const int HeartN = 207;
    public const int CloverR = 210;
    public const int CloverN = 211;
    public const int Ticket = 230;
    public const int VoteTicket = 233;
    public const int Cutscene = 501;
    public const int EndingCutscene = 502;

    public const int Malformed = 400;
    public const int NoToken = 401;
    public const int CannotPay = 402;
    public const int Forbidden = 403;
    public const int Unknown = 404;
    public const int NotNow = 409;
    public const int Stale = 410;
    public const int Replaced = 9000;
}

/// <summary>The fixture has one common award for each goal, whose group is the goal's number.</summary>
public enum Counted
{
    Login = 1,
    Endings = 3,
    Draws,
    Exchanges,
    Donations,
    Awards,
    Ads,
    Level,
    Link,
    EpisodesEntered,
    Cutscenes,
    EpisodesCleared,
    AllDonations,
    Votes,
    ItemsDonated,
    DeadEnds,
    NormalEndings,
    Missions,
    Secret,
}
