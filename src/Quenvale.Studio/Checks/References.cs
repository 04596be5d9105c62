/*
 * Lists, as data, which table fields hold names and where each name must be found. Each entry of
 * All joins a table and its field paths to one or more Targets. Reference.Check reads the rows,
 * drops the excepted values and tests what is left against each Target in turn, so a value with
 * two Targets must satisfy both. The Targets do no lookup here: they are opened on a Production
 * only when Check runs. Static initializers run from top to bottom, so the Targets and Staged must
 * stay above All, which reads them while it is built.
 */
using static Quenvale.Studio.Production;
using static Quenvale.Studio.Target;

namespace Quenvale.Studio;

/// <summary>Which field names what, and where the game or the server looks for it. Fields they ignore are left out.</summary>
public static class References
{
    /// <summary>
    /// Splits ILLUST.IMAGE_NAME between two entries with opposite When tests: a row of this type
    /// needs an .mp4, and any other needs a .png of the same name. Changing one test without the
    /// other would leave rows checked twice or not at all.
    /// </summary>
    private const int ClipIllust = (int)VNIllustData.kTYPE.Video;
    /// <summary>
    /// Items of this type need a cutscene picture and a gallery sprite in Diary, in place of the
    /// sprite in the Item atlas.
    /// </summary>
    private const int CutsceneItem = (int)ItemData.kTYPE.Cutscene;
    /// <summary>
    /// Items of this type match neither sprite entry, so only the text for their ITEM_CODE is
    /// required.
    /// </summary>
    private const int StoryItem = (int)ItemData.kTYPE.Story;
    /// <summary>
    /// Conditions of this type are exempt from the NEED_INDEX lookup. StoryCheck.CanBeMet judges
    /// them by NEED_QTY instead.
    /// </summary>
    private const int LevelCondition = (int)IfData.kTYPE.Level;
    /// <summary>
    /// Goods on this tab skip only the sprite check; their texts and items are still looked up.
    /// </summary>
    private const int AdShopTab = (int)ShopData.kTAB.ADShop;
    /// <summary>
    /// Except compares texts, so these values are strings. This one is exempt in CHAT.NAME_CODE and
    /// needs no NICKNAME row.
    /// </summary>
    private const string Player = "1";
    /// <summary>
    /// Has the same text as Player but exempts other fields: sounds and emotions. Keep the two
    /// apart, so that a change to one does not alter the other.
    /// </summary>
    private const string Stop = "1";
    /// <summary>
    /// Has to be listed because Reference skips only 0 and "" by itself.
    /// </summary>
    private const string NoParticles = "-1";

    /// <summary>
    /// Only the wording of the fault changes here; the lookup is still by INDEX. A missing 120
    /// reads "the text 120 in STRING_SERVER" instead of "a row with INDEX 120".
    /// </summary>
    private static readonly Target Text = Row("STRING_SERVER") with { Description = "the text {0} in STRING_SERVER" };
    private static readonly Target Item = Row("ITEM", "ITEM_CODE");
    private static readonly Target Character = Row("CHARACTER");
    private static readonly Target Episode = Row("DIRECTION_SEQ");
    /// <summary>
    /// Several SELECT rows can share a GROUP_CODE, and one row is enough for the group to exist.
    /// </summary>
    private static readonly Target ChoiceGroup = Row("SELECT", "GROUP_CODE");
    /// <summary>
    /// Picture adds the extension, so none is written here: the value "room" needs
    /// "bg/Textures/BG/room.png" among the bundled files.
    /// </summary>
    private static readonly Target Background = Picture("bg/Textures/BG/{0}");
    /// <summary>
    /// Serves picture names and item codes alike. ENDING pairs it with Item, so there one value
    /// must be both an item and a picture.
    /// </summary>
    private static readonly Target Cutscene = Picture("cutscene/Textures/Cutscene/{0}");
    /// <summary>
    /// Reaches All only through InLanguage, because the names in MISSION carry a placeholder for
    /// the language.
    /// </summary>
    private static readonly Target MissionPicture = Picture("mission/Textures/Mission/{0}");
    private static readonly Target Music = Asset("music", "bgm/Sounds/BGM/{0}.ogg");
    /// <summary>
    /// Both atlases must hold the sprite. A name found only in Shop_English still gives a fault for
    /// Shop_Korean.
    /// </summary>
    private static readonly Target[] ShopSprites = [Sprite("Shop_English"), Sprite("Shop_Korean")];

