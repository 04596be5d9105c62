/*
 * Plays scripts of a few lines and checks what the dialogue box makes of them: the cutting into
 * tokens, the typing pace, the auto modes, names, size tags and the tail. A test starts its script
 * with Play, or with Load when something must be set before the first line, and then lets time
 * pass with After or Until. A tap on a line still typing completes it, and a tap on a complete
 * line moves on, so many tests tap twice. WithPair puts two characters on stage, and TailSide
 * reads where the tail points.
 */
using static Quenvale.Game.Tests.Lines;
using static Quenvale.VNCharacterData;
using static Quenvale.VNScriptData;

namespace Quenvale.Game.Tests;

public class DialogueTests : StageTest
{
    private static UIScript Box => GameManager.Instance.GetObject<UIScript>()!;

    /// <summary>
    /// The expected tokens are joined by a middle dot. The default colour opens the line unless a
    /// colour tag does; it is closed before another colour and set again after that one ends. A
    /// bracket that forms no known tag, such as [x] or [f=x], falls into single letters, while an
    /// emoji, two chars in memory, stays one token.
    /// </summary>
    [Theory]
    [InlineData("Hi [FF0000]u[-]!", "[FFFFFF]·H·i· ·[-]·[FF0000]·u·[-]·[FFFFFF]·!")]
    [InlineData("[b]Hi[/b]", "[FFFFFF]·[b]·H·i·[/b]")]
    [InlineData("[FF0000]R[-] r", "[FF0000]·R·[-]·[FFFFFF]· ·r")]
    [InlineData("[FF0000][b]R[/b]r[-]", "[FF0000]·[b]·R·[/b]·r·[-]·[FFFFFF]")]
    [InlineData("[a]x[x]", "[FFFFFF]·[-]·[a]·x·[·x·]")]
    [InlineData("[f=24]B[m=1.50]i[/m][f=x]", "[FFFFFF]·[f=24]·B·[m=1.50]·i·[/m]·[·f·=·x·]")]
    [InlineData("가\n🙂", "[FFFFFF]·가·\n·🙂")]
    public void A_line_is_cut_into_letters_and_whole_tags(string text, string tokens) =>
        Assert.Equal(tokens, string.Join('·', ScriptCutter.Cut(text, "[FFFFFF]")));

    /// <summary>
    /// Zero and below share one pace of about 39 letters in the second, 0.5 gives half of it, and 9
    /// stops at 59. The line has 80 letters, so no case runs out of text.
    /// </summary>
    [Theory]
    [InlineData(0, 39)]
    [InlineData(-1, 39)]
    [InlineData(0.5, 19)]
    [InlineData(9, 59)]
    public void Typing_follows_the_speed_but_never_passes_one_letter_a_frame(float speed, int letters)
    {
        Play(Say(new string('a', 80)).With(line => line.SCRIPT.SPEED = speed));
        Assert.InRange(After(1).Dialogue.Length, letters - 1, letters);
    }

    [Theory]
    [InlineData(kAUTO.Fast, 1.0)]
    [InlineData(kAUTO.Fast2x, 0.2)]
    public void An_auto_mode_turned_on_while_a_line_types_holds_the_whole_line_for_its_pause(kAUTO auto, double pause)
    {
        const string text = "A line that takes its time";
        Play(Say(text), Say("Next"));
        After(0.1);

        Story.Auto = auto;
        Player.Until(() => Player.Dialogue == text);
        // For Fast the line still stands 0.9 seconds after its last letter and is gone at 1.1; for
        // Fast2x the two moments are 0.1 and 0.3.
        Assert.Equal((1, text), (Line, After(pause - 0.1).Dialogue));
        After(0.2);
        Assert.Equal(2, Line);
    }

    [Theory]
    [InlineData(kAUTO.Fast)]
    [InlineData(kAUTO.Fast2x)]
    public void Auto_turned_off_during_its_pause_leaves_the_line_to_the_next_tap(kAUTO auto)
    {
        const string text = "A line that takes its time";
        Play(Say(text), Say("Next"));
        Story.Auto = auto;
        Player.Until(() => Player.Dialogue == text);

        Story.Auto = kAUTO.None;
        // The arrow shows that the line now waits for the player, so a single tap has to move on.
        Assert.NotNull(After(0.05).World.FindByName("Arrow"));
        Player.Tap();
        Assert.Equal(2, Line);
    }

    [Fact]
    public void The_fastest_auto_mode_shows_a_whole_line_at_once()
    {
        const string text = "A line that takes its time";
        // Load comes apart from Story.Play so that the mode is already on when the first line
        // begins.
        Load([], Say(text), Say("Next"));
        Story.Auto = kAUTO.Fast2x;
        Story.Play(StoryManager.kSCRIPT_TYPE.Script, 0);

        Assert.Equal(text, After(0.05).Dialogue);
    }

    [Fact]
    public void A_line_without_a_speaker_shows_no_name()
    {
        Play(Say("Hi", speaker: kCHARACTER.Ruvasko), Say("Wind"));
        After(1).Tap();

        Assert.Equal(["Wind"], After(1).Texts);
    }

    /// <summary>
    /// The name ends in a consonant, so of "(이)가" the form "이" remains. Without {0} the same
    /// letters stay as written, and {x} and {1} must survive, which rules out string.Format.
    /// </summary>
    [Theory]
    [InlineData("{0}(이)가 {x} {1}", "민준이 {x} {1}")]
    [InlineData("그(이)가", "그(이)가")]
    public void The_name_goes_in_with_its_postposition_and_other_braces_stay(string text, string shown)
    {
        OpenStage("Korean");
        DataManager.Instance.UserData.NAME = "민준";
        Play(Say(text));
        Assert.Equal(shown, After(1).Dialogue);
    }

