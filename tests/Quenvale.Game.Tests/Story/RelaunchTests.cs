/*
 * Each test here plays a written screenplay through Player, leaves it at a chosen moment, calls
 * RelaunchToLobby and then Enter, and checks where the player comes back. Some compare the whole
 * stage through Stage, others the dialogue line, the episode index or the item counts. A moment is
 * always reached first by reading, choosing or tapping, because the place to resume comes from
 * that play and not from a prepared save.
 */
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

/// <summary>The game closed at some moment of an episode, and the player back in it from the lobby.</summary>
public class RelaunchTests
{
    /// <summary>
    /// Screenplay numbers its episodes from First upwards, so this is 901, the second Episode call
    /// in ToAnEnding. Another episode put before it would break the link and the ENDING row.
    /// </summary>
    private const int Finale = Screenplay.First + 1;

    /// <summary>
    /// Looked up on each use, so no test holds on to a manager from before a relaunch.
    /// </summary>
    private static StoryManager Story => StoryManager.Instance;

    /// <summary>
    /// The second argument of an option is the row it jumps to, counted from 1 over all lines: 8 is
    /// "Left" and 10 is "Right". A line added above them shifts both targets.
    /// </summary>
    private static Screenplay Evening() =>
        new Screenplay()
            .Episode(
                Say("Evening").At("bg_exterior", "PEACE").Showing(kCHARACTER.Corvenik).Watched(100, 100),
                Say("Guests arrive")
                    .Showing(kCHARACTER.Corvenik, VNCharacterData.kPOSITION_V2.Left)
                    .Showing(kCHARACTER.Gaskovin, VNCharacterData.kPOSITION_V2.Right),
                Chat("hello"),
                Donate("a gift"),
                Say("Kitchen now").At("bg_kitchen", "IDIOT"),
                Say("She comes back").Showing(kCHARACTER.Corvenik),
                Ask("Where to?", 9001, timeLimit: 20),
                Say("Left", 1),
                Say("Left side", 1).At("bg_library", "SUSPENSE").Showing(kCHARACTER.Gaskovin),
                Say("Right", 2),
                Say("Right side", 2),
                Say("Together"),
                Say("The end")
            )
            .Options(Option(90011, 8), Option(90012, 10));

    /// <summary>What the player sees of the stage.</summary>
    private static (string Dialogue, string? Background, string Music, string Figures, bool Choice) Stage(Player player)
    {
        // Only a live, active picture with a texture counts, and the first one found is taken.
        // With none, the name is null, which still compares equal to another null.
        var background = player
            .World.Find<UIBackground>()
            ?.Node.SelfAndDescendants()
            .SelectMany(node => node.Components)
            .OfType<Picture>()
            .Where(picture => picture.IsLive && picture.Node.IsActiveInHierarchy && picture.Texture != null)
            .Select(picture => picture.Texture!.Name)
            .FirstOrDefault();
        // Slots at X 1000 or beyond do not count as on stage. Sorting the codes keeps the order in
        // which slots are found out of the comparison.
        var figures = player
            .World.FindAll<UISpineCharacterSlot>()
            .Where(slot => slot.Node.Position.X < 1000)
            .Select(slot => slot.CharacterCode)
            .Order();
        // Only the three tracks that Evening names are kept, so other sounds cannot upset the
        // comparison. A track playing twice gives "PEACE,PEACE" and so differs from one playing
        // once.
        var music = string.Join(",", player.Sounds.Where(name => name is "PEACE" or "IDIOT" or "SUSPENSE"));
        // Figures and music are joined into strings because the tuples are compared by value, and
        // two separate lists would never be equal.
        return (player.Dialogue, background, music, string.Join(",", figures), player.Shows<UISelect>());
    }

    [Theory]
    [InlineData("Evening")]
    [InlineData("Guests arrive")]
    [InlineData("Kitchen now")]
    [InlineData("She comes back")]
    [InlineData("Where to?")]
    [InlineData("Left side")]
    [InlineData("Together")]
    [InlineData("The end")]
    public void A_relaunch_brings_back_the_stage_as_it_was(string leftAt)
    {
        using var player = Player.InEpisode(Evening());
        // These three lines lie behind the choice, so an option has to be taken before ReadTo can
        // arrive at them.
        if (leftAt is "Left side" or "Together" or "The end")
            player.Choose("Left");
        player.ReadTo(leftAt).Wait(2);
        // Taken after the same two seconds of waiting as the later snapshot, so both show the
        // stage equally settled.
        var before = Stage(player);

        player.RelaunchToLobby().Enter().Wait(2);

        Assert.Equal(before, Stage(player));
    }

    /// <summary>A choice whose option leads into an ending of three lines.</summary>
    private static Screenplay ToAnEnding(DirectionSeqData.kTYPE type) =>
        new Screenplay()
            .Episode(Say("A door."), Ask("Open it?", 9001), Say("Yes", 1), Say("Never", 1))
            .Episode(type, Say("Dawn."), Say("Noon."), Say("The lamp stays dark."))
            .Options(Option(90011, 3).With(row => row.LINK_FILE = Finale))
            .Rows(
                "ENDING",
                new EndingData
                {
                    INDEX = Finale,
                    NUMBER = 7,
                    CUTSCENE_INDEX = 50004,
                }
            );