    /// <summary>The tables whose rows put a figure on a stage and give it a line.</summary>
    public static IReadOnlyList<string> Staged { get; } = [StoryLines, "LOBBY_SCRIPT", "AD_SHOP_SCRIPT"];

    // csharpier-ignore
    public static IReadOnlyList<Reference> All { get; } =
    [
        // Stories
        new(StoryLines, "BG.IMAGE_NAME", Background),
        new(StoryLines, "BG.PARTICLE", Listed("particle effect", "Prefabs/UI/Story/UIStoryBackground", "Item", "IMAGE_NAME")) { Except = [NoParticles] },
        new(StoryLines, "ILLUST.IMAGE_NAME", Cutscene) { When = illust => illust.Number("TYPE") != ClipIllust },
        new(StoryLines, "ILLUST.IMAGE_NAME", Asset("clip", "cutscene/Textures/Cutscene/{0}.mp4")) { When = illust => illust.Number("TYPE") == ClipIllust },
        new(StoryLines, "SCREEN_EFFECT.IMAGE_NAME", Picture("etc/Textures/ScreenEffect/{0}")),
        new(StoryLines, "SOUND.BGM", Music) { Except = [Stop] },
        new(StoryLines, "SOUND.SFX", Asset("sound", "sfx/Sounds/SFX/{0}.wav")) { Except = [Stop] },
        new(StoryLines, "CHAT.NAME_CODE", Row("NICKNAME", "GROUP")) { Except = [Player] },
        new(StoryLines, "SELECT.GROUP_CODE", ChoiceGroup),
        new(StoryLines, "REWARD.ITEM_CODE", Item),
        new(StoryLines, "AWARD", Row("AWARD")),
        .. Staged.SelectMany(table => new Reference[]
        {
            new(table, "SCRIPT.NAME_CODE", Text),
            new(table, "CHARACTER.EMOTION", Listed("emotion", "Prefabs/UI/Story/UISpineCharacterSlot", "Item", "IMAGE_NAME")) { Except = [Stop] },
            new(table, "CHARACTER.ANIMATION", Listed("animation", "Pieces/CharacterSlot", "Clip", "name")),
            new(table, "CHARACTER.POSITION", Listed("position", "Pieces/CharacterSlot", "Item", "CODE")),
        }),

        // Routes
        new("DIRECTION_SEQ", "STRING_INDEX", Text),
        new("DIRECTION_SEQ", "DIRECTION_FILE", Asset("story", StoryFolder + "{0}.json")),
        new("DIRECTION_SEQ", "IMAGE_NAME", Cutscene),
        new("DIRECTION_SEQ", "START_CHARACTER", Character),
        new("DIRECTION_SEQ", "NEXT_FILE LINK_FILE", Episode),
        new("DIRECTION_SEQ", "IF.NEED_INDEX", Episode) { When = condition => condition.Number("NEED_TYPE") != LevelCondition },
        new("DIRECTION_SEQ", "LOBBY_GROUP BEFORE_GROUP", Row("LOBBY_SCRIPT", "GROUP")),
        new("DIRECTION_SEQ", "REWARD.ITEM_CODE ENTER_REWARD.ITEM_CODE PAY.NEED_INDEX", Item),
        new("SELECT", "ENDING_INDEX", Text),
        new("SELECT", "LINK_FILE", Episode),
        new("SELECT", "REWARD.ITEM_CODE PAY.NEED_INDEX", Item),
        new("CHAPTER", "NAME_INDEX STRING_INDEX", Text),
        new("CHAPTER", "IMAGE", Cutscene),
        new("CHAPTER", "CHAR_CODE", Character),
        new("CHAPTER", "REWARD.ITEM_CODE", Item),
        new("CHAPTER_PART", "CHAPTER", Row("CHAPTER")),
        new("CHAPTER_PART", "CHAR_CODE", Character),
        new("CHAPTER_PART", "STORY_INDEX", Episode),
        new("CHAPTER_PART", "SELECT_GROUP", ChoiceGroup),
        new("ENDING", "INDEX", Episode),
        new("ENDING", "CUTSCENE_INDEX", Item, Cutscene),
        new("ENDING", "SURVIVE.CODE DEAD.CODE MISSING.CODE", Character),

        // Characters
        new("CHARACTER", "INDEX ID BIO SCRIPT PERSON STAT1 STAT2", Text),
        new("CHARACTER", "INDEX", Sprite("Common32", "Icon_character_{0}") with { Spelling = code => code.PadLeft(2, '0') }),
        new("CHARACTER", "INDEX", Sprite("FaceChip", "Common_Facechip_{0}"), Sprite("FaceChip", "Gallery_Facechip_{0}")),
        new("CHARACTER", "INDEX", [LobbyPicture("Character_Change_Slot_{0}"), .. Enumerable.Range(1, 4).Select(Donation)]) { When = character => character.Flag("IS_CHANGE") },
        new("CHARACTER", "ICON", Sprite("FaceChip")),
        new("LOBBY_SCRIPT", "BG", Background),
        new("LOBBY_SCRIPT", "BGM SUB_BGM", Music),

        // Items and shops
        new("ITEM", "ITEM_CODE", Text),
        new("ITEM", "ITEM_CODE", Sprite("Item")) { When = item => item.Number("TYPE") is not (CutsceneItem or StoryItem) },
        new("ITEM", "ITEM_CODE", Cutscene, Sprite("Diary", "gallery_cutscene_{0}")) { When = item => item.Number("TYPE") == CutsceneItem },
        new("ITEM", "REWARD.ITEM_CODE", Item),
        new("ITEM", "CHAR_CODE", Character),
        new("GALLERY", "ITEM_CODE", Item),
        new("GALLERY", "CHARACTER", Character),
        new("SHOP", "INDEX ITEM_DESC", Text),
        new("SHOP", "INDEX", ShopSprites) { When = goods => goods.Number("TAB") != AdShopTab },
        new("SHOP", "REWARD.ITEM_CODE PAYMENT.ITEM_CODE BONUS.ITEM_CODE", Item),
        new("AD_SHOP", "SHOP_INDEX.INDEX", Row("SHOP")),
        new("CURRENCYSALE", "POPUP_SCRIPT.TITLE POPUP_SCRIPT.SUB", Text),
        new("RANDOM_BOX", "REWARD.ITEM_CODE", Item),
        new("RANDOM_BOX_INFO", "PAY.ITEM_CODE", Item),

        // Progress
        new("ATTENDANCE", "TITLE_NAME DESC_STRING SCRIPT.INDEX", Text),
        new("ATTENDANCE", "BG_NAME", LobbyPicture("{0}")),
        new("ATTENDANCE", "REWARD.ITEM_CODE", Item),
        new("AWARD", "TITLE_INDEX DESC_INDEX", Text),
        new("AWARD", "ICON_NAME", Sprite("Common32")),
        new("AWARD", "CHAR_CODE", Character),
        new("AWARD", "REWARD.ITEM_CODE", Item),
        new("LEVEL", "ICON_NAME", Text),
        new("LEVEL", "ICON", Sprite("Common32")),
        new("LEVEL_REWARD", "REWARD.ITEM_CODE", Item),
        new("MISSION", "TITLE_STRING MISSION_STRING COUNT_STRING DESC_STRING_INDEX", Text),
        new("MISSION", "IMAGE_NAME", InLanguage(MissionPicture, "EN"), InLanguage(MissionPicture, "KR")),
        new("MISSION", "CHAR_CODE", Character),
        new("MISSION", "REWARD.ITEM_CODE", Item),

        // Events and guides
        new("EVENT_POPUP", "IMAGE_NAME", ShopSprites),
        new("EVENT_POPUP", "TARGET", Row("SHOP")),
        new("EVENT_VOTE", "TITLE_INDEX RANK_SCRIPT.INDEX", Text),
        new("EVENT_VOTE", "CHARACTER.CODE", Character, LobbyPicture("Character_Change_BG_{0}")),
        new("EVENT_VOTE", "CHARACTER.CODE", [.. Lettering("Character_Name"), .. Lettering("Character_Catchphrase")]),
        new("EVENT_VOTE", "RANK_REWARD.CODE", Item),
        new("VOTE_RANK", "FIRST SECOND THIRD", Text),
        new("VOTE_RANK", "FIRST", Sprite("Diary", "Character_Vote_Win_{0}")),
        new("PUSH", "TITLE_INDEX SCRIPT_INDEX", Text),
        new("PUSH_REWARD", "REWARD.ITEM_CODE", Item),
        new("HELP", "PAGE.TITLE_INDEX PAGE.STRING_INDEX", Text),
        new("HELP", "PAGE.IMAGE_NAME", Picture("helpbanner/Textures/HelpBanner/{0}")),
        new("POPUP_INFO", "STRING_LOBBY STRING_STORY", Text),
        new("POPUP_INFO", "IF_SELECT_GROUP", ChoiceGroup),
        new("TUTORIAL", "STRING_INDEX", Text),
        new("TUTORIAL", "CHAR_IMAGE", LobbyPicture("{0}")),

        // The server's own files
        new("welcome", "ITEM.ITEM_CODE MAIL.REWARD.ITEM_CODE", Item),
        new("notices", "English.IMAGE_PATH Korean.IMAGE_PATH", ServerFile("notices/{0}")),
    ];