    /// <summary>
    /// Size 44 comes from the tag and 34 is the size of this type of box. The first tap completes
    /// the line and brings the arrow; the second moves on, where both must be reset.
    /// </summary>
    [Fact]
    public void A_size_tag_holds_for_its_line_only_and_the_arrow_waits_for_the_end()
    {
        Play(Say("[f=44]Boo!", type: kTYPE_V2.Shout), Say("Sorry.", type: kTYPE_V2.Shout));
        Assert.Equal((44, null), (Box.GetLabelWithType()!.FontSize, Player.World.FindByName("Arrow")));
        Assert.NotNull(Player.Tap().World.FindByName("Arrow"));

        Player.Tap();
        Assert.Equal((34, null), (Box.GetLabelWithType()!.FontSize, Player.World.FindByName("Arrow")));
    }

    /// <summary>
    /// A lenient number parser would accept a sign or a space, so these three cases hold the tag to
    /// plain digits.
    /// </summary>
    [Theory]
    [InlineData("[f=-5]Boo!")]
    [InlineData("[f= 5]Boo!")]
    [InlineData("[f=+5]Boo!")]
    public void A_size_tag_without_two_digits_leaves_the_size_alone(string text)
    {
        Play(Say(text, type: kTYPE_V2.Shout));
        Assert.Equal(34, Box.GetLabelWithType()!.FontSize);
    }

    /// <summary>
    /// WithPair puts Iltrevon left (-1) and Ruvasko right (1); 0 is the middle and null means no
    /// tail. All gets the middle only while someone is on stage, and a speaker who is not there, a
    /// voice, or a NoTail type gets none.
    /// </summary>
    [Theory]
    [InlineData(kCHARACTER.Iltrevon, kTYPE_V2.Normal, -1)]
    [InlineData(kCHARACTER.Writer, kTYPE_V2.Normal, -1)]
    [InlineData(kCHARACTER.Ruvasko, kTYPE_V2.Whisper, 1)]
    [InlineData(kCHARACTER.All, kTYPE_V2.Normal, 0)]
    [InlineData(kCHARACTER.Corvenik, kTYPE_V2.Normal, null)]
    [InlineData(kCHARACTER.VoiceRuvasko, kTYPE_V2.Whisper, null)]
    [InlineData(kCHARACTER.Ruvasko, kTYPE_V2.NoTailNormal, null)]
    [InlineData(kCHARACTER.Ruvasko, kTYPE_V2.NoTailWhispter, null)]
    [InlineData(kCHARACTER.All, kTYPE_V2.Normal, null, false)]
    public void The_tail_points_at_the_speaker(kCHARACTER speaker, kTYPE_V2 type, int? side, bool isCastOnStage = true)
    {
        var line = Say("Hi", speaker: speaker, type: type);
        Play(isCastOnStage ? WithPair(line) : line);
        Assert.Equal(side, TailSide());
    }

    [Theory]
    [InlineData(kPOSITION_V2.LeftHalf, -1)]
    [InlineData(kPOSITION_V2.ReverseLeft, -1)]
    [InlineData(kPOSITION_V2.ReverseRightHalf, 1)]
    [InlineData(kPOSITION_V2.ReverseCenter, 0)]
    public void The_tail_points_at_the_side_where_the_speaker_stands(kPOSITION_V2 position, int side)
    {
        Play(Say("Hi", speaker: kCHARACTER.Ruvasko).Showing(kCHARACTER.Ruvasko, position));
        Assert.Equal(side, TailSide());
    }

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Every_type_of_box_holds_a_long_line_and_names_only_a_speaker(string language, int height)
    {
        OpenStage(language, height);
        var text =
            language == "Korean"
                ? "삼십 년 동안 꺼져 있던 등불이에요. 그런데 [FFC857]오늘 밤[-], 누가 다시 불을 밝힌 걸까요?"
                : "That lamp has been dark for thirty years. So who, on [FFC857]this night[-] of all nights, has lit it?";
        var types = Enum.GetValues<kTYPE_V2>();
        // One line for each type of box, in the order in which the loop below walks through them.
        Play([.. types.Select(type => WithPair(Say(text, speaker: kCHARACTER.Ruvasko, type: type).At("bg_lounge")))]);

        foreach (var type in types)
        {
            Player.Tap().Sees<UIScript>().Picture(type.ToString());
            Assert.Equal(RichText.Strip(text), Player.Dialogue);
            // Two texts are the speaker's name and the line; Narration and Ending show the line
            // alone although a speaker is set.
            Assert.Equal(type is kTYPE_V2.Narration or kTYPE_V2.Ending ? 1 : 2, Player.Texts.Count);
            Player.Tap();
        }
    }

    private int? TailSide()
    {
        Player.Until(() => Player.Dialogue == "Hi");
        // The cast to int? keeps a missing tail (null) apart from one in the middle (0). Two
        // visible tails make SingleOrDefault throw.
        return Box
            .Node.SelfAndDescendants()
            .Where(node => node is { Name: "Tail", IsActiveInHierarchy: true })
            .Select(tail => (int?)Math.Sign(tail.X))
            .SingleOrDefault();
    }

    private static VNStoryData WithPair(VNStoryData line) =>
        line.Showing(kCHARACTER.Iltrevon, kPOSITION_V2.Left).Showing(kCHARACTER.Ruvasko, kPOSITION_V2.Right);
}
