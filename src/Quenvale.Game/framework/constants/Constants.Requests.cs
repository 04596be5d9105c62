/*
 * Gives the numbers that tell a callable function which of its operations to run. A number has
 * meaning only together with its function: 1 is kAPI_TYPE_USER_GET_ALL for "user" but
 * kAPI_TYPE_STORY_FINISH for "story". They are plain int constants, so the compiler accepts a code
 * from the wrong group. Sender and receiver must agree on them, so a new operation needs a number
 * not yet used in its group, and existing ones must keep theirs.
 */
namespace Quenvale;

// Operation codes sent as API_TYPE. The numbering starts again for each callable function.
public static partial class Constants
{
    // "user"
    public const int kAPI_TYPE_USER_GET_ALL = 1;
    public const int kAPI_TYPE_USER_LEVEL_REWARD = 2;
    public const int kAPI_TYPE_USER_INPUT_NAME = 3;
    public const int kAPI_TYPE_USER_REVIEW = 4;
    public const int kAPI_TYPE_USER_TUTORIAL_CLEAR = 5;
    public const int kAPI_TYPE_USER_ATTENDANCE_V2 = 6;
    /// <summary>
    /// Belongs to "user" in spite of its CHEAT name; in the "cheat" group 7 is
    /// kAPI_TYPE_CHEAT_LEVEL_SET.
    /// </summary>
    public const int kAPI_TYPE_CHEAT_ACCOUNT_DROP = 7;
    public const int kAPI_TYPE_USER_AWARD_REWARD = 8;
    public const int kAPI_TYPE_USER_CUT_SCENE_REWARD = 9;
    public const int kAPI_TYPE_USER_RESET_DAILY = 10;
    public const int kAPI_TYPE_USER_CHECK_CUTSCENE = 11;
    public const int kAPI_TYPE_USER_LINK_ACCOUNT = 12;
    public const int kAPI_TYPE_USER_CHECK_ATTENDANCE = 13;
    public const int kAPI_TYPE_USER_RANDOMBOX_TUTORIAL_CLEAR = 14;
    public const int kAPI_TYPE_USER_POPUP_INFO = 15;

    // "story"
    public const int kAPI_TYPE_STORY_FINISH = 1;
    public const int kAPI_TYPE_STORY_TIMEOUT_SELECT = 2;
    public const int kAPI_TYPE_STORY_SELECT_BUY = 3;
    public const int kAPI_TYPE_STORY_SELECT_PLAY = 4;
    public const int kAPI_TYPE_STORY_START = 5;
    public const int kAPI_TYPE_STORY_SELECT_BUY_DIA = 6;
    public const int kAPI_TYPE_STORY_START_FROM_DEAD = 7;
    public const int kAPI_TYPE_STORY_AWARD_STORY = 8;
    public const int kAPI_TYPE_STORY_BACK_TO_LOBBY_AD = 9;
    public const int kAPI_TYPE_STORY_GET_ILLUST = 10;

    // "shop"
    public const int kAPI_TYPE_SHOP_PURCHASE = 1;
    public const int kAPI_TYPE_SHOP_SELL_CLOTHES = 2;
    public const int kAPI_TYPE_SHOP_REWARDED_AD = 3;
    public const int kAPI_TYPE_SHOP_OFFERWALL = 4;
    public const int kAPI_TYPE_SHOP_RESTORE = 5;
    /// <summary>
    /// Has its own number beside kAPI_TYPE_SHOP_PURCHASE, so 1 and 6 remain two separate
    /// operations.
    /// </summary>
    public const int kAPI_TYPE_SHOP_PURCHASE_V2 = 6;
    public const int kAPI_TYPE_SHOP_RANDOM_BOX_ONE = 7;
    public const int kAPI_TYPE_SHOP_RANDOM_BOX_TEN = 8;
    public const int kAPI_TYPE_SHOP_RANDOM_FREE_BOX_ONE = 9;
    public const int kAPI_TYPE_SHOP_UPDATE_RANDOM = 10;
    public const int kAPI_TYPE_SHOP_EXCHANGE = 11;
    public const int kAPI_TYPE_SHOP_RANDOM_BOX_AD = 12;
    public const int kAPI_TYPE_SHOP_CHARACTER_VOTE_AD = 13;
    /// <summary>
    /// From here to 17 the names no longer start with kAPI_TYPE_SHOP, but the codes continue the
    /// "shop" numbering.
    /// </summary>
    public const int kAPI_TYPE_AD_SHOP_GET = 14;
    public const int kAPI_TYPE_AD_SHOP_FREE_UPDATE = 15;
    public const int kAPI_TYPE_AD_SHOP_PAY_UPDATE = 16;
    public const int kAPI_TYPE_VOTE_TICKET = 17;

