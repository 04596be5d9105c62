/*
 * Checks that a full build refuses content which is well formed but does not hold together, such
 * as missing texts and pictures, values of the wrong type, and stories that cannot be reached. The
 * tests start from a small production that passes, change a few words of its files with Replace or
 * add files with With, and then build. Errors runs the full check and returns the messages; a test
 * that ends on Build expects the content to pass. Partial builds skip the check of references,
 * which one test shows by building and then asking for errors.
 */
namespace Quenvale.Studio.Tests;

/// <summary>
/// The rows on reach follow the story from episode to episode. Episode 130 is opened by an option's
/// LINK_FILE, so removing that link strands it, while giving the same link to option 71 strands
/// episode 140. Episode 120 has a condition that is met at NEED_QTY 3 and cannot be met at 4.
/// Changing the production's numbers therefore shifts the expected messages of several rows at
/// once.
/// </summary>
public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for each case, so the edits of one test do not
    /// reach the next.
    /// </summary>
    private readonly Workbench _bench = new Workbench().WithSmallProduction();

    /// <summary>The file to break, the words to replace in it and their replacement, and what the build says.</summary>
    // csharpier-ignore
    public static TheoryData<string, string, string, string> Breakages => new()
    {
        // Texts
        { "names.json", "\"보석\"", "\"\"", "names.json(3): error : INDEX 200: SCRIPT.KOREAN has no text." },
        { "names.json", "\"보석\"", "200", "names.json(3): error : INDEX 200: SCRIPT.KOREAN is 200, which the game cannot read as a text." },
        { "STRING_LOCAL.json", "ENGLISH", "ENGLSH", "STRING_LOCAL.json(1): error : INDEX 900: SCRIPT.ENGLISH has no text." },
        { "names.json", "{1} 중", "{2} 중", "names.json(4): error : INDEX 500: The placeholders differ: SCRIPT.ENGLISH has {0} {1} and SCRIPT.KOREAN has {0} {2}." },
        { "night.json", "{0} 님?", "네?", "night.json(4): error : INDEX 3: The placeholders differ: SCRIPT.ENGLISH has {0} and SCRIPT.KOREAN has none." },
        { "night.json", "용감하다", "", "night.json(6): error : INDEX 5: CHAT.KOREAN has no text." },
        { "DIRECTION_SEQ.json", "500", "501", "DIRECTION_SEQ.json(2): error : INDEX 100: STRING_INDEX needs the text 501 in STRING_SERVER" },
        { "night.json", "NAME_CODE\": 2", "NAME_CODE\": 9", "night.json(4): error : INDEX 3: SCRIPT.NAME_CODE needs the text 9" },
        { "Top.xml", "text:500", "text:900", "Top.xml(2): error : text needs the text 900 in STRING_SERVER" },
        { "Top.xml", "local:900", "local:500", "Top.xml(3): error : text needs the text 500 in STRING_LOCAL" },

        // What is named and absent
        { "night.json", "hall", "attic", "night.json(2): error : INDEX 1: BG.IMAGE_NAME needs the picture bg/Textures/BG/attic, which is missing." },
        { "night.json", "\"key\"", "\"lock\"", "INDEX 1: ILLUST.IMAGE_NAME needs the picture cutscene/Textures/Cutscene/lock, which is missing." },
        { "night.json", "\"key\"", "\"key\", \"TYPE\": 2", "INDEX 1: ILLUST.IMAGE_NAME needs the clip cutscene/Textures/Cutscene/key" },
        { "night.json", "CALM", "WILD", "INDEX 1: SOUND.BGM needs the music bgm/Sounds/BGM/WILD" },
        { "night.json", "DOOR", "GATE", "INDEX 1: SOUND.SFX needs the sound sfx/Sounds/SFX/GATE" },
        { "night.json", "rain", "snow", "INDEX 1: BG.PARTICLE needs the particle effect snow in Prefabs/UI/Story/UIStoryBackground.xml" },
        { "night.json", "idea", "awe", "INDEX 2: CHARACTER.EMOTION needs the emotion awe" },
        { "night.json", "Nod", "Bow", "INDEX 2: CHARACTER.ANIMATION needs the animation Bow in Pieces/CharacterSlot.xml" },
        { "night.json", "\"CODE\": 40", "\"CODE\": 3", "INDEX 2: CHARACTER 3 needs the skeleton spine/Spine/SpineCharacter/Cha_3/" },
        { "night.json", "\"CODE\": 40", "\"CODE\": 40, \"FACE\": 5", "INDEX 2: CHARACTER 40 needs the picture character/Textures/Character/Char_40/face_5" },
        { "night.json", "\"FACE\": 2", "\"FACE\": 5", "INDEX 2: CHARACTER 2 needs the animation Face/Angry in its skeleton" },
        { "night.json", "\"FACE\": 2", "\"FACE\": 2, \"BODY\": 1", "INDEX 2: CHARACTER 2 needs the skin 1 in its skeleton" },
        { "ITEM.json", "}]", "}, {\"ITEM_CODE\": 500}]", "ITEM.json(1): error : ITEM_CODE 500: ITEM_CODE needs the sprite 500 in Item.atlas" },
        { "ITEM.json", "503", "504", "ITEM.json(1): error : ITEM_CODE 504: ITEM_CODE needs the sprite gallery_cutscene_504 in Diary.atlas" },
        { "SHOP.json", "\"TAB\": 3", "\"TAB\": 2", "SHOP.json(1): error : INDEX 11: INDEX needs the sprite 11 in Shop_Korean.atlas, which is missing." },
        { "EVENT_VOTE.json", "\"CODE\": 2", "\"CODE\": 3", "EVENT_VOTE.json(1): error : INDEX 1: CHARACTER.CODE needs the picture lobby/Textures/Lobby/Character_Catchphrase_3_Kor, which is missing." },
        { "MISSION.json", "map_", "chart_", "MISSION.json(1): error : INDEX 1: IMAGE_NAME needs the picture mission/Textures/Mission/chart_KR, which is missing." },
        { "notices.json", "door_ko", "gate_ko", "notices.json : error : Korean.IMAGE_PATH needs the server's file notices/gate_ko.png, which is missing." },
        { "notices.json", "door_ko", "Door_ko", "notices.json : error : Korean.IMAGE_PATH needs the server's file notices/Door_ko.png, which is missing." },
        { "DIRECTION_SEQ.json", "200", "299", "DIRECTION_SEQ.json(5): error : INDEX 140: REWARD.ITEM_CODE needs a row with ITEM_CODE 299 in ITEM" },
        { "welcome.json", "200", "299", "welcome.json : error : ITEM.ITEM_CODE needs a row with ITEM_CODE 299 in ITEM" },
        { "CHAPTER_PART.json", "\"INDEX\": 1,", "\"INDEX\": 1, \"CHAR_CODE\": 3,", "CHAPTER_PART.json(1): error : INDEX 1: CHAR_CODE needs a row with INDEX 3 in CHARACTER, which is missing." },
        { "ITEM.json", "\"TYPE\": 3", "\"TYPE\": 3, \"CHAR_CODE\": 3", "ITEM.json(1): error : ITEM_CODE 503: CHAR_CODE needs a row with INDEX 3 in CHARACTER, which is missing." },
        { "DIRECTION_SEQ.json", "\"dawn\"}", "\"noon\"}", "INDEX 130: DIRECTION_FILE needs the story scripts/Scripts/Story/noon" },
        { "DIRECTION_SEQ.json", "\"dawn\"}", "\"\"}", "INDEX 130: It has no DIRECTION_FILE." },
        { "Top.xml", "bell", "gong", "Top.xml(4): error : spriteName needs the sprite gong in Icons.atlas" },
        { "Top.xml", "hall", "attic", "Top.xml(5): error : texture needs the asset bundle:bg/Textures/BG/attic.png" },
        { "Top.xml", "icon=\"bell\"", "color=\"@teal\"", "Top.xml(4): error : Unknown or circular value '@teal'." },
        { "UIStoryBackground.xml", "Prefabs/Rain", "Prefabs/Hail", "UIStoryBackground.xml(1): error : PREFAB needs the built-in asset Prefabs/Hail" },

        // Values that the game would read as their defaults
        { "DIRECTION_SEQ.json", "NEED_QTY\": 3", "NEED_QTY\": 3.5", "DIRECTION_SEQ.json(3): error : INDEX 120: IF[0].NEED_QTY is 3.5, which the game cannot read as a whole number." },
        { "DIRECTION_SEQ.json", "[{\"ITEM_CODE\": 200}]", "{\"ITEM_CODE\": 200}", "INDEX 140: REWARD is {\"ITEM_CODE\": 200}, which the game cannot read as a list." },
        { "night.json", "\"FACE\": 2", "\"FACE\": \"smile\"", "night.json(3): error : INDEX 2: CHARACTER[0].FACE is \"smile\", which the game cannot read as a whole number." },

        // Lines and choices
        { "night.json", "\"INDEX\": 7", "\"INDEX\": 8", "night.json(8): error : INDEX 8: Lines count from 1 without gaps, so INDEX 7 belongs here." },
        { "dawn.json", "{\"INDEX\": 1, \"SCRIPT\": {\"ENGLISH\": \"Morning.\", \"KOREAN\": \"아침이다.\"}}", "", "dawn.json : error : The story has no lines." },
        { "night.json", "GROUP_CODE\": 7", "GROUP_CODE\": 8", "night.json(4): error : INDEX 3: SELECT.GROUP_CODE needs a row with GROUP_CODE 8 in SELECT" },
        { "SELECT.json", "BUTTON_INDEX\": 4", "BUTTON_INDEX\": 40", "SELECT.json(2): error : SELECT_INDEX 71: Its label, INDEX 40 of night.json, is missing." },
        { "SELECT.json", "BUTTON_INDEX\": 4", "BUTTON_INDEX\": 5", "SELECT_INDEX 71: Its label, INDEX 5 of night.json, has no text." },
        { "SELECT.json", "BUTTON_INDEX\": 4", "BUTTON_INDEX\": 3", "SELECT_INDEX 71: Its label, INDEX 3 of night.json, is also played as an ordinary line." },
        { "CHAPTER_PART.json", "100", "140", "CHAPTER_PART.json(1): error : INDEX 1: Episode 140 never asks group 7." },
        { "LEVEL.json", "}]", "}, {\"INDEX\": 2, \"LEVEL\": 3}]", "LEVEL.json(1): error : LEVEL 3 is already at line 1 of" },

        // What cannot be reached
        { "night.json", "\"INDEX\": 2,", "\"INDEX\": 2, \"ESCAPE\": 1,", "SELECT.json(2): error : SELECT_INDEX 71: The option cannot be reached: no line of dialogue that is played asks group 7." },
        { "night.json", ", \"TIME_LIMIT\": 8", "", "SELECT.json(3): error : SELECT_INDEX 72: The option cannot be reached: only a choice with a TIME_LIMIT" },
        { "SELECT.json", "\"LINK_FILE\": 130}", "\"LINK_FILE\": 130}, {\"GROUP_CODE\": 7, \"SELECT_INDEX\": 73, \"BUTTON_INDEX\": 6, \"IS_INVISIBLE\": true}", "SELECT_INDEX 73: The option cannot be reached: only a choice with a TIME_LIMIT takes an invisible one, and only its first." },
        { "night.json", "\"TIME_LIMIT\": 8}}", "\"TIME_LIMIT\": 8}, \"CHAT\": {\"ENGLISH\": \"Well?\", \"KOREAN\": \"네?\"}}", "SELECT_INDEX 71: The option cannot be reached: no line of dialogue that is played asks group 7." },
        { "SELECT.json", ", \"LINK_FILE\": 130", "", "DIRECTION_SEQ.json(4): error : INDEX 130: The episode cannot be reached" },
        { "SELECT.json", "BUTTON_INDEX\": 4", "BUTTON_INDEX\": 4, \"LINK_FILE\": 130", "INDEX 140: The episode cannot be reached" },
        { "DIRECTION_SEQ.json", "NEED_QTY\": 3", "NEED_QTY\": 4", "INDEX 120: The episode cannot be reached" },
        { "DIRECTION_SEQ.json", "NEED_QTY\": 3}", "NEED_QTY\": 4}, {\"NEED_TYPE\": 3, \"NEED_INDEX\": 120}", "INDEX 120: The episode cannot be reached" },
        { "DIRECTION_SEQ.json", "NEED_QTY\": 3}", "NEED_QTY\": 3}, {\"NEED_TYPE\": 1, \"NEED_INDEX\": 150}", "INDEX 120: IF.NEED_INDEX needs a row with INDEX 150 in DIRECTION_SEQ, which is missing." },
        { "CHARACTER.json", "true", "false", "INDEX 120: The episode cannot be reached" },
        { "DIRECTION_SEQ.json", "\"dawn\"", "\"night\"", "dawn.json : error : The story cannot be reached: no DIRECTION_FILE names it." },
    };

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// A row is applied as a single replacement. For example, turning "{1} 중" into "{2} 중" in
    /// names.json leaves the English text with {0} {1} and gives the Korean one {0} {2}, which is
    /// the difference that the message reports. Rows give just a part of the output, because one
    /// edit can cause several faults and the full path of a file depends on the scratch folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breakages))]
    public void Broken_content_fails_the_build_with_its_file_and_entry(
        string file,
        string sound,
        string broken,
        string message
    )
    {
        // The full build of the untouched content has to pass first, which ties the error found
        // below to the replacement. It also leaves a passed check behind that the changed file
        // must make invalid.
        _bench.Build(isPartial: false);

        Replace(file, sound, broken);

        Assert.Contains(message, _bench.Errors());
    }

    [Fact]
    public void Content_that_passed_is_not_checked_again_and_content_that_failed_is()
    {
        _bench.Build(isPartial: false);
        // Nothing is made or written the second time, the check included.
        Assert.Equal((0, 0), _bench.Build(isPartial: false));
        var scripts = _bench.Delivered("scripts");

        Replace("night.json", "hall", "attic");

        // Two runs in a row have to report the same. If a failed check were remembered as done,
        // the second run would come back without the message.
        Assert.Equal(_bench.Errors(), _bench.Errors());
        // The story that was broken belongs to the scripts bundle, yet the delivered bundle is
        // still that of the good build.
        Assert.Equal(scripts, _bench.Delivered("scripts"));
    }

    [Fact]
    public void A_label_that_is_the_whole_of_its_branch_passes_over_the_next_options_branch()
    {
        // The order of these two edits matters. The line that was type 2 becomes type 3 first;
        // done afterwards, this would also turn the new type 2 of the next edit into 3.
        Replace("night.json", """{"SELECT_TYPE": 2}""", """{"SELECT_TYPE": 3}""");
        // INDEX 5 used to be a spoken line of the first branch. Now it carries its own text and no
        // CHAT, so it serves as the label of an option and is all that its branch contains.
        Replace(
            "night.json",
            """{"SELECT_TYPE": 1}, "CHAT": {"ENGLISH": "brave", "KOREAN": "용감하다"}""",
            """{"SELECT_TYPE": 2, "ENGLISH": "Wait.", "KOREAN": "기다린다."}"""
        );
        // The new option takes INDEX 5 as its label and joins group 7, which then has one option
        // more than before.
        Replace("SELECT.json", "[", """[{"GROUP_CODE": 7, "SELECT_INDEX": 73, "BUTTON_INDEX": 5},""");

        // There is no further assertion: the test passes when the full build raises no error.
        _bench.Build(isPartial: false);
    }

    /// <summary>
    /// Conditions are alternatives, so one that can be met is enough. The similar row in Breakages
    /// points the second condition at 120, the episode itself, and that one stays out of reach,
    /// since an episode cannot open itself.
    /// </summary>
    [Fact]
    public void A_side_story_is_reached_when_any_one_of_its_conditions_can_be_met()
    {
        // Level 4 is past the last level, but the ending that opens it as well is reached.
        Replace("DIRECTION_SEQ.json", "\"NEED_QTY\": 3}", "\"NEED_QTY\": 4}, {\"NEED_TYPE\": 3, \"NEED_INDEX\": 140}");

        _bench.Build(isPartial: false);
    }

    [Fact]
    public void A_side_story_of_the_last_character_that_the_guest_pick_offers_is_reached_and_of_the_next_is_not()
    {
        // The episode's START_CHARACTER and the new row in CHARACTER move together, first to 8 and
        // then to 9. The character thus exists and has IS_CHANGE in both halves, and the number
        // alone decides whether it can be picked.
        Replace("DIRECTION_SEQ.json", "\"START_CHARACTER\": 2", "\"START_CHARACTER\": 8");
        Replace("CHARACTER.json", "}]", "}, {\"INDEX\": 8, \"IS_CHANGE\": true}]");

        // The new character lacks its pictures and texts, which are faults of their own.
        Assert.DoesNotContain("INDEX 120: The episode cannot be reached", _bench.Errors());

        // This edit builds on the one before: it looks for the 8 written above, not for the 2 of
        // the production.
        Replace("DIRECTION_SEQ.json", "\"START_CHARACTER\": 8", "\"START_CHARACTER\": 9");
        Replace("CHARACTER.json", "\"INDEX\": 8,", "\"INDEX\": 9,");
        Assert.Contains("INDEX 120: The episode cannot be reached", _bench.Errors());
    }

    [Fact]
    public void A_dead_end_that_goes_on_to_the_credits_ends_on_a_line_without_words()
    {
        // The row for episode 130 in ENDING is what sends it on to the credits. The story
        // dawn.json has one line, which is then also its last and would not be shown.
        _bench.With(
            "bundles/scripts/Scripts/ENDING.json",
            """[{"INDEX": 130, "NUMBER": 1, "TITLE_EN": "Dawn", "TITLE_KR": "새벽", "AFTER_EN": "Later.", "AFTER_KR": "나중."}]"""
        );

        Assert.Contains(
            "dawn.json(1): error : INDEX 1: Episode 130 goes on to the credits and never shows this last line",
            _bench.Errors()
        );

        // The pattern matches the end of the texts, the row and the table together. After the edit
        // INDEX 1 is followed by an empty INDEX 2, so the line with words is no longer the last,
        // and the wordless line is not reported as lacking a text.
        Replace("dawn.json", "}}]", """}}, {"INDEX": 2}]""");
        _bench.Build(isPartial: false);
    }

    [Fact]
    public void A_check_in_calendar_has_no_more_days_than_its_board_has_cells()
    {
        // Builds a table with one row whose REWARD holds the given number of days. They all give
        // item 200, which the production has, so the number of days is the one thing that can be
        // wrong.
        static string Calendar(int days) =>
            $$"""[{"INDEX": 4, "TYPE": 3, "REWARD": [{{string.Join(
                ", ",
                Enumerable.Range(1, days).Select(day => $$"""{"DAY": {{day}}, "ITEM_CODE": 200, "QTY": {{day}}}""")
            )}}]}]""";

        // With 28 days the calendar is refused, and the 7 below are the most that fit, so the pair
        // shows that a board which is exactly full is accepted.
        _bench.With("bundles/scripts/Scripts/ATTENDANCE.json", Calendar(28));
        Assert.Contains(
            "ATTENDANCE.json(1): error : INDEX 4: The board has room for 7 days, and REWARD holds 28.",
            _bench.Errors()
        );

        _bench.With("bundles/scripts/Scripts/ATTENDANCE.json", Calendar(7));
        _bench.Build(isPartial: false);
    }

    [Fact]
    public void A_template_saved_as_utf16_is_named_since_the_game_reads_it_as_utf8()
    {
        var path = PathOf("Top.xml");
        // The words stay the same and the encoding alone changes. ReadAllText recognises the mark
        // of UTF-16 and the XML would still parse, so the check has to look at the bytes.
        File.WriteAllText(path, File.ReadAllText(path), System.Text.Encoding.Unicode);

        Assert.Contains("Top.xml : error : The file is not UTF-8 text.", _bench.Errors());
    }

    [Fact]
    public void A_table_that_begins_with_a_byte_order_mark_is_checked_as_any_other()
    {
        // The text is kept in a variable before the first write, so that both versions are written
        // from it with the same mark in front.
        var path = PathOf("DIRECTION_SEQ.json");
        var table = File.ReadAllText(path);
        var marked = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true);

        File.WriteAllText(path, table, marked);
        _bench.Build(isPartial: false);
        // The passing build above could also mean that a marked table was skipped. This broken
        // version shows that it is read, and that the mark does not shift the line number.
        File.WriteAllText(path, table.Replace("500", "501"), marked);

        Assert.Contains("DIRECTION_SEQ.json(2): error : INDEX 100: STRING_INDEX needs the text 501", _bench.Errors());
    }

    [Fact]
    public void A_partial_folder_may_name_what_it_does_not_hold()
    {
        // The production has no text 501, so the template now names something absent.
        Replace("Top.xml", "text:500", "text:501");

        _bench.Build(isPartial: true);

        // The partial build delivers the template with the reference unresolved.
        Assert.Contains("text:501", _bench.BuiltIn.LoadText("Prefabs/Top"));
        // The full check that follows still finds the fault, so a partial build that went through
        // must not count as a passed check.
        Assert.Contains("the text 501", _bench.Errors());
    }

    [Fact]
    public void A_skeleton_may_hold_comments_and_trailing_commas()
    {
        const string skeleton = "Spine/SpineCharacter/Cha_2/char_2_Orlimbra_SkeletonData";
        // A skeleton is read more leniently than the tables, where a comment or a comma after the
        // last member is an error.
        _bench.With(
            $"bundles/spine/{skeleton}.skeleton/skeleton.json",
            """
            {
              // The setup pose alone, with the animations that the stage asks for.
              "animations": {"Idle": {}, "Pose/0": {}, "Face/Smile": {}, "Mouth/Mouth_01": {},},
            }
            """
        );

        _bench.Build(isPartial: false);

        // Loading the skeleton from the bundle shows that the build's own reader accepts the
        // relaxed JSON and that the result can be used, not just that the check let it pass.
        Assert.NotNull(_bench.Open("spine").Load<SkeletonData>($"{skeleton}.asset"));
    }

    [Fact]
    public void A_skeletons_animations_may_come_from_the_rig_that_it_includes()
    {
        const string skeleton = "Spine/SpineCharacter/Cha_2/char_2_Orlimbra_SkeletonData";
        // Each include is relative to the file that holds it. From the .skeleton folder
        // "../rig.json" leads to Cha_2/rig.json, and from there "../base.json" leads to
        // SpineCharacter/base.json. If both were resolved from the skeleton's folder, the second
        // would be looked for in Cha_2 and not be found.
        _bench
            .With($"bundles/spine/{skeleton}.skeleton/skeleton.json", """{"include": "../rig.json"}""")
            .With("bundles/spine/Spine/SpineCharacter/Cha_2/rig.json", """{"include": "../base.json"}""")
            .With(
                "bundles/spine/Spine/SpineCharacter/base.json",
                """{"animations": {"Idle": {}, "Pose/0": {}, "Face/Smile": {}, "Mouth/Mouth_01": {}}}"""
            );

        _bench.Build(isPartial: false);

        // The animation is declared in base.json alone, so finding it in the loaded skeleton
        // proves that the whole chain was merged.
        Assert.NotNull(_bench.Open("spine").Load<SkeletonData>($"{skeleton}.asset")!.FindAnimation("Face/Smile"));
        // The last file of the chain changes while skeleton.json stays as it was. The error
        // appears only if the build counts included files among what the skeleton depends on.
        _bench.With("bundles/spine/Spine/SpineCharacter/base.json", """{"animations": {"Idle": {}}}""");
        Assert.Contains("needs the animation Face/Smile in its skeleton", _bench.Errors());
    }

    /// <summary>
    /// Every occurrence is replaced, with case respected, so the words must be specific enough to
    /// hit the intended place. Words that are not found leave the content unchanged without an
    /// error; a test that expects a message then fails, but one that expects the build to pass
    /// would not notice. PathOf throws when no file or more than one has the name, so names looked
    /// up here must be unique among the assets.
    /// </summary>
    private void Replace(string file, string sound, string broken)
    {
        var path = PathOf(file);
        File.WriteAllText(path, File.ReadAllText(path).Replace(sound, broken));
    }

    /// <summary>The one source of that name, wherever it lies among the assets.</summary>
    private string PathOf(string file) => Directory.GetFiles(_bench.Assets, file, SearchOption.AllDirectories).Single();
}
