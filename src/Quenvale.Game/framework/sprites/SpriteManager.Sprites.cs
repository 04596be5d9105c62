/*
 * Turns codes, levels and states into sprite names and sets them on widgets. Methods with a fixed
 * atlas go through SetSprite, which puts the atlas in place, then the name, then the size.
 * UpdateRoomFace, UpdateScriptLog, UpdateButton and UpdateImageFont set the name alone, so the
 * widget must already carry an atlas that holds it. UpdateEmotion sets the atlas itself, because
 * its source depends on the resource mode.
 */
namespace Quenvale;

// Sprites by atlas and name.
public partial class SpriteManager
{
    public const string kCOMMON_ATLAST_NAME = "Common32";
    public const string kITEM_ATLAS_NAME = "Item";
    public const string kFACE_CHIP_ATLAS_NAME = "FaceChip";
    public const string kDIARY_ATLAS_NAME = "Diary";
    public const string kEMOTION_ATLAS_NAME = "Emotion";

    private const string kSPRITE_CHARACTER_ICON = "Icon_character_{0}";
    private const string kSPRITE_LEVEL_ICON = "icon_user_rank{0}_{1}";
    private const string kSPRITE_GRADE_FRAME = "frame_{0}";
    private const string kSPRITE_STORY_ITEM = "231";
    private const string kSPRITE_CUTSCENE_ITEM = "232";
    private const string kSPRITE_LOG_PLAYER = "log_box_1";
    private const string kSPRITE_LOG_OTHER = "log_box_2";
    private const string kSPRITE_ROOM_FACE = "MAP_FACE_";
    private const string kSPRITE_EMOTION = "Emotion{0}_{1}";
    private const string kIAMGE_FONT = "imagefont_{0}";
    private const string kBUTTON_DISABLE = "bt_blue";
    private const string kBUTTON_ENABLE = "bt_purple";
    private const string kBUTTON_BIG_DISABLE = "bt_gray";
    private const string kBUTTON_BIG_ENABLE = "bt_gold";
    private const string kBUTTON_ADVERTISEMENT = "bt_purple";
    private const int kLEVELS_PER_RANK_ICON = 5;

    public void UpdateCommon(Sprite sprite, string spriteName, bool isMakePixelPerfect = false, int size = 0) =>
        SetSprite(sprite, kCOMMON_ATLAST_NAME, spriteName, isMakePixelPerfect, size);

    public void UpdateCharacterIcon(Sprite sprite, int charCode, bool isMakePixelPerfect = false, int size = 0) =>
        UpdateCommon(
            sprite,
            Format(kSPRITE_CHARACTER_ICON, UtilManager.Instance.AddPlusZero(charCode)),
            isMakePixelPerfect,
            size
        );

    public void UpdateDiary(Sprite sprite, string spriteName, bool isMakePixelPerfect = false, int size = 0) =>
        SetSprite(sprite, kDIARY_ATLAS_NAME, spriteName, isMakePixelPerfect, size);

    /// <summary>All cut-scene items share one icon, and so do all story items.</summary>
    public void UpdateItem(Sprite sprite, int itemCode, bool isMakePixelPerfect = false, int size = 0)
    {
        // The table decides the type; an item of any other type has a sprite named after its own
        // code, so 1205 gives "1205".
        var spriteName = TableManager.Instance.GetItemType(itemCode) switch
        {
            ItemData.kTYPE.Cutscene => kSPRITE_CUTSCENE_ITEM,
            ItemData.kTYPE.Story => kSPRITE_STORY_ITEM,
            _ => $"{itemCode}",
        };
        UpdateItem(sprite, spriteName, isMakePixelPerfect, size);
    }

    /// <summary>
    /// Takes the name as it stands without asking the table, so the code of a story item passed as
    /// text does not become the shared icon.
    /// </summary>
    public void UpdateItem(Sprite sprite, string spriteName, bool isMakePixelPerfect = false, int size = 0) =>
        SetSprite(sprite, kITEM_ATLAS_NAME, spriteName, isMakePixelPerfect, size);

    /// <summary>
    /// The name of the enum member is part of the sprite name, so renaming a grade changes the
    /// sprite that is looked for.
    /// </summary>
    public void UpdateGradeFrame(Sprite sprite, ItemData.kGRADE grade) =>
        UpdateCommon(sprite, Format(kSPRITE_GRADE_FRAME, grade.ToString().ToLowerInvariant()));

