/*
 * Writes the source tree of a very small game into a Workbench, giving tests a consistent
 * production to start from. WithSmallProduction goes through the text sources, two sounds, the
 * pictures and the skeletons, and returns the same bench so that calls can be chained. The sources
 * refer to one another by index, code and file name, which means that renaming or removing one
 * entry leaves another pointing at nothing. The tables below are only read, so tests can share
 * them.
 */
using static Quenvale.Studio.Tests.Workbench;

namespace Quenvale.Studio.Tests;

/// <summary>The sources of a tiny game that passes every check, to be broken in one place at a time.</summary>
public static class SmallProduction
{
    private const string Scripts = "bundles/scripts/Scripts";

    /// <summary>
    /// This is a real sound file borrowed from the engine's tests, so moving or renaming it there
    /// breaks the tests that use this production.
    /// </summary>
    private static readonly string Tone = Path.Combine(
        Repository.Root,
        "tests/Quenvale.Engine.Tests/assets/builtin/Media/Tone.ogg"
    );

    /// <summary>
    /// Most names here answer a reference in Texts. For example, hall.svg is the source for
    /// hall.png in Top.xml and for the background "hall" in night.json, 200.svg matches ITEM_CODE
    /// 200, and map_EN and map_KR fill the pattern "map_{0}" of MISSION.json. Character 40 has body
    /// and face pictures, while character 2 has skeletons instead. Pictures with a language in
    /// their name come in pairs, so a new one needs both halves.
    /// </summary>
    private static readonly string[] Pictures =
    [
        "bundles/bg/Textures/BG/hall.svg",
        "bundles/cutscene/Textures/Cutscene/key.svg",
        "bundles/character/Textures/Character/Char_40/body_0.svg",
        "bundles/character/Textures/Character/Char_40/face_0.svg",
        "bundles/lobby/Textures/Lobby/Character_Change_Slot_2.svg",
        "bundles/atlas/Atlas/Item.atlas/200.svg",
        "bundles/atlas/Atlas/Common32.atlas/Icon_character_02.svg",
        "bundles/atlas/Atlas/FaceChip.atlas/Common_Facechip_2.svg",
        "bundles/atlas/Atlas/FaceChip.atlas/Gallery_Facechip_2.svg",
        "builtin/Atlas/Icons.atlas/bell.svg",
        "bundles/cutscene/Textures/Cutscene/503.svg",
        "bundles/atlas/Atlas/Diary.atlas/gallery_cutscene_503.svg",
        "server/notices/door_en.svg",
        "server/notices/door_ko.svg",
        "bundles/atlas/Atlas/Shop_English.atlas/10.svg",
        "bundles/atlas/Atlas/Shop_Korean.atlas/10.svg",
        "bundles/lobby/Textures/Lobby/Character_Change_BG_2.svg",
        "bundles/lobby/Textures/Lobby/Character_Name_2_Eng.svg",
        "bundles/lobby/Textures/Lobby/Character_Name_2_Kor.svg",
        "bundles/lobby/Textures/Lobby/Character_Catchphrase_2_Eng.svg",
        "bundles/lobby/Textures/Lobby/Character_Catchphrase_2_Kor.svg",
        "bundles/mission/Textures/Mission/map_EN.svg",
        "bundles/mission/Textures/Mission/map_KR.svg",
    ];

    /// <summary>
    /// Character 2 has one skeleton for the story and four for donations. Suit 3, for example,
    /// gives Donation/Char_2/3/Donation_2_3, to which WithSmallProduction adds the folder and the
    /// ending.
    /// </summary>
    private static readonly string[] Skeletons =
    [
        "SpineCharacter/Cha_2/char_2_Orlimbra",
        .. Enumerable.Range(1, 4).Select(suit => $"Donation/Char_2/{suit}/Donation_2_{suit}"),
    ];

