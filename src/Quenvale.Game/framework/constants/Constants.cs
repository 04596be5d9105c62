namespace Quenvale;

/// <summary>Numbers and paths that are fixed in the app.</summary>
public static partial class Constants
{
    /// <summary>The app version, which the server's version gates are compared with.</summary>
    public const int kVERSION = 5;

    public const int kWITH_AD_MULTIPLY = 2;
    public const string kIMAGE_SUFFIX_CLOSE = "_CLOSE";
    public const string kIMAGE_SUFFIX_OPEN = "_OPEN";

    /// <summary>Who the vote, award and gallery screens show first.</summary>
    public const kCHARACTER kCAHRACTER_DEFAULT = kCHARACTER.Corvenik;

    /// <summary>Where a character without any story progress stands.</summary>
    public const int kDEFAULT_STORY_INDEX = 100;

    /// <summary>An end time, in epoch milliseconds, that is never reached.</summary>
    public const long kEND_DATE = 99999999999999;

    public const int kTEXT_HIDDEN_ENDING_CONDITION = 5021;

    /// <summary>The CODE of the error that says the account has signed in elsewhere.</summary>
    public const int kERROR_DUPLICATE_ACCESS = 9000;

    /// <summary>The MESSAGE of the error that sends the player back to the title.</summary>
    public const int kERROR_VOTE_UPDATE = 10000;

    public const int kSHOP_INDEX_AD_REMOVE = 202;
    public const int kSHOP_INDEX_TWITTER = 310;
    public const int kSHOP_INDEX_FACEBOOK = 311;
    public const int kSHOP_LOBBY_PACKAGE_INDEX_314 = 314;

    // Values of a reply's CHEAT section.
    public const int kCHEAT_TYPE_ITEM_RESET = 1;
    public const int kCHEAT_TYPE_SELECT_RESET = 2;
    public const int kCHEAT_TYPE_USER_RESET = 3;
    public const int kCHEAT_TYPE_STORY_RESET = 4;
    public const int kCHEAT_TYPE_GET_ITEM = 5;

    /// <summary>The design screen.</summary>
    public static readonly Vector2 kSCREEN_SIZE_BASIC = new(720, 1280);

    /// <summary>The design screen stretched for the tallest device.</summary>
    public static readonly Vector2 kSCREEN_SIZE_MAX = new(720, 1560);
}
