/*
 * Lets code name an interface template by a constant instead of a typed path. Each path is
 * Prefabs/UI, then a folder, then the template's name, without a file extension. A constant's name
 * does not always mirror its folder or template, so read the value before moving or renaming
 * anything. The compiler does not check the text, so a path that matches no template can only show
 * up at run time. Because the members are const, an assembly that uses them keeps its own copy of
 * the text and must be rebuilt after a change.
 */
namespace Quenvale;

// Paths of the built-in templates of screens, popups and slots, by area.
public static partial class Constants
{
    public const string kPREFAB_UI_BUNDLE = "Prefabs/UI/Bundle/UIBundle";

    /// <summary>
    /// One of three asset direction templates; the Effect and Tween ones stand further down and
    /// have paths of their own.
    /// </summary>
    public const string kPREFAB_UI_COMMON_ASSET_DIRECTION = "Prefabs/UI/Common/UIAssetDirection";
    public const string kPREFAB_UI_COMMON_FADE = "Prefabs/UI/Common/UIFade";
    /// <summary>
    /// A separate template from UIFade, not a mode of it, so the two constants cannot stand in for
    /// each other.
    /// </summary>
    public const string kPREFAB_UI_COMMON_FADE_INOUT = "Prefabs/UI/Common/UIFadeInOut";
    public const string kPREFAB_UI_COMMON_FAVOR_EFFECT = "Prefabs/UI/Common/UIFavorEffect";
    public const string kPREFAB_UI_COMMON_ITEM_POPUP = "Prefabs/UI/Common/UIItemPopup";
    public const string kPREFAB_UI_COMMON_NETWORK_PROGRESS = "Prefabs/UI/Common/UINetworkProgress";
    public const string kPREFAB_UI_COMMON_PERMISSION_POPUP = "Prefabs/UI/Common/UIPermissionPopup";
    public const string kPREFAB_UI_COMMON_TOAST = "Prefabs/UI/Common/UIToast";
    /// <summary>
    /// Kept in the Common folder although it concerns stories; UIStoryToast and UIStoryLightToast
    /// are in the Story folder.
    /// </summary>
    public const string kPREFAB_UI_COMMON_STORY_REWARD_TOAST = "Prefabs/UI/Common/UIStoryRewardToast";
    /// <summary>
    /// The path has a small b in UITopbar, while the slot's path has a capital in UITopBarSlot.
    /// Copy each spelling exactly, as a lookup that tells case apart would miss the other one.
    /// </summary>
    public const string kPREFAB_UI_COMMON_TOP_BAR = "Prefabs/UI/Common/UITopbar";
    public const string kPREFAB_UI_COMMON_TOP_BAR_SLOT = "Prefabs/UI/Common/UITopBarSlot";
    public const string kPREFAB_UI_COMMON_TOUCH_EFFECT = "Prefabs/UI/Common/UITouchEffect";
    public const string kPREFAB_UI_COMMON_TOUCH_IGNORE = "Prefabs/UI/Common/UITouchIgnore";
    public const string kPREFAB_UI_COMMON_AGE_SLOT = "Prefabs/UI/Common/UIAgeSlot";
    public const string kPREFAB_UI_COMMON_SHADOW_CURTAIN = "Prefabs/UI/Common/UIShadowCurtain";
    public const string kPREFAB_UI_COMMON_REVIEW = "Prefabs/UI/Common/UIReviewPopup";
    public const string kPREFAB_UI_COMMON_PRIVACY = "Prefabs/UI/Common/UIPrivacyPopup";
    public const string kPREFAB_UI_COMMON_AGE = "Prefabs/UI/Common/UIAgePopup";
    /// <summary>
    /// Differs from kPREFAB_UI_USERINFO_INPUT_NAME, which has nearly the same name but leads to
    /// UIUserInfoRenamePopup.
    /// </summary>
    public const string kPREFAB_UI_COMMON_INPUT_NAME = "Prefabs/UI/Common/UIInputNamePopup";
    /// <summary>
    /// The shared item slot. The bag, shop and attendance areas have item slots of their own, so a
    /// change to this template does not reach those.
    /// </summary>
    public const string kPREFAB_UI_COMMON_USER_ITEM_SLOT = "Prefabs/UI/Common/UIItemSlot";
    public const string kPREFAB_UI_COMMON_LOADING_CUTSCENE = "Prefabs/UI/Common/UILoadingCutScene";
    public const string kPREFAB_UI_COMMON_LOADING_CUTSCENE_SLOT = "Prefabs/UI/Common/UILoadingCutSceneSlot";
    /// <summary>
    /// This popup and its slot form a pair apart from UICharacterSelectPopup and
    /// UICharacterSelectSlot below; take both halves from the same pair.
    /// </summary>
    public const string kPREFAB_UI_COMMON_CHRACTER_CHANGE_POPUP = "Prefabs/UI/Common/UICharacterChangePopup";
    public const string kPREFAB_UI_COMMON_CHRACTER_CHANGE_SLOT = "Prefabs/UI/Common/UICharacterChangeSlot";
    public const string kPREFAB_UI_COMMON_TRIGGER = "Prefabs/UI/Common/UITriggerWarning";
    public const string kPREFAB_UI_COMMON_ASSET_DIRECTION_EFFECT = "Prefabs/UI/Common/UIAssetDirectionEffect";
    public const string kPREFAB_UI_COMMON_ASSET_DIRECTION_TWEEN = "Prefabs/UI/Common/UIAssetDirectionTween";
    /// <summary>
    /// The template is called UIDropDownSlot, so search for that name and not for the constant's.
    /// </summary>
    public const string kPREFAB_UI_COMMON_POPUPLIST_SLOT = "Prefabs/UI/Common/UIDropDownSlot";
    public const string kPREFAB_UI_COMMON_CHARACTER_POPUP = "Prefabs/UI/Common/UICharacterSelectPopup";
    public const string kPREFAB_UI_COMMON_CHARACTER_SLOT = "Prefabs/UI/Common/UICharacterSelectSlot";
    /// <summary>
    /// The vote shop's slot and popup lie in the Common folder despite LOBBY in their names; the
    /// other character vote templates are under Lobby.
    /// </summary>
    public const string kPREFAB_UI_LOBBY_CHARACTER_VOTE_SHOP_SLOT = "Prefabs/UI/Common/UICharacterVoteShopSlot";
    public const string kPREFAB_UI_LOBBY_CHARACTER_VOTE_SHOP_POPUP = "Prefabs/UI/Common/UICharacterVoteShopPopup";
    /// <summary>
    /// Here POPUP does not stand for the Popup folder: the path leads to Common.
    /// </summary>
    public const string kPREFAB_UI_POPUP_GUEST_LOGIN_POPUP = "Prefabs/UI/Common/UIGuestLoginPopup";

