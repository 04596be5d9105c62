/*
 * These tests open the route map on a small route written by Story and check its chapter cards,
 * rewards, part list, entry into a part and background. OnMap seeds the user, signs in and pushes
 * the map screen directly, without going through the lobby. Cards and OpenChapter then find the
 * widgets, with cards 0, 1 and 2 being chapters 90, 91 and 92 in the starting order. Requests are
 * refused or lose their answers through player.Wire, which has to be set up before the click that
 * sends them.
 */
using Quenvale.Server;
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

/// <summary>Played on a route of the tests' own, for a guest who has none in the shipped tables.</summary>
public class RouteMapTests
{
    private const kCHARACTER Guest = kCHARACTER.Pivrane;
    private const int First = Screenplay.First;
    private const int Second = First + 1;
    /// <summary>
    /// An option's index is its group times ten plus its number, so 90012 is option 2 of this
    /// group. The group itself begins with its episode's index, which OnMap relies on.
    /// </summary>
    private const int Door = 9001;
    private const int Stairs = 9011;
    private const int Lamp = 9012;

    [Fact]
    public void Cards_show_true_progress_and_sort_as_asked()
    {
        // One of two options gives chapter 90 its 50%. Chapter 91 has four of six, because the
        // invisible 90114 counts in the total, and 66.67 is cut down to 66.
        using var player = OnMap(current: Second, played: [90011, 90111, 90112, 90113, 90121]);
        var cards = Cards(player);

        Assert.Equal([90, 91, 92], ChapterOrder(player));
        Assert.DoesNotContain("This guest has no chapters yet.", player.Texts);
        Assert.Contains("50%", cards[0].Texts());
        Assert.Contains("66%", cards[1].Texts());
        // Chapter 92 has no parts, so it shows no percentage at all and not 0%.
        Assert.DoesNotContain(cards[2].Texts(), text => text.EndsWith('%'));
        Assert.Equal([0.5f, 4f / 6, 0], cards.Select(card => card.Part<Sprite>("Fill").FillAmount));
        // The chapter without parts shows 50123, although its row names 50002 like the others.
        Assert.Equal(["50002", "50002", "50123"], cards.Select(card => card.Parts<Picture>()[0].Texture?.Name));
        Assert.Equal([false, true, false], cards.Select(card => card.Texts().Contains("Now playing")));
        // No chapter is finished here, so no reward can be claimed on any card.
        Assert.All(cards, card => Assert.Equal((true, false), (card.Shows("Locked"), card.Shows("RedDot"))));

        (string Entry, int[] Order)[] sortings =
        [
            ("Last to first", [92, 91, 90]),
            ("Recent", [91, 90, 92]),
            ("First to last", [90, 91, 92]),
            ("Most complete", [91, 90, 92]),
        ];
        // Each order differs from the one before it, starting from 90, 91, 92, so an entry that
        // did nothing would fail.
        foreach (var (entry, order) in sortings)
        {
            player.Click("Toggle").Wait(0.5).ClickText(entry);
            Assert.Equal(order, ChapterOrder(player));
        }
    }

    [Fact]
    public void A_finished_chapter_pays_once_and_an_unfinished_one_not_at_all()
    {
        using var player = OnMap(played: [90011, 90012, 90111]);
        // Read after OnMap, when the signed-in user's items are there to be counted.
        var before = DataManager.Instance.GetItemQty(kITEM.Dia);
        var (finished, unfinished) = (Cards(player)[0], Cards(player)[1]);
        Assert.Equal((false, true), (finished.Shows("Dim"), unfinished.Shows("Dim")));

        // The click on the unfinished chapter must not even send a request, which the count of
        // zero proves.
        player.Click(unfinished.Node.FindDescendant("Claim")!).Step(3);
        Assert.Equal(0, player.Wire.Count("chapter"));

        // The refusal meets the first claim only. The red dot has to stay, so that the same button
        // can be clicked again and succeed.
        player.Wire.Refuse(sent => sent.Is("chapter"));
        player.Click(finished.Node.FindDescendant("Claim")!).Step(3);
        Assert.True(finished.Shows("RedDot"));

        player.Click(finished.Node.FindDescendant("Claim")!).Sees<UIItemPopup>();
        Assert.Contains("Reward claimed.", player.Texts);
        Assert.Equal((true, false), (finished.Shows("Claimed"), finished.Shows("Claim")));

        // A new sign-in shows that the claim is kept by the server and not just by the card, and
        // that the 70 gems were added once in spite of two requests.
        OpenMap(player.RelaunchToEmptyScreen().SignIn());
        Assert.True(Cards(player)[0].Shows("Claimed"));
        Assert.Equal(before + 70, DataManager.Instance.GetItemQty(kITEM.Dia));
    }

