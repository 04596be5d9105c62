/*
 * Runs short hand-written stories through the story manager and checks which line it stands on,
 * what the dialogue shows and what is heard. A test first starts its lines with Play, or with Load
 * and a separate start when something must be set or queued in between. It then drives the player
 * with taps, drags, waits and skips, and reads Line, Player and Story. Simulated time moves
 * through those player calls, so the order of waits and inputs is part of what is tested. Expected
 * numbers follow from the order of the lines in the test, so inserting a line shifts them.
 */
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

/// <summary>
/// Lines count from 1 in the order they are written. In an option list the second number is the
/// line of that option's label, and the number after a line's text is the group or branch it
/// belongs to, so Option(12, 5) points at the fifth line. A line without such a number is common to
/// the branches.
/// </summary>
public class InterpreterTests : StageTest
{
    /// <summary>
    /// Long enough that its text is still incomplete 0.1 seconds in, which the tests for completing
    /// and ignoring taps depend on.
    /// </summary>
    private const string LongLine = "The lamp has been dark for thirty years.";

    [Fact]
    public void The_first_tap_completes_a_line_and_the_second_advances()
    {
        // The zoom gives the first tap a running effect to end as well as a text to complete.
        Play(Say(LongLine).At("bg_lounge").With(line => line.BG.EFFECT = VNBackgroundData.kEFFECT.ZoomIn), Say("Next"));

        After(0.1).Tap();
        Assert.Equal((1, LongLine), (Line, Player.Dialogue));
        Assert.False(Story.IsEnableDirection());

        Player.Tap();
        Assert.Equal(2, Line);
    }

    [Theory]
    [InlineData(9, 0, false, 2)]
    [InlineData(10, 0, false, 1)]
    [InlineData(0, 200, false, 2)]
    [InlineData(9, 0, true, 2)]
    [InlineData(300, 0, true, 1)]
    public void Only_a_sideways_drag_cancels_a_tap(float x, float y, bool isReleasedWithTheMove, int line)
    {
        Play(Say("One"), Say("Two"));
        var to = new Vector2(x, y);
        if (isReleasedWithTheMove)
        {
            // A quick swipe on a slow frame: the move and the release arrive together.
            Player.Wait(1).PressAt(default);
            Player.World.Input.QueueMove(to);
            Player.World.Input.QueueRelease(to);
            Player.Step();
        }
        else
            Player.Wait(1).Drag(default, to, frames: 1);
        Assert.Equal(line, Line);
    }

    [Fact]
    public void A_press_dragged_far_sideways_and_back_is_no_tap()
    {
        Play(Say("One"), Say("Two"));

        // The release is exactly where the press was, so comparing those two points would call it
        // a tap. The excursion to 60 has to be remembered until the finger lifts.
        Player.Wait(1).PressAt(default).MoveTo(new Vector2(60, 0)).MoveTo(default).ReleaseAt(default);

        Assert.Equal(1, Line);
    }

    [Fact]
    public void A_press_released_once_something_covers_the_story_is_no_tap()
    {
        Play(Say("One"), Say("Two"));

        // Something opens over the story while the finger is still down.
        Player.Wait(1).PressAt(Player.DialoguePoint);
        GameManager.Instance.Push<UILog>(Constants.kPREFAB_UI_STORY_LOG);
        Player.ReleaseAt(Player.DialoguePoint);

        Assert.Equal(1, Line);
    }

    [Fact]
    public void A_press_made_before_the_episode_started_is_no_tap_in_it()
    {
        // Loaded without starting, so that the press can be queued ahead of the start.
        Load([], Say("One"), Say("Two"));

        // Pressed in the lobby on the frame in which the server's answer starts the episode.
        Player.World.Input.QueuePress(Player.DialoguePoint);
        Story.Play(StoryManager.kSCRIPT_TYPE.Script, 0);
        Player.Wait(1).ReleaseAt(Player.DialoguePoint);

        Assert.Equal((1, "One"), (Line, Player.Dialogue));
    }

    [Fact]
    public void An_auto_line_ignores_taps_but_ends_by_itself_and_can_be_skipped()
    {
        Play(
            Say(LongLine).With(line => line.SCRIPT.AUTO = true),
            Say(LongLine).With(line => line.SCRIPT.AUTO = true),
            Say("Middle"),
            Say("End")
        );

        Player.Tap().Tap();
        Assert.Equal(1, Line);
        Assert.NotEqual(LongLine, Player.Dialogue);

        Player.Until(() => Player.Dialogue == LongLine);
        Player.Tap().Step(5);
        Story.Skip();
        Player.Wait(3);
        Assert.Equal((4, "End"), (Line, Player.Dialogue));
    }