    public const string kPREFAB_UI_AWARD_SCENE = "Prefabs/UI/Award/UIAwardScene";
    public const string kPREFAB_UI_AWARD_SLOT = "Prefabs/UI/Award/UIAwardSlot";
    /// <summary>
    /// The daily popup has its own slot, UIAwardDailySlot; UIAwardSlot is a different template.
    /// </summary>
    public const string kPREFAB_UI_AWARD_DAILY_POPUP = "Prefabs/UI/Award/UIAwardDailyPopup";
    public const string kPREFAB_UI_AWARD_DAILY_SLOT = "Prefabs/UI/Award/UIAwardDailySlot";

    public const string kPREFAB_UI_GALLERY_SCENE = "Prefabs/UI/Gallery/UIGalleryScene";
    public const string kPREFAB_UI_GALLERY_SLOT = "Prefabs/UI/Gallery/UIGallerySlot";
    /// <summary>
    /// Side stories have a slot template of their own, so a change to the look of gallery slots may
    /// have to be made in both.
    /// </summary>
    public const string kPREFAB_UI_GALLERY_SIDE_STORY_SLOT = "Prefabs/UI/Gallery/UIGallerySideStorySlot";
    public const string kPREFAB_UI_GALLERY_CUTSCENE_POPUP = "Prefabs/UI/Gallery/UIGalleryCutscenePopup";

