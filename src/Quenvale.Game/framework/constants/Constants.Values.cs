/*
 * Names the rows that hold tunable numbers, so that a number can change in the table while the
 * code keeps its id. A constant is a key and not the value: kVALUE_USER_MAX_LEVEL is 30000, the
 * row to look up, not a level cap of 30000. Comparing a constant directly with a game quantity
 * compiles but compares with the id.
 */
namespace Quenvale;

// Row ids of the VALUE table; TableManager.GetValue gives the number behind each.
public static partial class Constants
{
    public const int kVALUE_USER_MAX_LEVEL = 30000;
    public const int kVALUE_DIA_TO_ITEM1 = 30001;
    public const int kVALUE_DIA_TO_ITEM2 = 30002;
    public const int kVALUE_DIA_TO_ITEM3 = 30003;
    public const int kVALUE_DIA_TO_ITEM4 = 30004;
    public const int kVALUE_DIA_TO_ITEM5 = 30005;
    public const int kVALUE_DIA_TO_ITEM6 = 30006;
    /// <summary>
    /// The ids jump from 30006 to 30020 here and have smaller gaps below, so do not count through
    /// the range as if each id had a name.
    /// </summary>
    public const int kVALUE_NORMAL_ENDING_EXP = 30020;
    public const int kVALUE_DEAD_ENDING_EXP = 30021;
    public const int kVALUE_NORMAL_SELECT_EXP = 30022;
    public const int kVALUE_PAY_SELECT_EXP = 30023;
    public const int kVALUE_PAY_CHARACTER_PAY = 30024;
    public const int kVALUE_SHOP_REWARDED_AD_REWARD = 30025;
    public const int kVALUE_SHOP_REWARDED_AD_COOLDOWN = 30026;
    public const int kVALUE_SHOP_REWARDED_AD_MAX_COUNT = 30027;
    public const int kVALUE_PAY_NAME_CAHNGE = 30028;
    public const int kVALUE_MISSION_CHANGE_PRICE = 30030;
    public const int kVALUE_MISSION_CHANGE_AD_COOLDOWN = 30031;
    public const int kVALUE_MISSION_REDUCTION_DT_FOR_AD = 30032;
    public const int kVALUE_MISSION_REDUCTION_AD_COOLDOWN = 30033;
    public const int kVALUE_MISSION_REDUCTION_PRICE = 30034;
    public const int kVALUE_MISSION_REDUCTION_DT_FOR_CASH = 30035;
    public const int kVALUE_EXCHANGE_GRADE1_GRADE2 = 30039;
    public const int kVALUE_EXCHANGE_GRADE2_GRADE3 = 30040;
    public const int kVALUE_EXCHANGE_GRADE3_GRADE4 = 30041;
    /// <summary>
    /// Each PAY row lies three above the row of the same grade step, as 30039 and 30042 do.
    /// </summary>
    public const int kVALUE_EXCHANGE_GRADE1_GRADE2_PAY = 30042;
    public const int kVALUE_EXCHANGE_GRADE2_GRADE3_PAY = 30043;
    public const int kVALUE_EXCHANGE_GRADE3_GRADE4_PAY = 30044;
    public const int kVALUE_RANDOM_BOX_DELAY_TIME = 30045;
    public const int kVALUE_SHOP_VOTE_AD_COOLDOWN = 30046;
    public const int kVALUE_SHOP_VOTE_AD_MAX_COUNT = 30047;
    public const int kVALUE_AD_SHOP_COOLDOWN = 30048;
    public const int kVALUE_AD_SHOP_PAY_QTY = 30049;
    public const int kVALUE_AD_SHOP_DAILY_COUNT = 30050;
    public const int kVALUE_LEVEL_VOTE = 30051;
    public const int kVALUE_DONATION_TO_VOTE_TICEKT = 30052;
    public const int kVALUE_RANDOM_BOX_TUTORIAL_QTY = 30054;
    public const int kVALUE_BACK_TO_AD_COOLDOWN = 30055;
    public const int kVALUE_BACK_TO_AD_MAX_COUNT = 30056;
    public const int kVALUE_BACK_TO_AD_REWARD = 30057;
    public const int kVALUE_RANDOMBOX_TUTOTIAL_SELECT_GROUP = 30058;
    public const int kVALUE_LEVEL_MISSION = 30059;
    /// <summary>
    /// Has the same id as kVALUE_LEVEL_MISSION, so both names read one row and an edit to it
    /// reaches the users of both.
    /// </summary>
    public const int kVALUE_NOT_VALID_TUTORIAL = 30059;
    public const int kVALUE_LEVEL_GALLERY = 30060;
    public const int kVALUE_LEVEL_CHANGE_CHARACTER = 30061;
    public const int kVALUE_LEVEL_ROUTE = 30062;
    public const int kVALUE_QTY_EXCELLENT_EFFECT = 30063;
    public const int kVALUE_LEVEL_SKIP = 30064;
}