    /// <summary>
    /// Maps a source path to its content. The story starts in CHAPTER_PART, whose STORY_INDEX 100
    /// is the DIRECTION_SEQ row that names night.json and goes on to row 140 by NEXT_FILE. Its
    /// SELECT_GROUP 7 is the group in SELECT.json that night.json offers in its third line, and
    /// choice 72 links to row 130, which names dawn.json. Names and titles are found by INDEX in
    /// names.json: 2 is the character, 200 the item, 503 the cutscene, 10 and 11 the shop rows. The
    /// values are not interpolated, so "{0}" stays in them as written.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["builtin/Styles/Theme.xml"] = """<Styles><Value name="icons" is="Atlas/Icons" /></Styles>""",
        ["builtin/Pieces/Icon.xml"] = """<Piece icon=""><Sprite atlas="@icons" spriteName="$icon" /></Piece>""",
        ["builtin/Pieces/CharacterSlot.xml"] = """<Piece><Node><Clip name="Nod" /></Node></Piece>""",
        ["builtin/Prefabs/Rain.xml"] = "<Particles />",
        ["builtin/Prefabs/UI/Story/UIStoryBackground.xml"] =
            """<Node><Item IMAGE_NAME="rain" PREFAB="Prefabs/Rain" /></Node>""",
        ["builtin/Prefabs/UI/Story/UISpineCharacterSlot.xml"] = """<Node><Item IMAGE_NAME="idea" /></Node>""",
        ["builtin/Prefabs/Top.xml"] = """
            <Panel>
              <Label text="text:500" />
              <Label text="local:900" />
              <Icon icon="bell" />
              <Picture texture="bundle:bg/Textures/BG/hall.png" />
            </Panel>
            """,
        ["builtin/Scripts/STRING_LOCAL.json"] =
            """[{"INDEX": 900, "SCRIPT": {"ENGLISH": "Wait", "KOREAN": "잠시만요"}}]""",
        ["server/welcome.json"] = """{"ITEM": [{"ITEM_CODE": 200}]}""",
        ["server/notices.json"] =
            """{"English": [{"IMAGE_PATH": "door_en.png"}], "Korean": [{"IMAGE_PATH": "door_ko.png"}]}""",
        [$"{Scripts}/STRING_SERVER.table/names.json"] = """
            [
              {"INDEX": 2, "SCRIPT": {"ENGLISH": "Corvenik", "KOREAN": "코르베닉"}},
              {"INDEX": 200, "SCRIPT": {"ENGLISH": "Gem", "KOREAN": "보석"}},
              {"INDEX": 500, "SCRIPT": {"ENGLISH": "{0} of {1}", "KOREAN": "{1} 중 {0:N0}"}},
              {"INDEX": 503, "SCRIPT": {"ENGLISH": "The lamp", "KOREAN": "등불"}},
              {"INDEX": 10, "SCRIPT": {"ENGLISH": "Gem pouch", "KOREAN": "보석 주머니"}},
              {"INDEX": 11, "SCRIPT": {"ENGLISH": "Free gems", "KOREAN": "무료 보석"}}
            ]
            """,
        [$"{Scripts}/ITEM.json"] = """[{"ITEM_CODE": 200, "TYPE": 1}, {"ITEM_CODE": 503, "TYPE": 3}]""",
        [$"{Scripts}/SHOP.json"] = """[{"INDEX": 10, "TAB": 2}, {"INDEX": 11, "TAB": 3}]""",
        [$"{Scripts}/EVENT_VOTE.json"] = """[{"INDEX": 1, "CHARACTER": [{"CODE": 2}]}]""",
        [$"{Scripts}/MISSION.json"] = """[{"INDEX": 1, "IMAGE_NAME": "map_{0}"}]""",
        [$"{Scripts}/LEVEL.json"] = """[{"INDEX": 1, "LEVEL": 3}]""",
        [$"{Scripts}/CHARACTER.json"] = """[{"INDEX": 2, "IS_CHANGE": true}]""",
        [$"{Scripts}/CHAPTER_PART.json"] = """[{"INDEX": 1, "STORY_INDEX": 100, "SELECT_GROUP": 7}]""",
        [$"{Scripts}/DIRECTION_SEQ.json"] = """
            [
              {"INDEX": 100, "TYPE": 2, "DIRECTION_FILE": "night", "STRING_INDEX": 500, "NEXT_FILE": 140},
              {"INDEX": 120, "TYPE": 3, "DIRECTION_FILE": "dawn", "START_CHARACTER": 2, "IF": [{"NEED_TYPE": 2, "NEED_QTY": 3}]},
              {"INDEX": 130, "TYPE": 5, "DIRECTION_FILE": "dawn"},
              {"INDEX": 140, "TYPE": 4, "DIRECTION_FILE": "dawn", "REWARD": [{"ITEM_CODE": 200}]}
            ]
            """,
        [$"{Scripts}/SELECT.json"] = """
            [
              {"GROUP_CODE": 7, "SELECT_INDEX": 71, "BUTTON_INDEX": 4},
              {"GROUP_CODE": 7, "SELECT_INDEX": 72, "BUTTON_INDEX": 6, "IS_INVISIBLE": true, "LINK_FILE": 130}
            ]
            """,
        [$"{Scripts}/Story/night.json"] = """
            [
              {"INDEX": 1, "BG": {"IMAGE_NAME": "hall", "PARTICLE": "rain"}, "SOUND": {"BGM": "CALM", "SFX": "DOOR"}, "ILLUST": {"IMAGE_NAME": "key"}},
              {"INDEX": 2, "CHARACTER": [{"CODE": 2, "FACE": 2, "EMOTION": "idea", "ANIMATION": "Nod"}, {"CODE": 40}], "BG": {"PARTICLE": "-1"}, "SOUND": {"BGM": "1"}},
              {"INDEX": 3, "SCRIPT": {"NAME_CODE": 2, "ENGLISH": "Well, {0}?", "KOREAN": "{0} 님?"}, "SELECT": {"GROUP_CODE": 7, "TIME_LIMIT": 8}},
              {"INDEX": 4, "SCRIPT": {"SELECT_TYPE": 1, "ENGLISH": "Knock.", "KOREAN": "두드린다."}},
              {"INDEX": 5, "SCRIPT": {"SELECT_TYPE": 1}, "CHAT": {"ENGLISH": "brave", "KOREAN": "용감하다"}},
              {"INDEX": 6, "SCRIPT": {"SELECT_TYPE": 2}},
              {"INDEX": 7, "SCRIPT": {"ENGLISH": "It opens.", "KOREAN": "문이 열린다."}}
            ]
            """,
        [$"{Scripts}/Story/dawn.json"] = """[{"INDEX": 1, "SCRIPT": {"ENGLISH": "Morning.", "KOREAN": "아침이다."}}]""",
    };

    /// <summary>
    /// Adds to the bench it is given and does not create one, so a caller can put other sources on
    /// the same bench.
    /// </summary>
    public static Workbench WithSmallProduction(this Workbench bench)
    {
        foreach (var (source, text) in Texts)
            bench.With(source, text);
        // The file names are the ones night.json plays: CALM as its BGM and DOOR as its SFX. The
        // music lies under "shared" and the effect under "bundles", so both roots are in use.
        bench.With("shared/bgm/Sounds/BGM/CALM.ogg", File.ReadAllBytes(Tone));
        bench.With("bundles/sfx/Sounds/SFX/DOOR.wav", WaveSound.Silence(0.1f));
        // The same small drawing serves for every picture, since the paths are what tell them
        // apart here.
        foreach (var picture in Pictures)
            bench.With(picture, Block(4, 4, "red"));
        // The skeletons share one set of animations: an idle, a pose, a face and a mouth. "Nod",
        // which night.json asks of character 2, is not among them; it is a Clip in
        // CharacterSlot.xml.
        foreach (var skeleton in Skeletons)
            bench.With(
                $"bundles/spine/Spine/{skeleton}_SkeletonData.skeleton/skeleton.json",
                """{"animations": {"Idle": {}, "Pose/0": {}, "Face/Smile": {}, "Mouth/Mouth_01": {}}}"""
            );
        return bench;
    }
}