    /// <summary>
    /// The name is itself a form and must keep "{0}" for the field's value; without it, every row
    /// would be tested against the same picture.
    /// </summary>
    private static Target LobbyPicture(string name) => Picture($"lobby/Textures/Lobby/{name}");

    /// <summary>
    /// Doubled braces leave a literal "{0}" in the interpolated string. "Character_Name" becomes
    /// "Character_Name_{0}_Eng", and the value 3 then needs "Character_Name_3_Eng.png" as well as
    /// its "_Kor" twin.
    /// </summary>
    private static Target[] Lettering(string name) =>
        [LobbyPicture($"{name}_{{0}}_Eng"), LobbyPicture($"{name}_{{0}}_Kor")];

    /// <summary>
    /// The suit is filled in now and the character's code later, in both places where "{0}" stands.
    /// Suit 2 of character 5 needs "Char_5/2/Donation_5_2_SkeletonData.asset". All passes suits 1
    /// to 4, so a character with IS_CHANGE needs all four.
    /// </summary>
    private static Target Donation(int suit) =>
        Asset("skeleton", $"spine/Spine/Donation/Char_{{0}}/{suit}/Donation_{{0}}_{suit}_SkeletonData.asset");

    /// <summary>
    /// Here the placeholder is in the field's value, not just in the path: "Gift_{0}" is spelled
    /// "Gift_EN" before it is put into the picture's path. The fault shows the rewritten name too.
    /// This replaces any Spelling the target already had.
    /// </summary>
    private static Target InLanguage(Target target, string language) =>
        target with
        {
            Spelling = name => name.Replace("{0}", language),
        };
}
