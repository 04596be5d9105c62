/*
 * Follows a story from its last line through credits, ending screen and review prompt to the
 * title, or through a dead end's menu back into the story. Story builds a screenplay of two
 * episodes whose last choice leads to the finale, and ReachFinale plays it there by the choices of
 * that same script. Replay skips the playing and opens the credits directly with isStory false,
 * the way that returns to the gallery. Whether the finale has a row in the ENDING table decides if
 * there are credits at all, and the row's cut-scene decides whether the story goes on to an ending
 * screen.
 */
using Quenvale.Server;
using static Quenvale.DirectionSeqData;
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

public class EndingTests
{
    /// <summary>
    /// The second episode of a Screenplay, whose episodes are numbered upwards from First.
    /// </summary>
    private const int Finale = Screenplay.First + 1;
    internal const int Cutscene = 50004;
    /// <summary>
    /// The text that the choice "Yes" leaves in the credits under "Your choices"; Story ties it to
    /// the option through ENDING_INDEX.
    /// </summary>
    private const int Recollection = 3053;
    /// <summary>
    /// The {0} is filled with the player's name, so the screens show "Robin" in its place.
    /// </summary>
    private const string LastLine = "The lamp stays dark, {0}.";

    /// <summary>
    /// A cut-scene of 0 still has an ending row, so the credits roll but the ending screen is left
    /// out. With a row, a dead end takes the same way as a normal ending.
    /// </summary>
    [Theory]
    [InlineData(kTYPE.NormalEnding, Cutscene, false)]
    [InlineData(kTYPE.NormalEnding, 0, false)]
    [InlineData(kTYPE.DeadEnding, 0, true)]
    [InlineData(kTYPE.DeadEnding, Cutscene, true)]
    public void An_ending_leads_through_its_credits_to_the_title(kTYPE type, int cutscene, bool hasReviewed)
    {
        using var player = ReachFinale(Story(type, cutscene), user => user.ReviewedAt = hasReviewed ? 1 : 0);

        player.Sees<UIStoryEndingCredits>();
        Assert.Contains("ENDING", player.Sounds);
        Assert.Equal(
            ["Saw the sunrise", "Fell asleep", "Wandered off", "Your choices", "Staff", "AND YOU"],
            Sections(player).Where(texts => texts.Count > 0).Select(texts => texts[0])
        );
        // The names of one section share a label, one to a line. Ending fills only SURVIVE and
        // DEAD, so the third section falls back to "Nobody".
        Assert.Equal(["Corvenik\nRuvasko", "Pivrane", "Nobody"], Sections(player).Take(3).Select(texts => texts[1]));
        // Only the second of the two choices made has an ENDING_INDEX, so the first must leave no
        // line here.
        Assert.Equal(TextManager.Instance.GetBundleText(Recollection) + "\n", Sections(player)[3][1]);
        Assert.Equal(
            ["Staff", "Direction", "The control room"],
            Sections(player)[4].Select(text => text.Split('\n')[0])
        );

        player.Click("Skip");
        if (cutscene != 0)
        {
            Assert.Equal($"{cutscene}", IllustOf(player.Sees<UIStoryEnding>().Screen));
            player.Click("Skip");
        }
        if (!hasReviewed)
        {
            player.Sees<UIReviewPopup>();
            // The title has to wait until the prompt is answered.
            Assert.False(player.Shows<UITitle>());
            player.Click("Later");
        }

        player.Sees<UITitle>();
        Assert.False(player.Shows<UITriggerWarning>());
    }

