namespace Quenvale;

/// <summary>What lights the red dots of the lobby, its navigation bar and the story's options bar.</summary>
public static class RedDotRules
{
    private const int kMILLISECONDS = 1000;

    public static bool CanClaimDailyAward => Data.GetIsClearAward(AwardData.kTYPE.Daily);

    public static bool CanOpenRandomBox => Data.GetIsCanGetFreeRandomBox() || Data.GetIsCanGetADRandomBox();

    /// <summary>Whether the ad shop's line-up has expired.</summary>
    public static bool IsADShopDue => Data.UserData.SHOP_AD.SHOP_AD_EDDT < Now;

    /// <summary>Whether a free vote waits, or a clap between seasons.</summary>
    public static bool CanVote =>
        Data.UserData.LEVEL.LEVEL >= Tables.GetValue(Constants.kVALUE_LEVEL_VOTE)
        && (
            (Data.IsFreeCharacterVote && Tables.GetValidEventVote(EventVoteData.kTYPE.Normal) != null)
            || (Data.IsCanClap && Tables.GetValidEventVote(EventVoteData.kTYPE.Rest) != null)
        );

    public static bool HasLobbyNews =>
        CanWatchAd
        || CanClaimDailyAward
        || !Data.SettingData.IS_SEE_STARTER_PACKAGE
        || CanVote
        || IsADShopDue
        || Data.GetIsShowUserInfoRedDot()
        || Data.GetIsCanObtainRoute()
        || CanOpenRandomBox;

    public static bool HasGalleryNews =>
        Tables.GetCharacterList().Exists(code => GalleryContents.HasNews((kCHARACTER)code));

    private static DataManager Data => DataManager.Instance;
    private static TableManager Tables => TableManager.Instance;
    private static long Now => NetworkManager.Instance.GetCurrentTime();

    // As on the ad button itself, the last second of a cool-down does not count.
    private static bool CanWatchAd =>
        Data.UserAdData.SHOP_AD_COUNT < Tables.GetValue(Constants.kVALUE_SHOP_REWARDED_AD_MAX_COUNT)
        && Data.UserAdData.SHOP_AD_EDDT - Now < kMILLISECONDS;
}