    [Fact]
    public void A_clip_ignores_taps_and_skips_and_hangs_nothing()
    {
        var clip = new VNIllustData { TYPE = VNIllustData.kTYPE.Video, IMAGE_NAME = "clip_lamp_on" };
        Play(Say("Lit").With(line => line.ILLUST.Add(clip)), Say("Middle"), Say("End"));

        After(0.1).Tap().Tap();
        Story.Skip();
        Assert.Equal((1, ""), (Line, Player.Dialogue));

        Player.Until(() => Player.Dialogue == "Lit");
    }

    /// <summary>
    /// The bounds are seconds from the start until the mode switches itself off, with one second of
    /// slack on the upper one: Fast must take 2 to 5 and Fast2x 0.4 to 2. The effect with duration
    /// -1 would otherwise wait for a tap, so finishing at all shows that the mode ends it.
    /// </summary>
    [Theory]
    [InlineData(kAUTO.Fast, 2.0, 4)]
    [InlineData(kAUTO.Fast2x, 0.4, 1)]
    public void An_auto_mode_plays_through_held_effects_and_stops_at_the_end(kAUTO mode, double atLeast, double atMost)
    {
        Load(
            [],
            Say("One")
                .At("bg_lounge")
                .With(line => (line.BG.EFFECT, line.BG.DURATION) = (VNBackgroundData.kEFFECT.Flicker, -1)),
            Say("Two")
        );
        // Set before the start so that the first line already plays in this mode.
        Story.Auto = mode;
        var start = Player.World.Clock.Time;
        Story.Play(StoryManager.kSCRIPT_TYPE.Script, 0);

        Player.Until(() => Story.Auto == kAUTO.None);

        Assert.InRange(Player.World.Clock.Time - start, atLeast, atMost + 1);
        Assert.Equal("Two", Player.Dialogue);
        // Reaching the end switches off the mode, not the episode, which stays open on its last
        // line.
        Assert.True(Story.IsPlay());
    }

    /// <summary>
    /// The index is a line's own number, not its position. In 1, 2, 4, 4, 5 the number 4 is on the
    /// third and fourth lines, and the third wins. In 2, 1, 3 the number 1 finds the second line,
    /// and in 3, 2, 3 the first line hides the last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4, 4, 5 }, 4, "third")]
    [InlineData(new[] { 1, 2, 3, 3 }, 3, "third")]
    [InlineData(new[] { 3, 2, 3 }, 3, "first")]
    [InlineData(new[] { 2, 1, 3 }, 1, "second")]
    public void A_line_is_found_by_its_number_and_a_number_used_twice_means_the_first_line_with_it(
        int[] numbers,
        int index,
        string text
    )
    {
        string[] names = ["first", "second", "third", "fourth", "fifth"];
        // Read for its side effect: the stage has to exist before Story is used, and nothing
        // earlier in this test has asked for it.
        _ = Player;
        Story.SetEpisodeData([
            .. numbers.Select((number, position) => Say(names[position]).With(line => line.INDEX = number)),
        ]);

        Assert.Equal(text, Story.GetText(index));
    }

    [Theory]
    [InlineData(2, new[] { 3, 4, 7 })]
    [InlineData(5, new[] { 6, 7 })]
    public void A_chosen_branch_plays_alone_and_joins_the_common_lines(int labelLine, int[] expected)
    {
        Play(
            [Option(11, 2), Option(12, 5)],
            Ask("Which?", 1),
            Say("A", 1),
            Say("a", 1),
            Say("a", 1),
            Say("B", 2),
            Say("b", 2),
            Say("Both")
        );
        Choose(labelLine);

        List<int> seen = [Line];
        // One line more than expected is enough to fail, should the branch lead back into itself.
        while (
            seen.Count <= expected.Length && Story.State == StoryManager.kSTATE.SelectTalk && Story.MoveToNext(false)
        )
            seen.Add(Line);

        Assert.Equal(expected, seen);
        // Reaching a common line must also leave the branch state, or later lines would still be
        // treated as part of the chosen branch.
        Assert.Equal(StoryManager.kSTATE.Talk, Story.State);
    }