    [Fact]
    public void A_chapter_reward_whose_answer_was_lost_is_marked_claimed_by_the_next_touch_and_paid_once()
    {
        using var player = OnMap(played: [90011, 90012]);
        var gems = player.StoredUser.Items[(int)kITEM.Dia] + 70;
        var finished = Cards(player)[0];
        // The server pays on this first claim, but the game never hears of it and leaves the red
        // dot on.
        player.Wire.FailAfter(sent => sent.Is("chapter"));
        player.Click(finished.Node.FindDescendant("Claim")!);
        player.AwaitReplies();
        Assert.True(finished.Shows("RedDot"));

        // The second claim finds the reward already paid. It must mark the card without adding
        // another 70, in the server's record as well as in the game.
        player.Click(finished.Node.FindDescendant("Claim")!);
        player.AwaitReplies();

        Assert.Equal((true, false), (finished.Shows("Claimed"), finished.Shows("RedDot")));
        Assert.Equal((gems, gems), (player.StoredUser.Items[(int)kITEM.Dia], player.Gems));
    }

    [Fact]
    public void Parts_show_their_kind_and_the_options_tried_and_page_round_the_guests_chapters()
    {
        using var player = OnMap(played: [90011, 90012, 90111, 90113]);
        // Chapter 91 has its Stairs part at index 0 and Lamp at 1. Part rows 912 and 911 are added
        // in the opposite order, so the popup has to sort them.
        var popup = OpenChapter(player, card: 1);
        var parts = popup.Parts<UIRouteSelectSlot>();
        Assert.Equal((false, true), (popup.Shows("Complete"), popup.Shows("Incomplete")));
        Assert.DoesNotContain("This chapter has no scenes yet.", popup.Texts());

        // The written question is "[FFFFFF]Which way, {0}?". The colour tag must be gone and the
        // player's name filled in.
        Assert.Equal(["Which way, Robin?"], parts[0].Texts());
        Assert.Equal("icon_route_normal_timer", parts[0].Part<Sprite>("Kind").SpriteName);
        // Three dots stand for four options, as the invisible 90114 gets none. The unplayed 90112
        // is expected first, before the played 90111 and 90113, so the dots do not follow the
        // option numbers.
        Assert.Equal(
            [(false, true), (true, false), (true, false)],
            parts[0].Parts<UIRouteSelectDotSlot>().Select(dot => (dot.Shows("Played"), dot.Shows("Unplayed")))
        );

        // No option of the Lamp choice was played, so its part is locked although its episode has
        // been reached.
        Assert.False(parts[1].IsActive);
        player.Click(parts[1].Node).Step();
        Assert.Contains("Reach this moment in the story first.", player.Texts);
        Assert.False(player.Shows<UICustomPopUp>());

        // The paging is a ring: Next goes from 91 to 92 and on to 90, and Previous goes from 90
        // back to 92.
        player.Click("Next");
        Assert.Equal(("92", 0), (Number(), popup.Part<Sprite>("Fill").FillAmount));
        Assert.Contains("This chapter has no scenes yet.", popup.Texts());
        player.Click("Next");
        Assert.Equal(("90", true, false), (Number(), popup.Shows("Complete"), popup.Shows("Incomplete")));
        // Part 901 has no choice and gets the plain icon. Part 902 has an option with a LINK_FILE,
        // which makes it an ending.
        Assert.Equal(
            ["icon_route_normal", "icon_route_ending"],
            popup.Parts<UIRouteSelectSlot>().Select(part => part.Part<Sprite>("Kind").SpriteName)
        );
        player.Click("Previous");
        Assert.Equal("92", Number());

        // A timed part that can also lead away says both.
        TableManager.Instance.GetSelectListData(Stairs)[0].LINK_FILE = Second;
        // The row was changed while 92 was showing, so turning back to 91 has to work out the
        // icons anew.
        player.Click("Previous");
        Assert.Equal(
            ("91", "icon_route_ending_timer"),
            (Number(), popup.Parts<UIRouteSelectSlot>()[0].Part<Sprite>("Kind").SpriteName)
        );

        player.Back();
        Assert.Equal((false, true), (player.Shows<UIRouteSelectPopup>(), player.Shows<UIRouteScene>()));

        // Takes the first two characters of the title, which is enough while the chapter numbers
        // have two digits.
        string Number() => popup.Part<Label>("Title").Text[..2];
    }