    public const string kPREFAB_UI_MISSION_SCENE = "Prefabs/UI/Mission/UIMissionScene";
    public const string kPREFAB_UI_MISSION_CHANGE_POPUP = "Prefabs/UI/Mission/UIMissionChangePopup";

    /// <summary>
    /// Called a popup here, while the template's name ends in Scene. The suffix of a constant is
    /// therefore no guide to the name of the file.
    /// </summary>
    public const string kPREFAB_UI_BAG_POPUP = "Prefabs/UI/Bag/UIBagScene";
    public const string kPREFAB_UI_BAG_SLOT = "Prefabs/UI/Bag/UIBagItemSlot";
    public const string kPREFAB_UI_BAG_ECHANT_SLOT = "Prefabs/UI/Bag/UIBagEnchantSlot";

    /// <summary>
    /// RANDOM in these names stands for the RandomBox folder, and the templates all begin with
    /// UIRandomBox.
    /// </summary>
    public const string kPREFAB_UI_RANDOM_POPUP = "Prefabs/UI/RandomBox/UIRandomBoxPopup";
    public const string kPREFAB_UI_RANDOM_SLOT = "Prefabs/UI/RandomBox/UIRandomBoxSlot";
    /// <summary>
    /// One of three slot templates in this folder, beside UIRandomBoxSlot and UIRandomBoxProbSlot;
    /// they differ only in the middle of the name and are easy to mix up.
    /// </summary>
    public const string kPREFAB_UI_RANDOM_BUTTON_SLOT = "Prefabs/UI/RandomBox/UIRandomBoxButtonSlot";
    public const string kPREFAB_UI_RANDOM_RESULT_POPUP = "Prefabs/UI/RandomBox/UIRandomBoxResultPopup";
    public const string kPREFAB_UI_RANDOM_BUY_POPUP = "Prefabs/UI/RandomBox/UIRandomBoxBuyPopup";
    public const string kPREFAB_UI_RANDOM_PROB_POPUP = "Prefabs/UI/RandomBox/UIRandomBoxProbPopup";
    public const string kPREFAB_UI_RANDOM_RPOB_SLOT = "Prefabs/UI/RandomBox/UIRandomBoxProbSlot";

    public const string kPREFAB_UI_USERINFO_USER_INFO_POPUP = "Prefabs/UI/UserInfo/UIUserInfoPopup";
    public const string kPREFAB_UI_USERINFO_INPUT_NAME = "Prefabs/UI/UserInfo/UIUserInfoRenamePopup";

    /// <summary>
    /// The word is doubled because the first names the area and the second the template,
    /// UIAttendancePopup.
    /// </summary>
    public const string kPREFAB_UI_ATTENDANCE_ATTENDANCE = "Prefabs/UI/Attendance/UIAttendancePopup";
    public const string kPREFAB_UI_ATTENDANCE_ATTENDANCE_ITEM_SLOT = "Prefabs/UI/Attendance/UIAttendanceItemSlot";