    /// <summary>
    /// Label 2 has no line of its own after it. The line that follows is the label of the other
    /// option, so play must go on at 5. Label 3 has one more line in its branch and stops there.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "Both")]
    [InlineData(3, 4, "b")]
    public void An_option_whose_label_is_its_whole_branch_passes_over_the_next_options_branch(
        int labelLine,
        int line,
        string text
    )
    {
        Play(
            [Option(11, 2), Option(12, 3)],
            Ask("Which?", 1),
            Say("Say nothing", 1),
            Say("B", 2),
            Say("b", 2),
            Say("Both")
        );
        Choose(labelLine);

        Assert.Equal((line, text), (Line, After(2).Dialogue));
    }

    /// <summary>
    /// Label 4 is followed by nothing but the other option's label, and label 5 is the last line.
    /// Neither has a line to go to, so the question stays on screen and moving on reports false.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void An_option_whose_branch_runs_to_the_end_of_the_file_ends_the_episode_there(int labelLine)
    {
        Play(
            [Option(11, 2), Option(12, 4), Option(13, 5)],
            Ask("Which?", 1),
            Say("Stay", 1),
            Say("still", 1),
            Say("Go", 2),
            Say("Run", 3)
        );
        Choose(labelLine);

        Player.Tap();
        Assert.Equal("Which?", After(1).Dialogue);
        Assert.False(Story.MoveToNext(false));
    }

    [Fact]
    public void Switching_to_an_auto_mode_ends_an_effect_that_waits_for_a_tap_and_reads_the_line_it_held()
    {
        Play(
            Say("One")
                .At("bg_lounge")
                .With(line => (line.BG.EFFECT, line.BG.DURATION) = (VNBackgroundData.kEFFECT.Flicker, -1)),
            Say("Two")
        );
        // The effect never ends by itself, and the text of its line is held back until it does.
        Assert.Equal("", After(3).Dialogue);

        Story.Auto = kAUTO.Fast;
        Assert.Equal("One", After(0.5).Dialogue);
        Player.Until(() => Player.Dialogue == "Two");
    }

    /// <summary>
    /// A tap on a choice line is meant for the options, so effects held for a tap must end without
    /// one. Both a background and a screen effect are held here, and the options must still appear.
    /// </summary>
    [Fact]
    public void Held_effects_on_a_choice_line_end_without_a_tap()
    {
        var line = Ask("Which?", 1).At("bg_lounge");
        (line.BG.EFFECT, line.BG.DURATION) = (VNBackgroundData.kEFFECT.Flicker, -1);
        (line.SCREEN_EFFECT.EFFECT, line.SCREEN_EFFECT.DURATION) = (VNScreenData.kEFFECT.Shaking, -1);
        Play([Option(11, 2)], line, Say("A", 1), Say("a", 1));

        Player.Sees<UISelect>();
        Player.Until(() => !GameManager.Instance.GetObject<UIScreenEffect>()!.EnableDirection);
    }

    /// <summary>
    /// The line names a group for which no option is loaded, so no choice opens and a tap moves on.
    /// </summary>
    [Fact]
    public void A_choice_without_options_is_an_ordinary_line()
    {
        Play(Ask("Which?", 1), Say("Next"));
        After(1).Tap();
        Assert.Equal(2, Line);
    }

    [Fact]
    public void Chat_flows_by_itself_up_to_dialogue_and_also_under_an_open_choice()
    {
        Play(
            [Option(11, 7)],
            Say("Hi"),
            Chat("a"),
            Chat("b"),
            Ask("Which?", 1),
            Chat("c"),
            Chat("d"),
            Say("A", 1),
            Say("a", 1)
        );

        Player.Wait(5);
        Assert.Equal((3, "Hi"), (Line, Player.Dialogue));

        Player.Tap().Wait(5);
        Assert.Equal((6, StoryManager.kSTATE.Select), (Line, Story.State));

        Choose(7);
        Assert.Equal(8, Line);
    }

    /// <summary>
    /// The message names a group that does have an option, so it is being a chat line that keeps
    /// the choice from opening.
    /// </summary>
    [Fact]
    public void A_chat_message_that_carries_a_choice_offers_none()
    {
        Play([Option(11, 3)], Say("Hi"), Chat("a").With(line => line.SELECT.GROUP_CODE = 1), Say("A", 1), Say("After"));

        Player.Wait(5);

        Assert.False(Player.Shows<UISelect>());
        Assert.Equal((2, StoryManager.kSTATE.Talk), (Line, Story.State));
    }