    /// <summary>A level above the maximum shows the icon of the maximum.</summary>
    public void UpdateUserIcon(Sprite sprite, int level, bool isPerfect = false)
    {
        var maxLevel = TableManager.Instance.GetValue(Constants.kVALUE_USER_MAX_LEVEL);
        UpdateCommon(sprite, GetUserIconName(Math.Min(level, maxLevel)), isPerfect);
    }

    /// <summary>
    /// Applies no maximum of its own; UpdateUserIcon limits the level before it calls this.
    /// </summary>
    public string GetUserIconName(int level)
    {
        // Five levels share a rank, and rounding up keeps the fifth with the first four: 6 to 10
        // are rank 2. The division is done in double because whole-number division would turn 7 /
        // 5 into 1 before the rounding.
        var rank = (int)Math.Ceiling((double)level / kLEVELS_PER_RANK_ICON);
        // Runs from 1 to 5 within a rank for levels from 1 up: level 10 gives 10 - 1 * 5 = 5, and
        // level 11, in rank 3, gives 11 - 2 * 5 = 1.
        var step = level - (rank - 1) * kLEVELS_PER_RANK_ICON;
        return Format(kSPRITE_LEVEL_ICON, UtilManager.Instance.AddPlusZero(rank), step);
    }

    public void UpdateFaceChip(Sprite sprite, string characterIndex, bool isPerfect) =>
        SetSprite(sprite, kFACE_CHIP_ATLAS_NAME, characterIndex, isPerfect);

    public void UpdateFaceChip(Sprite sprite, int characterIndex) =>
        UpdateFaceChip(sprite, $"{characterIndex}", isPerfect: true);

    public void UpdateLogFaceChip(Sprite sprite, string characterIndex, bool isPerfect) =>
        UpdateFaceChip(sprite, characterIndex, isPerfect);

    public void UpdateRoomFace(Sprite sprite, int characterCode, bool isPixelPerfect) =>
        SetName(sprite, kSPRITE_ROOM_FACE + characterCode, isPixelPerfect);

    /// <summary>
    /// The widget keeps its size, since the box is not made pixel perfect.
    /// </summary>
    public void UpdateScriptLog(Sprite sprite, int nameCode) =>
        SetName(sprite, nameCode != 0 ? kSPRITE_LOG_PLAYER : kSPRITE_LOG_OTHER, isPerfect: false);

    public void UpdateButton(Sprite sprite, kBUTTON button)
    {
        // A value without a case of its own gives the sprite its present name back, so only the
        // size is renewed.
        sprite.SpriteName = button switch
        {
            kBUTTON.Disable => kBUTTON_DISABLE,
            kBUTTON.Enable => kBUTTON_ENABLE,
            kBUTTON.BigEnable => kBUTTON_BIG_ENABLE,
            kBUTTON.BigDisable => kBUTTON_BIG_DISABLE,
            kBUTTON.Advertisement => kBUTTON_ADVERTISEMENT,
            _ => sprite.SpriteName,
        };
        sprite.MakePixelPerfect();
    }

    /// <summary>Gives each sprite its piece of the emotion, counted from 1.</summary>
    public void UpdateEmotion(IReadOnlyList<Sprite> sprites, int emotion)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            // UpdateAtlas reads from the bundles only, so in the resources-folder mode the atlas
            // is loaded here, once per sprite and without the name check that spares a reload.
            if (VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder)
                sprites[i].Atlas = ResourceManager.Instance.LoadResource<Atlas>(kATLAS_PATH + kEMOTION_ATLAS_NAME);
            else
                UpdateAtlas(sprites[i], kEMOTION_ATLAS_NAME);
            // The length of the list decides how many pieces are asked for: emotion 3 on two
            // sprites gives Emotion3_1 and Emotion3_2.
            SetName(sprites[i], Format(kSPRITE_EMOTION, emotion, i + 1), isPerfect: true);
        }
    }

    /// <summary>Shows the tens on the first sprite and the units on the second.</summary>
    public void UpdateImageFont(int number, IReadOnlyList<Sprite> sprites)
    {
        // 47 gives 4 and 7, and 7 gives 0 and 7. The number must lie between 0 and 99, as 123
        // would ask for a digit 12. Zip ends with the shorter list, so a third sprite is left as
        // it was.
        foreach (var (sprite, digit) in sprites.Zip([number / 10, number % 10]))
            SetName(sprite, Format(kIAMGE_FONT, digit), isPerfect: true);
    }
}