    [Fact]
    public void The_roll_waits_speeds_up_while_held_and_stops_on_the_logo_before_it_leads_on()
    {
        using var player = Replay(Story(kTYPE.NormalEnding, cutscene: 0));
        var roll = player.Sees<UIStoryEndingCredits>().Screen.Node.FindDescendant("Roll")!;
        var logo = roll.GetInChildren<Sprite>().Single(sprite => sprite.SpriteName == "Logo_Quenvale");
        // A replay shows fewer sections than the credits of a played story, which have six with
        // text.
        Assert.Equal(4, Sections(player).Count);

        // The roll stands still at first, so 3.5 seconds leave it at 0; the further second takes
        // the test past the start before the pace is measured.
        player.Wait(3.5);
        Assert.Equal(0, roll.Y);
        player.Wait(1);
        Assert.Equal(75, RiseInASecond(), tolerance: 2.0);
        player.PressAt(default);
        // Holding makes the roll four times as fast, 300 against 75 units a second, and letting go
        // brings the old pace back.
        Assert.Equal(300, RiseInASecond(), tolerance: 2.0);
        player.ReleaseAt(default);
        Assert.Equal(75, RiseInASecond(), tolerance: 2.0);

        // Each check of the condition itself lets a second pass, so the loop ends only after a
        // whole second without movement.
        player.PressAt(default).Until(() => RiseInASecond() == 0).ReleaseAt(default);
        Assert.Equal(0, logo.Node.WorldPosition.Y - logo.Height, tolerance: 6.0);
        // The roll has stopped, but nothing may follow yet: the logo has a moment of its own
        // before the next screen.
        Assert.False(player.Shows<UIFade>() || player.Shows<UIStoryEnding>());

        // A replay has its ending screen even without a cut-scene, and goes back to the gallery.
        Assert.Equal("cutscene_dummy_02", IllustOf(player.Sees<UIStoryEnding>().Screen));
        // The gallery is opened and hidden beforehand, so that its being live again proves that
        // the replay returned to it.
        var gallery = new ScreenListeners().Open<UIGalleryScene>();
        gallery.Hide();
        player.Click("Skip").Until(() => gallery.IsLive);
        Assert.False(player.Shows<UIStoryEnding>() || player.Shows<UIReviewPopup>() || player.Shows<UITitle>());

        float RiseInASecond()
        {
            var before = roll.Y;
            player.Wait(1);
            return roll.Y - before;
        }
    }

    [Fact]
    public void One_press_completes_the_after_text_and_the_next_the_title()
    {
        using var player = Replay(Story(kTYPE.NormalEnding, Cutscene));
        player.Click("Skip").Sees<UIStoryEnding>();

        // The first press must complete only the after text; checking that the title is still
        // absent shows that one press does not finish both.
        player.ClickAt(default);
        Assert.Contains("Robin slept until noon.", player.Texts);
        Assert.DoesNotContain("ED.07 First Light", player.Texts);

        player.ClickAt(default);
        // "ED.07" is the row's NUMBER 7 written with two digits, followed by its TITLE_EN.
        Assert.Contains("ED.07 First Light", player.Texts);
    }

    [Fact]
    public void Credits_without_an_ending_row_go_straight_on_as_if_it_had_no_cut_scene()
    {
        // A null cut-scene makes Story leave the ENDING row out altogether, unlike 0, which keeps
        // the row.
        using var player = Player.BeforeEpisode(Story(kTYPE.NormalEnding, cutscene: null));

        OpenCredits(Finale, isStory: true);

        player.Sees<UIReviewPopup>();
        Assert.False(player.Shows<UIStoryEndingCredits>() || player.Shows<UIStoryEnding>());

        // A restart from elsewhere closes the prompt too, and must stay the only one.
        UISetting.ProcessRestart(isShowWarning: true);
        player.Sees<UITriggerWarning>();
        // Closing the prompt normally leads to the title. Here the restart closed it, so a title
        // beside the warning would mean that two ways on had run.
        Assert.False(player.Shows<UITitle>());
    }