    // "mail"
    public const int kAPI_TYPE_MAIL_OPEN = 1;
    public const int kAPI_TYPE_MAIL_OBTAIN = 2;
    public const int kAPI_TYPE_MAIL_DELETE = 3;
    public const int kAPI_TYPE_MAIL_PUSH_REWARD = 4;

    // "chapter"
    public const int kAPI_TYPE_CHAPTER_REWARD = 1;

    // "mission"
    public const int kAPI_TYPE_MISSION_START = 1;
    public const int kAPI_TYPE_MISSION_CHANGE = 2;
    public const int kAPI_TYPE_MISSION_REDUCTION = 3;
    public const int kAPI_TYPE_MISSION_COMPLETE = 4;
    public const int kAPI_TYPE_MISSION_FREE_CHANGE = 5;
    public const int kAPI_TYPE_MISSION_AD_REWARD = 6;

    // "character"
    public const int kAPI_TYPE_CHARACTER_CHANGE = 1;
    /// <summary>
    /// The group goes from 1 straight to 3, so a code cannot be told from its place in the list.
    /// </summary>
    public const int kAPI_TYPE_CHARACTER_PLUS_LIKE_COUNT = 3;
    public const int kAPI_TYPE_CHARACTER_PLUS_PAY_LIKE_COUNT = 4;
    public const int kAPI_TYPE_GET_CHARACTER_LIKE_COUNT = 5;
    public const int kAPI_TYPE_CLEAR_CHARACTER_LIKE_COUNT = 6;

    // "cheat"
    public const int kAPI_TYPE_CHEAT_STORY = 1;
    public const int kAPI_TYPE_CHEAT_STORY_RESET = 2;
    /// <summary>
    /// Not the numbering of a reply's CHEAT section: an item reset is requested with 3 but is
    /// kCHEAT_TYPE_ITEM_RESET, 1, in the reply.
    /// </summary>
    public const int kAPI_TYPE_CHEAT_ITEM_RESET = 3;
    public const int kAPI_TYPE_CHEAT_SELECT_RESET = 4;
    public const int kAPI_TYPE_CHEAT_ITEM = 5;
    public const int kAPI_TYPE_CHEAT_ALL_GET_ITEM = 6;
    public const int kAPI_TYPE_CHEAT_LEVEL_SET = 7;
    public const int kAPI_TYPE_CHEAT_RANDOMBOX = 8;
    public const int kAPI_TYPE_CHEAT_CHANGE_DT = 9;
    public const int kAPI_TYPE_CHEAT_CHANGE_ATTENDANCE_DT = 10;

    // Reserved: no callable serves these.
    public const int kAPI_TYPE_CHEAT_DROP_ACCOUNT = 0;
    /// <summary>
    /// The value is also a live code elsewhere: sent to "user", 1 would mean
    /// kAPI_TYPE_USER_GET_ALL.
    /// </summary>
    public const int kAPI_TYPE_ILLUST_OBTAIN = 1;
    public const int kAPI_TYPE_ILLUST_CHECK = 2;
}