    public const string kPREFAB_UI_DIARY = "Prefabs/UI/Diary/UIDiary";
    /// <summary>
    /// Only the suffix separates this path from UIDiaryIllustSlot below, and both are valid, so a
    /// mix-up would load the wrong template instead of failing.
    /// </summary>
    public const string kPREFAB_UI_DIARY_ILLUST = "Prefabs/UI/Diary/UIDiaryIllust";
    public const string kPREFAB_UI_DIARY_MEMORY_BUTTON = "Prefabs/UI/Diary/UIDiaryMemoryButton";
    public const string kPREFAB_UI_DIARY_TAB = "Prefabs/UI/Diary/UIDiaryTab";
    public const string kPREFAB_UI_DIARY_ILLUST_SLOT = "Prefabs/UI/Diary/UIDiaryIllustSlot";
    public const string kPREFAB_UI_DIARY_CUT_SLOT = "Prefabs/UI/Diary/UIDiaryCutSlot";
    public const string kPREFAB_UI_DIARY_OBJECT_SLOT = "Prefabs/UI/Diary/UIDiaryObjectSlot";
    public const string kPREFAB_UI_DIARY_OBJECT_POPUP = "Prefabs/UI/Diary/UIDiaryObjectPopup";

    public const string kPREFAB_UI_ROUTE_NODE = "Prefabs/UI/Route/UIRouteNode";
    public const string kPREFAB_UI_ROUTE_SCENE = "Prefabs/UI/Route/UIRouteScene";
    public const string kPREFAB_UI_ROUTE_CHAPTER_SLOT = "Prefabs/UI/Route/UIRouteChapterSlot";
    /// <summary>
    /// CHAPTER is left out of the path, which ends in UIRoutePartSlot.
    /// </summary>
    public const string kPREFAB_UI_ROUTE_CHAPTER_PART_SLOT = "Prefabs/UI/Route/UIRoutePartSlot";
    public const string kPREFAB_UI_ROUTE_SELECT_POPUP = "Prefabs/UI/Route/UIRouteSelectPopup";
    public const string kPREFAB_UI_ROUTE_SELECT_SLOT = "Prefabs/UI/Route/UIRouteSelectSlot";
    public const string kPREFAB_UI_ROUTE_SELECT_DOT_SLOT = "Prefabs/UI/Route/UIRouteSelectDotSlot";
    /// <summary>
    /// The template is plain UIRouteTree, without the Popup ending that UIRouteSelectPopup has.
    /// </summary>
    public const string kPREFAB_UI_ROUTE_TREE_POPUP = "Prefabs/UI/Route/UIRouteTree";

    /// <summary>
    /// A constant that ends with its area's name still holds a full path to one template: here
    /// UILobbyScene, and for kPREFAB_UI_SHOP UIShopPopup.
    /// </summary>
    public const string kPREFAB_UI_LOBBY = "Prefabs/UI/Lobby/UILobbyScene";
    public const string kPREFAB_UI_LOBBY_CHARACTER = "Prefabs/UI/Lobby/UILobbyCharacter";
    public const string kPREFAB_UI_LOBBY_NAV = "Prefabs/UI/Lobby/UILobbyNav";
    public const string kPREFAB_UI_LOBBY_EVENT_POPUP = "Prefabs/UI/Lobby/UILobbyEventPopup";
    public const string kPREFAB_UI_LOBBY_EVENT_SLOT = "Prefabs/UI/Lobby/UILobbyEventSlot";
    public const string kPREFAB_UI_LOBBY_EVENT_NAV_SLOT = "Prefabs/UI/Lobby/UILobbyEventNavSlot";
    /// <summary>
    /// From here CHARACTER means the character vote, with templates that start with
    /// UICharacterVote; kPREFAB_UI_LOBBY_CHARACTER above is UILobbyCharacter and no part of that
    /// set.
    /// </summary>
    public const string kPREFAB_UI_LOBBY_CHARACTER_SCENE = "Prefabs/UI/Lobby/UICharacterVoteScene";
    public const string kPREFAB_UI_LOBBY_CHARACTER_SLOT = "Prefabs/UI/Lobby/UICharacterVoteSlot";
    public const string kPREFAB_UI_LOBBY_CHARACTER_VOTE_HISTORY_SLOT = "Prefabs/UI/Lobby/UICharacterVoteHistorySlot";
    public const string kPREFAB_UI_LOBBY_CHARACTER_VOTE_HISTORY_POPUP = "Prefabs/UI/Lobby/UICharacterVoteHistoryPopup";
    public const string kPREFAB_UI_LOBBY_CHARACTER_VOTE_REWARD_SLOT = "Prefabs/UI/Lobby/UICharacterVoteRewardSlot";
    public const string kPREFAB_UI_LOBBY_CHARACTER_VOTE_REWARD_POPUP = "Prefabs/UI/Lobby/UICharacterVoteRewardPopup";
    /// <summary>
    /// The lobby event's own package slot; the shop uses UIShopPackageSlot.
    /// </summary>
    public const string kPREFAB_UI_LOBBY_EVENT_PACKAGE_SLOT = "Prefabs/UI/Lobby/UILobbyEventPackageSlot";