    [Theory]
    [InlineData("Revive", Screenplay.First)]
    [InlineData("QnA", 101)]
    public void A_dead_end_offers_the_last_choice_again_or_the_questions(string button, int episode)
    {
        using var player = ReachFinale(Story(kTYPE.DeadEnding, cutscene: null));
        player.Sees<UIStoryEndingSelect>();
        // The toast comes first, and only then is the last line shown on the menu, with the name
        // filled in.
        player.Until(() => player.Texts.Any(text => text.EndsWith("Thank you for watching.")), "the ending's toast");
        player.Until(() => player.Texts.Contains("The lamp stays dark, Robin."));
        player.StartServices().Click(button);
        Assert.Contains("CONFIRM", player.Sounds);
        // The ad is closed before its end, and the button must still lead on.
        player.CloseAdEarly();

        // The episode's number alone is not enough: words in the box show that it is really
        // playing.
        player.Until(() => StoryManager.Instance.GetCurrentDirectionData()?.INDEX == episode && player.Dialogue != "");
        Assert.False(player.Shows<UIStoryEndingSelect>());
    }

    [Fact]
    public void A_dead_end_reached_without_a_choice_is_tried_again_from_the_first_main_episode()
    {
        // No choice is played and no route is arranged, so there is no last choice to return to
        // and the game falls back to 110.
        var story = new Screenplay().Episode(kTYPE.DeadEnding, Say("Dawn."), Say(LastLine));
        using var player = Player.InEpisode(story).ReadToEnd();
        player.Sees<UIStoryEndingSelect>();

        player.StartServices().Click("Revive");
        player.CloseAdEarly().Until(() => !player.Shows<UIStoryEndingSelect>() && player.Dialogue != "");

        Assert.Equal(110, StoryManager.Instance.GetCurrentDirectionData()?.INDEX);
    }

    // A dead end that names a next episode takes the route there, away from the last choice.
    [Fact]
    public void A_dead_end_that_leads_on_elsewhere_revives_at_the_episode_of_the_last_choice()
    {
        var story = new Screenplay()
            .Episode(Say("A door."))
            .Episode(Say("A corridor."))
            .Episode(
                row => (row.TYPE, row.NEXT_FILE) = (kTYPE.DeadEnding, Screenplay.First + 1),
                Say("Dawn."),
                Say(LastLine)
            );
        // The route is planted instead of played: the user stands in the third episode with the
        // last choice in the first. The dead end's NEXT_FILE moves the route to the second, so
        // reviving by the route's position would end there.
        using var player = Player.InEpisode(
            story,
            user =>
                user.Routes[user.Character] = new Route
                {
                    Current = Screenplay.First + 2,
                    LastChoiceEpisode = Screenplay.First,
                    Episodes = { [Screenplay.First] = new Episode { EnteredAt = user.CreatedAt } },
                }
        );
        player.ReadToEnd().Sees<UIStoryEndingSelect>();

        player.StartServices().Click("Revive");
        player.CloseAdEarly().Until(() => !player.Shows<UIStoryEndingSelect>() && player.Dialogue != "");

        Assert.Equal(Screenplay.First, StoryManager.Instance.GetCurrentDirectionData()?.INDEX);
    }

    /// <summary>
    /// InEpisode starts in the story, so the lobby has to be built on the way out, and the prompt
    /// opens over it only for a user who has not reviewed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_end_leads_to_a_lobby_that_was_never_open_and_asks_for_a_review_once(bool hasReviewed)
    {
        using var player = ReachFinale(
            Story(kTYPE.DeadEnding, cutscene: null),
            user => user.ReviewedAt = hasReviewed ? 1 : 0
        );

        player.Sees<UIStoryEndingSelect>();
        player.StartServices().Click("Lobby");
        Assert.Contains("CANCEL", player.Sounds);
        player.CloseAdEarly().Sees<UILobby>();

        Assert.False(player.Shows<UIStoryEndingSelect>());
        Assert.Equal(!hasReviewed, player.Shows<UIReviewPopup>());
    }

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void The_ending_screens_fit(string language, int height)
    {
        var lastLine = language == "Korean" ? "문은 끝내 열리지 않았다. 방송은 {0}님을 남겨 둔 채 끊겼다." : LastLine;
        // Without an ending row the finale stops at the dead end's menu, which is pictured first;
        // the credits are then opened for an ending from the tables that has a cut-scene.
        using var player = ReachFinale(Story(kTYPE.DeadEnding, null, lastLine), language: language, height: height);
        player.Sees<UIStoryEndingSelect>();
        player.Until(() => !player.Shows<UIStoryToast>()).Wait(1).Sees<UIStoryEndingSelect>().Picture();

        var endings = TableManager.Instance.GetEndingDataByCharacter((int)kCHARACTER.Corvenik);
        OpenCredits(endings.First(ending => ending.CUTSCENE_INDEX != 0).INDEX, isStory: true);
        player.Sees<UIStoryEndingCredits>().Picture("Opening");
        // Held down, the roll reaches the cast and the staff sooner. It is still moving when
        // pictured, hence settle: false.
        player.PressAt(default).Wait(7.5).Sees<UIStoryEndingCredits>().Picture("Cast", settle: false);
        player.Wait(5).Sees<UIStoryEndingCredits>().Picture("Staff", settle: false);
        player.ReleaseAt(default).Click("Skip").Sees<UIStoryEnding>();
        player.Wait(6).Sees<UIStoryEnding>().Picture();
    }