    [Theory]
    [InlineData("Korean", 3, "One", 4, "Four")]
    [InlineData("English", 1, "One", 2, "")]
    public void A_chat_message_written_only_in_the_other_language_is_no_chat_line(
        string language,
        int flowsTo,
        string dialogue,
        int tappedTo,
        string tappedDialogue
    )
    {
        OpenStage(language);
        Play(Say("One"), Chat("").With(line => line.CHAT.KOREAN = "안녕"), Chat("b"), Say("Four"));

        Player.Wait(5);
        var flowed = (Line, Player.Dialogue);
        Player.Tap().Wait(5);

        // Here it is a line of the stage with nothing to say, so it clears the dialogue and waits for a tap.
        Assert.Equal(((flowsTo, dialogue), (tappedTo, tappedDialogue)), (flowed, (Line, Player.Dialogue)));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void A_finger_held_down_holds_the_chat_until_it_lets_go_or_drags_away(bool isDragged, int line)
    {
        Play(Say("Hi"), Chat("a"), Chat("b"), Chat("c"), Say("End"));
        // The press must land while messages are still waiting, so it is made as soon as the first
        // one is reached.
        Player.Until(() => Line == 2);

        Player.PressAt(Player.DialoguePoint).Wait(3);
        Assert.Equal(2, Line);

        // Let go, the press is a tap, which shows the waiting messages and the dialogue after them; dragged away, it
        // is none, and the chat flows on by itself up to that dialogue.
        if (isDragged)
            Player.MoveTo(Player.DialoguePoint + new Vector2(40, 0)).Wait(3);
        else
            Player.ReleaseAt(Player.DialoguePoint).Wait(3);
        Assert.Equal(line, Line);
    }

    [Fact]
    public void The_last_dialogue_of_a_branch_waits_for_a_tap_when_another_branchs_chat_follows()
    {
        Play(
            [Option(11, 2), Option(12, 4)],
            Ask("Which?", 1),
            Say("A", 1),
            Say("a", 1),
            Chat("B", 2),
            Chat("b", 2),
            Say("Both")
        );
        Choose(2);

        Assert.Equal((3, "a"), (Line, After(5).Dialogue));
        Player.Tap();
        Assert.Equal((6, "Both"), (Line, After(1).Dialogue));
    }

    [Fact]
    public void The_last_dialogue_of_a_branch_flows_on_into_the_chat_of_the_common_lines()
    {
        Play([Option(11, 2)], Ask("Which?", 1), Say("A", 1), Say("a", 1), Chat("all"), Say("Both"));
        Choose(2);
        After(5);

        Assert.Equal((4, "a"), (Line, Player.Dialogue));
    }

    [Fact]
    public void A_tap_shows_the_waiting_chat_up_to_a_donation_and_leaves_no_effect_half_done()
    {
        var shaken = Chat("a")
            .At("bg_lounge")
            .With(line => (line.BG.EFFECT, line.BG.DURATION) = (VNBackgroundData.kEFFECT.Tilt, 5));
        Play(shaken, Chat("b"), Chat("c"), Chat("gift", type: VNScriptData.kTYPE_CHAT.Donation), Chat("d"));

        After(1).Tap();

        // One tap shows the messages at 2 and 3 and stops at the donation. The message at 5 stays
        // unshown.
        Assert.Equal(4, Line);
        // The tap comes one second into a five second tilt. A camera size of 1 shows that the
        // effect was finished and not left partway.
        Assert.Equal(1, Player.World.FindByTag(nameof(kTAG.MainCamera))!.Get<Camera>()!.OrthographicSize);
    }

    [Fact]
    public void A_skip_and_a_resume_bring_the_last_music_and_none_of_the_effects_passed_over()
    {
        Play(
            Say("Quiet"),
            Say("Storm").At("", "SHOW").With(line => line.SOUND.SFX = "THUNDER"),
            Say("Glass").With(line => line.SOUND.SFX = "GLASS"),
            Say("Calm").At("", "SAD"),
            Say("End")
        );

        Story.Skip();
        Assert.Equal(["SAD"], After(0.1).Sounds);
        Assert.Equal(5, Line);

        // So that the music heard is the one that the resume starts.
        SoundManager.Instance.StopBGM();
        Story.PlayFollowing(4, null, StoryManager.kSCRIPT_TYPE.Script);
        Assert.Equal(["SAD"], After(0.1).Sounds);
    }

    [Fact]
    public void A_skip_lands_on_the_next_choice_with_the_last_background_particles_and_music()
    {
        Play(
            [Option(11, 5)],
            Say("One").At("bg_exterior", "PEACE"),
            Say("Two").At("bg_lounge", "SHOW"),
            Say("Three").With(line => line.BG.PARTICLE = "dust"),
            Ask("Which?", 1),
            Say("A", 1),
            Say("a", 1)
        );

        Story.Skip();
        // The choice has to be open before the second skip, which checks that skipping at a choice
        // changes nothing.
        Player.Sees<UISelect>();
        Story.Skip();

        Assert.Equal((4, "Which?", "bg_lounge"), (Line, Player.Dialogue, Story.StoryData!.BG.IMAGE_NAME));
        Assert.Contains("SHOW", Player.Sounds);
        Assert.Equal(
            ["dust"],
            Player.World.FindAll<Particles>().Where(effect => effect.IsPlaying).Select(effect => effect.Node.Name)
        );
    }

    [Fact]
    public void A_skip_leaves_the_lines_that_it_passes_as_their_file_has_them()
    {
        Play(
            [Option(11, 5)],
            Say("One"),
            Say("Two").At("bg_exterior"),
            Say("Three").With(line => line.BG.PARTICLE = "dust"),
            Ask("Which?", 1),
            Say("A", 1)
        );

        Story.Skip();

        Assert.Equal(4, Line);
        Assert.True(Story.TryGetStoryData(2, out var second));
        Assert.Equal(("bg_exterior", ""), (second.BG.IMAGE_NAME, second.BG.PARTICLE));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_skip_from_the_last_line_of_a_branch_folds_no_other_branch_and_stops_at_the_choice_that_follows(
        int labelLine
    )
    {
        Play(
            [Option(11, 2), Option(12, 4), Option(21, 7)],
            Ask("Which?", 1),
            Say("A", 1),
            Say("a", 1),
            Say("B", 2).At("bg_exterior"),
            Say("b", 2),
            Ask("And now?", 2),
            Say("C", 1),
            Say("c", 1),
            Say("End")
        );
        Choose(labelLine);

        Story.Skip();

        Assert.Equal((6, "", StoryManager.kSTATE.Select), (Line, Story.StoryData!.BG.IMAGE_NAME, Story.State));
    }

    [Theory]
    [InlineData("escape", 3, false)]
    [InlineData("inference", 3, true)]
    [InlineData("reward", 3, true)]
    [InlineData("item without a quantity", 4, false)]
    [InlineData("quantity without an item", 4, false)]
    public void A_skip_stops_on_an_escape_an_inference_or_a_whole_reward_and_an_escape_goes_no_further(
        string held,
        int stop,
        bool goesOn
    )
    {
        Play(
            Say("One"),
            Say("Two"),
            Say("Held")
                .With(line =>
                {
                    if (held == "escape")
                        line.ESCAPE = VNStoryData.kESCAPE.Failure;
                    else if (held == "inference")
                        line.INFERENCE.GROUP_CODE = 1;
                    else
                        line.REWARD = new VNRewardData
                        {
                            ITEM_CODE = held == "quantity without an item" ? 0 : (int)kITEM.Coin,
                            QTY = held == "item without a quantity" ? 0 : 10,
                        };
                }),
            Say("Last")
        );
        Story.Skip();
        Story.Skip();
        Assert.Equal(stop, Line);
        Assert.Equal(goesOn, Story.MoveToNext(false));
    }

    [Fact]
    public void A_tap_on_an_escape_line_ends_the_episode_there_and_the_next_episode_plays_from_its_start()
    {
        Play(Say("One"), Say("Last").With(line => line.ESCAPE = VNStoryData.kESCAPE.Failure), Say("Never"));

        After(1).Tap();
        After(1).Tap();
        Assert.Equal((2, "Last"), (Line, After(1).Dialogue));

        // The ended state must not carry over, or the new episode could not start on its first
        // line.
        Play(Say("Again"));
        Assert.Equal((1, "Again"), (Line, After(1).Dialogue));
    }

    [Theory]
    [InlineData(11, new[] { 11, 21 }, "bg_exterior", "SAD")]
    [InlineData(11, new[] { 12, 22 }, "bg_lounge", "RUN")]
    [InlineData(11, new[] { 12, 22, 11 }, "bg_exterior", "RUN")]
    [InlineData(8, new[] { 12, 21, 22 }, "bg_lounge", "SAD")]
    [InlineData(11, new[] { 13, 12, 21, 13 }, "bg_lounge", "SAD")]
    public void A_resume_follows_the_branches_taken_through_back_to_back_choices(
        int line,
        int[] played,
        string background,
        string music
    )
    {
        Load(
            [Option(11, 2), Option(12, 4), Option(13, 99), Option(21, 7), Option(22, 9)],
            Ask("Which?", 1),
            Say("A", 1),
            Say("a", 1).At("bg_exterior"),
            Say("B", 2),
            Say("b", 2).At("bg_lounge"),
            Ask("And now?", 2),
            Say("C", 1),
            Say("c", 1).At("", "SAD"),
            Say("D", 2),
            Say("d", 2).At("", "RUN"),
            Say("End")
        );

        Story.PlayFollowing(line, [.. played], StoryManager.kSCRIPT_TYPE.Script);

        Assert.Equal((line, line, background), (Line, Story.StoryData!.INDEX, Story.StoryData.BG.IMAGE_NAME));
        Assert.Equal([music], After(0.1).Sounds);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_line_that_asks_for_it_vibrates_and_only_while_vibration_is_on(bool isOn, int vibrations)
    {
        _ = Player;
        // The first line is the one that vibrates, so the setting has to be in place before Play.
        // The stage is brought up above for the same reason.
        Story.Vibration = isOn;
        Play(Say("Boom").With(line => line.VIB = 1), Say("Still"));

        After(1).Tap();
        After(1);

        // A count of 1 also shows that the second line did not vibrate.
        Assert.Equal((2, vibrations), (Line, Player.Log.Infos.Count(message => message == "Vibration")));
    }

    [Fact]
    public void Music_fades_out_and_new_music_cuts_a_fade_short_at_full_volume()
    {
        // A music name of "1" fades out what is playing over two seconds: the volume is 0.5 after
        // one second and 0.25 after one and a half.
        Play(Say("a").At("", "SHOW"), Say("b").At("", "1"), Say("-"), Say("c").At("", "SAD"), Say("d").At("", "1"));
        Story.MoveToNext(false);
        Player.Wait(1);
        Assert.Equal(0.5, SoundManager.Instance.GetBGMVolume(), 0.05);

        // A line that names no music lets the fade go on.
        Story.MoveToNext(false);
        Assert.Equal(["SHOW"], After(0.5).Sounds);
        Assert.Equal(0.25, SoundManager.Instance.GetBGMVolume(), 0.05);

        Story.MoveToNext(false);
        Assert.Equal(["SAD"], After(3).Sounds);
        // Three seconds is longer than the old fade had left, so full volume shows that the fade
        // did not go on against the new music.
        Assert.Equal(1, SoundManager.Instance.GetBGMVolume());

        Story.MoveToNext(false);
        Assert.Empty(After(2.1).Sounds);
        // The volume returns to 1 once the fade has run out, so the next music does not start
        // silent.
        Assert.Equal(1, SoundManager.Instance.GetBGMVolume());
    }

    /// <summary>
    /// Effects use "1" for a fade as music does. The sequence covers a fade that runs out before
    /// the next effect and one that is interrupted.
    /// </summary>
    [Fact]
    public void A_sound_effect_fades_out_and_the_next_is_heard_whole_also_when_it_cuts_a_fade_short()
    {
        static VNStoryData Sounding(string effect) => Say(effect).With(line => line.SOUND.SFX = effect);
        Play(
            Sounding("THUNDER"),
            Sounding("1"),
            Sounding("GLASS"),
            Sounding("DOWNPOUR"),
            Sounding("1"),
            Sounding("THUNDER")
        );
        Story.MoveToNext(false);
        Assert.DoesNotContain("THUNDER", After(2.1).Sounds);

        Story.MoveToNext(false);
        var glass = After(0.1).World.Audio.Playing().Single(voice => voice.Clip.Name == "GLASS");
        // The new voice plays at the volume of the settings, not at the level where the fade
        // ended.
        Assert.Equal(DataManager.Instance.SettingData.SFX_VOLUMN, glass.Volume, 0.01);

        Story.MoveToNext(false);
        Story.MoveToNext(false);
        After(0.5);
        Story.MoveToNext(false);
        // The fade was cut after half a second. Two seconds later it would have run out, so the
        // effect that replaced it must still be sounding.
        Assert.Contains("THUNDER", After(2).Sounds);
    }

    [Fact]
    public void An_idle_player_is_nudged_after_a_minute_unless_a_popup_covers_the_story()
    {
        Play(Say("One"), Say("Two"));
        Player.Wait(1);
        var chat = GameManager.Instance.GetObject<UIStoryChat>()!;

        CustomPopupManager.Instance.ShowPopup("Wait", isDontEscapeEvent: false);
        Player.StepAfter(TimeSpan.FromMinutes(2));
        Player.Tap();
        // Two minutes under the popup bring no nudge, and the tap does not reach the story.
        Assert.Equal((1, false), (Line, chat.EnableDirection));

        // The idle minute starts once the popup is gone: nothing at 55 seconds, then a nudge
        // within 6 more. Time spent under the popup must not count.
        Player.Back().Until(() => !Story.GetIsIgnore()).StepAfter(TimeSpan.FromSeconds(55));
        Assert.False(chat.EnableDirection);
        Player.Until(() => chat.EnableDirection, "the nudge", seconds: 6);
    }

    [Fact]
    public void After_a_tap_or_a_nudge_the_next_nudge_waits_five_minutes()
    {
        Play(Say("One"), Say("Two"));
        GameManager.Instance.Notify<UIStoryChat>(UIStoryChat.kNOTIFY.OpenChatiing);
        // The texts 550 to 554 are the possible nudges. Any of them may turn up, so messages are
        // recognised by text and counted, whichever was picked.
        var nudges = Enumerable.Range(550, 5).Select(TextManager.Instance.GetBundleText).ToList();
        int Nudges() =>
            GameManager
                .Instance.GetObject<UIStoryChat>()!
                .Parts<UIStoryChatSlot>()
                .Count(slot => nudges.Contains(slot.Data.Script));

        Player.Wait(1);
        Player.Tap();
        foreach (var count in new[] { 1, 2 })
        {
            // 292 seconds after the tap or the last nudge is still short of 300, and the 15 second
            // window that follows takes in the five minute mark.
            Player.Wait(2).StepAfter(TimeSpan.FromSeconds(290));
            Assert.Equal(count - 1, Nudges());
            Player.Until(() => Nudges() == count, "the nudge", seconds: 15);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_an_auto_mode_only_a_choice_leaves_the_player_idle_enough_for_a_nudge(bool isChoice)
    {
        var slow = Say("One")
            .At("bg_lounge")
            .With(line => (line.BG.EFFECT, line.BG.DURATION) = (VNBackgroundData.kEFFECT.Tilt, 200));
        Play([Option(11, 2)], isChoice ? Ask("Which?", 1) : slow, Say("A", 1), Say("End"));
        Story.Auto = kAUTO.Fast;
        var chat = GameManager.Instance.GetObject<UIStoryChat>()!;

        Player.Wait(1).StepAfter(TimeSpan.FromSeconds(90));

        Assert.Equal((1, isChoice), (Line, chat.EnableDirection));
    }

    [Fact]
    public void Auto_mode_waits_under_the_review_prompt()
    {
        Play(Say("One").With(line => line.IS_REVIEW = true), Say("Two"));
        Story.Auto = kAUTO.Fast;
        Player.Until(Player.Shows<UIReviewPopup>);

        After(5);

        Assert.Equal(1, Line);
    }

    [Fact]
    public void A_nudge_waits_for_the_message_that_the_feed_holds_and_leaves_its_line_whole()
    {
        // A speed of 70 keeps the message unfinished past the one minute mark at which a nudge
        // falls due. The prompt belongs to the same line and comes when that line ends, so seeing
        // it at 71 seconds shows that the nudge did not cut the line short.
        Play(Chat("Anyone there?").With(line => (line.CHAT.SPEED, line.IS_REVIEW) = (70, true)), Say("Next"));

        Player.Wait(71);
        Assert.True(Player.Shows<UIReviewPopup>());
    }
}