    [Fact]
    public void The_parts_of_an_episode_not_yet_reached_are_locked_even_without_a_choice()
    {
        // The arrange callback runs last in OnMap, so it can take back the reached episode that
        // OnMap has just given.
        using var player = OnMap(arrange: user => user.Routes[user.Character].Episodes.Remove(First));
        var parts = OpenChapter(player, card: 0).Parts<UIRouteSelectSlot>();

        Assert.Equal(2, parts.Count);
        Assert.All(parts, part => Assert.False(part.IsActive));

        // Its choice, if it has one, is open by the rules of choices, but a tap says the part is locked all the same.
        foreach (var part in parts)
        {
            player.Click(part.Node);
            Assert.Contains(TextManager.Instance.GetBundleText(5018), player.Texts);
            Assert.False(player.Shows<UICustomPopUp>());
            // Lets the message of this tap go away, so that the next part is not passed on the
            // strength of an old one.
            player.Wait(3);
        }
    }

    [Fact]
    public void A_part_is_entered_at_its_choice_as_a_new_run()
    {
        using var player = OnMap(played: [90011, 90111, 90121]);
        var part = OpenChapter(player, card: 1).Parts<UIRouteSelectSlot>()[1].Node;
        // A bookmark in another episode, at row 2, serves as a mark: a cancelled or refused entry
        // must leave it as it is.
        StoryManager.Instance.SaveIndexPoint(First, 2);

        player.Click(part).Click("Cancel");
        player.Wire.Refuse(sent => sent.Is("story"));
        // The step lets the fade begin. Without it, Until could be satisfied before the fade had
        // even appeared.
        player.Click(part).Click("Confirm").Step().Until(() => !player.Shows<UIFadeInOut>());
        Assert.True(player.Shows<UIRouteSelectPopup>());
        Assert.Equal([90011, 90111, 90121], DataManager.Instance.GetTempSelectList());
        var bookmark = PreferenceManager.Instance.Load<BookMarkData>();
        Assert.Equal((First, 2), (bookmark.DIRECTION_INDEX, bookmark.INDEX));

        player.Click(part).Click("Confirm").Sees<UISelect>();
        Assert.Equal("Light the lamp?", player.Dialogue);
        Assert.False(player.Shows<UIRouteSelectPopup>() || player.Shows<UIRouteScene>());

        player.Choose("Wait");
        // Only the new answer is left. The three choices played before are gone from the current
        // run, which shows that entering a part starts over.
        Assert.Equal([90122], DataManager.Instance.GetTempSelectList());
    }