    public const string kPREFAB_UI_MAIL_POPUP = "Prefabs/UI/Mail/UIMailPopup";
    /// <summary>
    /// A slot for rewards, separate from UIMailSlot, which has the shorter constant.
    /// </summary>
    public const string kPREFAB_UI_MAIL_REWARD_SLOT = "Prefabs/UI/Mail/UIMailRewardSlot";
    public const string kPREFAB_UI_MAIL_SLOT = "Prefabs/UI/Mail/UIMailSlot";
    public const string kPREFAB_UI_MAIL_SELECT_POPUP = "Prefabs/UI/Mail/UIMailSelectPopup";

    public const string kPREFAB_UI_POPUP_CUSTOM_BUTTON = "Prefabs/UI/Popup/UICustomButton";
    /// <summary>
    /// A complete path to UIPopup, not a prefix to which a popup's name can be added.
    /// </summary>
    public const string kPREFAB_UI_POPUP = "Prefabs/UI/Popup/UIPopup";
    public const string kPREFAB_UI_POPUP_USER_HELP_POPUP = "Prefabs/UI/Popup/UIHelpPopup";

    public const string kPREFAB_UI_SETTING = "Prefabs/UI/Setting/UISettingPopup";
    public const string kPREFAB_UI_SETTING_ACCOUNT_LINK = "Prefabs/UI/Setting/UISettingAccountLink";
    public const string kPREFAB_UI_SETTING_LANGUAGEPOPUP = "Prefabs/UI/Setting/UISettingLanguagePopup";

    /// <summary>
    /// The ad shop has its own folder, ADShop, with AD in capitals, and shares no path with the
    /// Shop group below.
    /// </summary>
    public const string kPREFAB_UI_AD_SHOP = "Prefabs/UI/ADShop/UIADShopPopup";
    public const string kPREFAB_UI_AD_SHOP_ITEM_SLOT = "Prefabs/UI/ADShop/UIADShopSlot";

    public const string kPREFAB_UI_SHOP = "Prefabs/UI/Shop/UIShopPopup";
    public const string kPREFAB_UI_SHOP_ITEM_SLOT = "Prefabs/UI/Shop/UIShopItemSlot";
    public const string kPREFAB_UI_SHOP_PACKAGE_SLOT = "Prefabs/UI/Shop/UIShopPackageSlot";
    public const string kPREFAB_UI_SHOP_SPECIAL_DEAL_POPUP = "Prefabs/UI/Shop/UISpecialDealPopup";
    /// <summary>
    /// Ends in UIShopPackagePopup, although the constant has no POPUP; the slot is the constant two
    /// lines up.
    /// </summary>
    public const string kPREFAB_UI_SHOP_PACKAGE = "Prefabs/UI/Shop/UIShopPackagePopup";
    public const string kPREFAB_UI_SHOP_BUY_ITEM_POPUP = "Prefabs/UI/Shop/UIShopBuyItemPopup";