    /// <summary>An episode with two choices, the second of which leads to the finale. That has no ending row when the cut-scene is null.</summary>
    internal static Screenplay Story(kTYPE type, int? cutscene, string lastLine = LastLine)
    {
        var story = new Screenplay()
            .Episode(
                Say("A door."),
                Ask("Knock?", 9002),
                Say("Knock", 1),
                Ask("Open it?", 9001),
                Say("Yes", 1),
                Say("It opens.", 1)
            )
            .Episode(type, Say("Dawn."), Say(lastLine))
            .Options(
                Option(90021, 3),
                Option(90011, 5).With(row => (row.LINK_FILE, row.ENDING_INDEX) = (Finale, Recollection))
            );
        return cutscene is null ? story : story.Rows("ENDING", Ending(cutscene.Value));
    }

    private static EndingData Ending(int cutscene) =>
        new()
        {
            INDEX = Finale,
            NUMBER = 7,
            TITLE_EN = "First Light",
            AFTER_EN = "{0} slept until noon.",
            CUTSCENE_INDEX = cutscene,
            SURVIVE = [new() { CODE = (int)kCHARACTER.Corvenik }, new() { CODE = (int)kCHARACTER.Ruvasko }],
            DEAD = [new() { CODE = (int)kCHARACTER.Pivrane }],
        };

    /// <summary>
    /// The two choices are the branch labels of Story in their order, so only a screenplay with the
    /// same labels can be passed in.
    /// </summary>
    internal static Player ReachFinale(
        Screenplay story,
        Action<User>? arrange = null,
        string language = "English",
        int height = WorldOptions.MinDesignHeight
    ) => Player.InEpisode(story, arrange, language, height).Choose("Knock").Choose("Yes").ReadToEnd();

    /// <summary>
    /// The caller owns the returned player and has to dispose of it.
    /// </summary>
    private static Player Replay(Screenplay story)
    {
        var player = Player.BeforeEpisode(story);
        OpenCredits(Finale, isStory: false);
        return player;
    }

    private static void OpenCredits(int episode, bool isStory) =>
        GameManager.Instance.Push<UIStoryEndingCredits>(
            credits => credits.UpdateUI(TableManager.Instance.GetDirectionData(episode), isStory),
            Constants.kPREFAB_UI_STORY_ENDING_CREDITS
        );

    /// <summary>
    /// One list for each section, in the order of the tree; a section without text gives an empty
    /// list, so the positions hold. The credits must be open.
    /// </summary>
    private static List<List<string>> Sections(Player player) =>
        [
            .. player
                .World.Find<UIStoryEndingCredits>()!
                .Node.GetInChildren<UIStoryEndingCreditsSlot>()
                .Select(slot => slot.Texts()),
        ];

    private static string? IllustOf(UIStoryEnding screen) => screen.Part<Picture>("Cutscene").Texture?.Name;
}