    [Theory]
    [InlineData(0, "50023 50023 50023 50023")]
    [InlineData(1, "50001 50023 50001 50023")]
    public void The_background_goes_through_the_owned_cut_scenes(int owned, string expected)
    {
        // With owned at 0 the range is empty and 50023 is shown throughout. With 1 the user has
        // 50001, which takes turns with it.
        using var player = OnMap(arrange: user =>
            Enumerable.Range(50001, owned).ToList().ForEach(code => user.Items[code] = 1)
        );
        var pictures = player.Sees<UIRouteChangeIllust>().Screen.Parts<Picture>();

        // The query is lazy and each step of it waits 3.5 seconds, so it must be run through once
        // only, as string.Join does below.
        var slides = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                // Single demands exactly one visible picture, so each sample has to fall outside a
                // crossfade, when two are visible.
                var shown = pictures.Single(picture => picture.Alpha > 0).Texture?.Name;
                player.Wait(3.5);
                return shown;
            });

        Assert.Equal(expected, string.Join(' ', slides));
    }

    [Fact]
    public void The_background_crossfades_to_the_next_cut_scene_in_a_quarter_of_a_second()
    {
        using var player = OnMap(arrange: user => user.Items[50001] = 1);
        var pictures = player.Sees<UIRouteChangeIllust>().Screen.Parts<Picture>();
        // Summing gives 0 when no picture holds the cut scene, where a lookup would fail.
        float Alpha(string cutscene) =>
            pictures.Where(picture => picture.Texture?.Name == cutscene).Sum(picture => picture.Alpha);

        // This is the middle of a fade that runs from 3 to 3.25 seconds. Both pictures are then
        // about half visible, and their alphas still add up to 1.
        player.Wait(3.125);
        Assert.InRange(Alpha("50001"), 0.3f, 0.7f);
        Assert.Equal(1, Alpha("50001") + Alpha("50023"), tolerance: 0.001);

        player.Wait(0.2);
        Assert.Equal((0f, 1f), (Alpha("50001"), Alpha("50023")));
    }

    /// <summary>Chapter 90 has one choice, which can lead away; 91 a timed choice and a plain one; 92 has none.</summary>
    private static Screenplay Story() =>
        new Screenplay()
            .Episode(OfGuest, Say("A door."), Ask("Open it?", Door), Say("Yes", 1), Say("No", 2))
            .Episode(
                OfGuest,
                Say("Stairs."),
                Ask("[FFFFFF]Which way, {0}?", Stairs, timeLimit: 10),
                Say("Up", 1),
                Say("Down", 2),
                Say("Back", 3),
                Say("Silence", 4),
                Say("A lamp."),
                Ask("Light the lamp?", Lamp),
                Say("Now", 1),
                Say("Wait", 2),
                Say("Morning.")
            )
            .Options(
                Option(90011, 3).With(row => row.LINK_FILE = Second),
                Option(90012, 4),
                Option(90111, 3),
                Option(90112, 4),
                Option(90113, 5),
                Option(90114, 6).With(row => row.IS_INVISIBLE = true),
                Option(90121, 9),
                Option(90122, 10)
            )
            .Rows("CHAPTER", Chapter(90), Chapter(91), Chapter(92))
            .Rows(
                "CHAPTER_PART",
                Part(901, First, 0),
                Part(902, First, Door),
                Part(912, Second, Lamp),
                Part(911, Second, Stairs)
            );

    /// <summary>
    /// Passed to Episode as its change to the row, replacing the default start character so that
    /// the episode joins this guest's route.
    /// </summary>
    private static void OfGuest(DirectionSeqData row) => row.START_CHARACTER = (int)Guest;

    private static ChapterData Chapter(int number) =>
        new()
        {
            INDEX = number,
            CHAPTER = number,
            CHAR_CODE = Guest,
            NAME_INDEX = 23010,
            STRING_INDEX = 23011,
            IMAGE = "50002",
            REWARD = [new() { ITEM_CODE = (int)kITEM.Dia, QTY = 70 }],
        };

    /// <summary>
    /// The chapter is the index without its last digit: part 912 belongs to chapter 91.
    /// </summary>
    private static ChapterPartData Part(int index, int episode, int group) =>
        new()
        {
            INDEX = index,
            CHAPTER = index / 10,
            CHAR_CODE = Guest,
            STORY_INDEX = episode,
            SELECT_GROUP = group,
        };

    private static Player OnMap(int current = First, int[]? played = null, Action<User>? arrange = null) =>
        OpenMap(
            Player.BeforeEpisode(
                Story(),
                user =>
                {
                    // The character is set first, because the route is stored under it and the
                    // later lines work on that route.
                    user.Character = (int)Guest;
                    user.Routes[user.Character] = new Route { Current = current };
                    user.HasReached(First, Second);
                    // Dropping two digits gives the episode: 90121 / 100 is 901. This holds only
                    // while groups begin with their episode's index.
                    foreach (var choice in played ?? [])
                        user.HasChosen(choice / 100, choice);
                    arrange?.Invoke(user);
                }
            )
        );

    private static Player OpenMap(Player player)
    {
        GameManager.Instance.Push<UIRouteScene>(map => map.UpdateUI(), Constants.kPREFAB_UI_ROUTE_SCENE);
        player.Step();
        return player;
    }

    private static UIRouteSelectPopup OpenChapter(Player player, int card) =>
        player.Click(Cards(player)[card].Node).Sees<UIRouteSelectPopup>().Screen;

    /// <summary>From the top of the list.</summary>
    private static List<UIRouteChapterSlot> Cards(Player player) =>
        [.. player.Sees<UIRouteScene>().Screen.Parts<UIRouteChapterSlot>().OrderByDescending(card => card.Node.Y)];

    /// <summary>
    /// Finds the cards afresh on every call, since sorting changes their positions.
    /// </summary>
    private static IEnumerable<int> ChapterOrder(Player player) => Cards(player).Select(card => card.Data!.CHAPTER);
}