    /// <summary>
    /// An empty line means that the index is checked instead of the dialogue. Left at the credits,
    /// the ending counts as cleared and the player is expected in episode 110 at index 1. Left at
    /// "Noon.", he is still in 901 at "Noon.".
    /// </summary>
    [Theory]
    [InlineData(DirectionSeqData.kTYPE.NormalEnding, "Dawn.", Finale, "Dawn.")]
    [InlineData(DirectionSeqData.kTYPE.NormalEnding, "Noon.", Finale, "Noon.")]
    [InlineData(DirectionSeqData.kTYPE.NormalEnding, "credits", 110, "")]
    [InlineData(DirectionSeqData.kTYPE.DeadEnding, "Noon.", Finale, "Noon.")]
    public void A_relaunch_on_the_way_to_an_ending_resumes_it_until_it_is_cleared(
        DirectionSeqData.kTYPE type,
        string leftAt,
        int resumed,
        string line
    )
    {
        using var player = Player.InEpisode(ToAnEnding(type)).Choose("Yes");
        // The credits are a screen and not a dialogue line, so they are reached by reading to the
        // end.
        if (leftAt == "credits")
            player.ReadToEnd().Sees<UIStoryEndingCredits>();
        else
            player.ReadTo(leftAt).Wait(1);

        player.RelaunchToLobby().Enter().Wait(2);

        Assert.Equal(resumed, Story.GetCurrentDirectionData()?.INDEX);
        if (line != "")
            Assert.Equal(line, player.Dialogue);
        else
            Assert.Equal(1, Story.GetCurrentIndex());
    }

    [Theory]
    [InlineData("mid-typing")]
    [InlineData("chat")]
    [InlineData("donation")]
    [InlineData("twice")]
    public void A_relaunch_between_two_dialogue_lines_resumes_at_the_last_one_that_began_to_type(string moment)
    {
        using var player = Player.InEpisode(Evening());
        string expected;
        switch (moment)
        {
            // Three steps after the tap the next line has only begun to type, and that is already
            // enough to make it the place to resume.
            case "mid-typing":
                player.ReadTo("Kitchen now").Wait(1);
                player.Tap().Step(3);
                expected = "She comes back";
                break;
            // Chat and donation rows are no dialogue lines, so leaving during either goes back to
            // row 2, the last spoken line before them.
            case "chat":
                player.ReadUntil(() => player.Texts.Contains("hello"));
                expected = "Guests arrive";
                break;
            case "donation":
                player.ReadUntil(player.Shows<UIStoryDonation>);
                expected = "Guests arrive";
                break;
            // Closes the game a second time only two steps after entering, which must not lose the
            // place found by the first relaunch.
            default:
                player.ReadTo("She comes back").RelaunchToLobby().Enter().Step(2);
                expected = "She comes back";
                break;
        }

        player.RelaunchToLobby().Enter().Wait(3);

        Assert.Equal(expected, player.Dialogue);
        // Reading on must work from the resumed line, also when that line is the target itself.
        Assert.Equal("She comes back", player.ReadTo("She comes back").Dialogue);
    }

    [Fact]
    public void A_paid_option_whose_answer_was_lost_is_not_charged_again_after_a_relaunch()
    {
        const int Heart = (int)kITEM.DonationHeartN;
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(Ask("Well?", 9001), Say("Wait", 1), Say("Waited", 1), Say("Send help", 2), Say("Helped", 2))
                .Options(Option(90011, 2), Option(90012, 4).Costing(Heart, 3)),
            user => user.Items[Heart] = 4
        );
        // The request reaches the server and only its answer is lost, so the server has charged
        // while the game still believes the choice is open.
        player.Wire.FailAfter(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_SELECT_PLAY));
        player.Choose("Send help").Wait(1);

        player.RelaunchToLobby().Enter().Wait(1);
        Assert.Equal("Well?", player.Dialogue);
        player.Choose("Send help").ReadTo("Helped");

        // Of 4 hearts one charge of 3 leaves 1, both in the server's record and in the game's own
        // count.
        Assert.Equal((1, 1), (player.StoredUser.Items[Heart], player.Owns((kITEM)Heart)));
    }

    [Fact]
    public void A_relaunch_in_a_side_story_leaves_the_main_episode_where_it_was()
    {
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(Say("One"), Say("Two"), Say("Three"))
                .Episode(DirectionSeqData.kTYPE.SubStory, Say("Aside one"), Say("Aside two"))
        );
        player.ReadTo("Two");
        // Leaves the main episode at "Two", the place that the side story must not overwrite.
        Story.GiveUp();
        player.Sees<UILobby>();
        player.CloseGreetings().Await(done => Story.EnterStoryFromGallery(Screenplay.First + 1, done));
        player.Until(() => !player.Shows<UIFadeInOut>());
        player.ReadTo("Aside two");

        player.RelaunchToLobby();
        player.Await(done => Story.EnterStoryFromGallery(Screenplay.First + 1, done));
        player.Until(() => !player.Shows<UIFadeInOut>()).Wait(1);
        // The side story was left at "Aside two" but starts from its first line again, so it keeps
        // no place of its own.
        Assert.Equal("Aside one", player.Dialogue);
        Story.GiveUp();
        player.Sees<UILobby>();

        player.Enter().Wait(1);
        Assert.Equal("Two", player.Dialogue);
    }
}