    /// <summary>
    /// The spine pair lies in the Story folder but lacks the UIStory prefix. UIStoryCharacter and
    /// UIStoryCharacterSlot below form another pair.
    /// </summary>
    public const string kPREFAB_UI_STORY_SPINE_SLOT = "Prefabs/UI/Story/UISpineCharacterSlot";
    public const string kPREFAB_UI_STORY_SPINE_CHARACTER = "Prefabs/UI/Story/UISpineCharacter";
    public const string kPREFAB_UI_STORY_DEBUG = "Prefabs/UI/Story/UIStoryDebug";
    public const string kPREFAB_UI_STORY_ILLUST = "Prefabs/UI/Story/UIStoryIllust";
    public const string kPREFAB_UI_STORY_ILLUST_SLOT = "Prefabs/UI/Story/UIStoryIllustSlot";
    public const string kPREFAB_UI_STORY_LOG = "Prefabs/UI/Story/UIStoryLog";
    public const string kPREFAB_UI_STORY_LOG_SLOT = "Prefabs/UI/Story/UIStoryLogSlot";
    public const string kPREFAB_UI_STORY_BACKGROUND = "Prefabs/UI/Story/UIStoryBackground";
    public const string kPREFAB_UI_STORY_CHARACTER = "Prefabs/UI/Story/UIStoryCharacter";
    public const string kPREFAB_UI_STORY_CHARACTER_SLOT = "Prefabs/UI/Story/UIStoryCharacterSlot";
    public const string kPREFAB_UI_STORY_SCREEN_EFFECT = "Prefabs/UI/Story/UIStoryScreenEffect";
    public const string kPREFAB_UI_STORY_SCRIPT = "Prefabs/UI/Story/UIStoryScript";
    public const string kPREFAB_UI_STORY_SELECT = "Prefabs/UI/Story/UIStorySelect";
    public const string kPREFAB_UI_STORY_SELECT_TIMER = "Prefabs/UI/Story/UIStorySelectTimer";
    public const string kPREFAB_UI_STORY_OPTION = "Prefabs/UI/Story/UIStoryOption";
    public const string kPREFAB_UI_STORY_LOGO = "Prefabs/UI/Story/UIStoryLogo";
    public const string kPREFAB_UI_STORY_CHAT = "Prefabs/UI/Story/UIStoryChat";
    public const string kPREFAB_UI_STORY_CHAT_SLOT = "Prefabs/UI/Story/UIStoryChatSlot";
    public const string kPREFAB_UI_STORY_USER_COUNT = "Prefabs/UI/Story/UIStoryUserCount";
    public const string kPREFAB_UI_STORY_LIVE = "Prefabs/UI/Story/UIStoryLive";
    public const string kPREFAB_UI_STORY_DONATION = "Prefabs/UI/Story/UIStoryDonation";
    public const string kPREFAB_UI_STORY_TOAST = "Prefabs/UI/Story/UIStoryToast";
    public const string kPREFAB_UI_STORY_LIGHT_TOAST = "Prefabs/UI/Story/UIStoryLightToast";
    /// <summary>
    /// Endings are split over four templates: the selection, the credits, a slot for the credits
    /// and UIStoryEnding itself.
    /// </summary>
    public const string kPREFAB_UI_STORY_ENDING_SELECT = "Prefabs/UI/Story/UIStoryEndingSelect";
    public const string kPREFAB_UI_STORY_ENDING_CREDITS = "Prefabs/UI/Story/UIStoryEndingCredits";
    public const string kPREFAB_UI_STORY_ENDING_CREDITS_SLOT = "Prefabs/UI/Story/UIStoryEndingCreditsSlot";
    public const string kPREFAB_UI_STORY_ENDING = "Prefabs/UI/Story/UIStoryEnding";
    public const string kPREFAB_UI_STORY_AD_POPUP = "Prefabs/UI/Story/UIStoryADPopup";

    public const string kPREFAB_UI_NOTICE = "Prefabs/UI/Notice/UINotice";

    public const string kPREFAB_UI_TITLE = "Prefabs/UI/Title/UITitle";

    public const string kPREFAB_UI_TUTORIAL = "Prefabs/UI/Tutorial/UITutorial";
}
