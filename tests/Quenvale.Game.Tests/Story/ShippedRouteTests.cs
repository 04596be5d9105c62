/*
 * These tests reach the route map through the lobby's Route button and use the chapters, episodes
 * and choices of the shipped tables. Expected values are worked out from TableManager and not
 * written down, so they follow the story as it changes. The helpers at the end fill in a user's
 * choices and reached episodes before the lobby opens, and each test then walks through map, tree
 * and chapter popup. Picture is called on the screens whose look matters.
 */
using Quenvale.Server;
using static Quenvale.DirectionSeqData;

namespace Quenvale.Game.Tests;

/// <summary>The route map and its tree with the shipped story, from the lobby.</summary>
public class ShippedRouteTests
{
    private const int RouteLevel = 3;

    private static TableManager Tables => TableManager.Instance;

    [Theory]
    [InlineData(kCHARACTER.Corvenik)]
    [InlineData(kCHARACTER.Ruvasko)]
    public void The_tree_has_every_episode_of_the_guest_and_marks_those_reached(kCHARACTER guest)
    {
        // Filled inside the callback while the user is being arranged, and read again afterwards
        // for the expected marks.
        List<DirectionSeqData> reached = [];
        using var player = Player.InLobby(
            user =>
            {
                // Keeps the first episode of each type, so every type the guest has is seen
                // reached once, and further episodes of a type stay unreached.
                reached = [.. Tables.GetDirectionDataList(guest).DistinctBy(episode => episode.TYPE)];
                user.Character = (int)guest;
                user.Routes[user.Character] = new Route { Current = reached[0].INDEX };
                user.HasReached(reached.Select(episode => episode.INDEX));
            },
            level: RouteLevel
        );
        var episodes = Tables.GetDirectionDataList(guest);

        player.Click("Route").Sees<UIRouteScene>();
        Assert.False(player.Shows<UILobbyNav>());
        var tree = player.Click("Tree").Sees<UIRouteTree>().Screen;

        // ToDictionary throws on a repeated key, so two nodes for one episode would fail here.
        var nodes = tree.Parts<UIRouteNodeSlot>().ToDictionary(node => node.NodeIndex);
        Assert.Equal(episodes.Select(episode => episode.INDEX).Order(), nodes.Keys.Order());
        foreach (var episode in episodes)
        {
            // The unreached case has to come first: an ending that was not reached must show no
            // mark, whatever its type.
            string[] expected = episode.TYPE switch
            {
                _ when !reached.Contains(episode) => [],
                kTYPE.NormalEnding => ["Ending"],
                kTYPE.DeadEnding => ["DeadEnd"],
                _ => ["Reached"],
            };
            Assert.Equal(expected, Marks(nodes[episode.INDEX]));
            if (!reached.Contains(episode))
                Assert.Empty(nodes[episode.INDEX].Texts());
        }
        // The share is shown with one decimal: 3 of 40 episodes would read 7.5%.
        Assert.Contains($"{100.0 * reached.Count / episodes.Count:0.0}%", tree.Texts());

        // A node's marks also depend on its name. Once it is called "Prologue", a reached node
        // must lose its mark at the next update.
        var renamed = nodes[reached[0].INDEX];
        renamed.Node.Name = "Prologue";
        renamed.UpdateUI();
        Assert.Empty(Marks(renamed));

        player.Back().Back().Sees<UILobby>();
        Assert.True(player.Shows<UILobbyNav>() && player.CanClick("Menu"));
    }

    [Fact]
    public void A_reward_whose_answer_comes_after_the_map_has_closed_is_no_longer_marked_in_the_lobby()
    {
        using var player = Player.InLobby(user => FinishChapters(user, 1), level: RouteLevel);
        Assert.True(LobbyTests.HasDot("Route"));

        player.Click("Route").Sees<UIRouteScene>();
        // Set only after the map is open, so the delay falls on the claim. Back then closes the
        // map before the answer arrives, and the popup appears over the lobby.
        player.Latency = TimeSpan.FromSeconds(2);
        player.Click("Claim").Back().Sees<UIItemPopup>();

        Assert.True(player.Shows<UILobby>() && !player.Shows<UIRouteScene>());
        Assert.False(LobbyTests.HasDot("Route"));
    }

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void The_route_screens_fit(string language, int height)
    {
        using var player = Player.InLobby(FinishAChapterAndAHalf, language, height, RouteLevel);

        var map = player.Click("Route").Sees<UIRouteScene>().Picture().Screen;
        player.Click("Toggle").Sees<UIRouteScene>().Picture("Sorting");
        // The second Toggle closes the list of sortings again before the tree is opened.
        player.Click("Toggle").Click("Tree").Sees<UIRouteTree>().Picture();
        // Opens the first card, and Next then turns to chapter 2, the partly played one.
        player.Click("Close").Click(map.Parts<UIRouteChapterSlot>()[0].Node);
        var parts = player.Click("Next").Sees<UIRouteSelectPopup>().Picture().Screen.Parts<UIRouteSelectSlot>();
        player.Click(parts[1].Node).Sees<UIRouteSelectPopup>().Picture("Entering");
    }

    [Theory]
    [InlineData(kCHARACTER.Corvenik, "English")]
    [InlineData(kCHARACTER.Ruvasko, "English")]
    [InlineData(kCHARACTER.Corvenik, "Korean")]
    [InlineData(kCHARACTER.Ruvasko, "Korean")]
    public void Every_title_and_caption_of_a_finished_route_is_legible(kCHARACTER guest, string language)
    {
        using var player = Player.InLobby(user => FinishRoute(user, guest), language, level: RouteLevel);

        var tree = player.Click("Route").Click("Tree").Sees<UIRouteTree>().Picture($"{guest}").Screen;
        Assert.Contains("100.0%", tree.Texts());

        player.Click("Close").Click("Chapter");
        // The popup opens at the first chapter and Next follows the table's order, so the loop and
        // the screen move on together.
        foreach (var chapter in Tables.GetChapterData(guest))
        {
            var popup = player.Sees<UIRouteSelectPopup>().Picture($"Chapter{chapter.CHAPTER}").Screen;
            var slots = popup.Parts<UIRouteSelectSlot>();
            Assert.NotEmpty(slots);
            Assert.Equal(Tables.GetPartDataByChapter(chapter.INDEX, guest).Count, slots.Count);
            // The pattern demands exactly one text in an active slot, so a part that is locked or
            // lacks its caption fails.
            Assert.All(slots, part => Assert.True(part.IsActive && part.Texts() is [_]));
            player.Click("Next");
        }
    }

    private static void FinishRoute(User user, kCHARACTER guest)
    {
        var episodes = Tables.GetDirectionDataList(guest).ConvertAll(episode => episode.INDEX);
        user.Character = (int)guest;
        user.Routes[user.Character] = new Route { Current = episodes[0] };
        user.HasReached(episodes);
        // Every option of every part is marked as chosen, including those that exclude each other
        // in a single run, because 100% needs them all.
        foreach (var part in Tables.GetPartDataByChapter(guest))
            Tables
                .GetSelectListData(part.SELECT_GROUP)
                .ForEach(row => user.HasChosen(part.STORY_INDEX, row.SELECT_INDEX));
    }

    /// <summary>
    /// Records choices only. The current episode and the reached ones stay as the user already had
    /// them.
    /// </summary>
    private static void FinishChapters(User user, params int[] chapters)
    {
        var guest = (kCHARACTER)user.Character;
        foreach (var part in chapters.SelectMany(chapter => Tables.GetPartDataByChapter(chapter, guest)))
            Tables
                .GetSelectListData(part.SELECT_GROUP)
                .ForEach(row => user.HasChosen(part.STORY_INDEX, row.SELECT_INDEX));
    }

    /// <summary>
    /// Marks come back in the order of this array, so they can be compared directly with an
    /// expected list.
    /// </summary>
    private static IEnumerable<string> Marks(UIRouteNodeSlot node) =>
        ((string[])["Reached", "Ending", "DeadEnd"]).Where(node.Shows);

    private static void FinishAChapterAndAHalf(User user)
    {
        var guest = (kCHARACTER)user.Character;
        var parts = Tables.GetPartDataByChapter(1, guest).Concat(Tables.GetPartDataByChapter(2, guest).Take(3));
        foreach (var part in parts)
        {
            // Each pass overwrites the last, so the route ends up at the episode of the final
            // part.
            user.Routes[user.Character].Current = part.STORY_INDEX;
            // Chapter 1 skips 1 - 1 = 0 options and is finished. Chapter 2 leaves out the last
            // option of each of its first three parts.
            foreach (var choice in Tables.GetSelectListData(part.SELECT_GROUP).SkipLast(part.CHAPTER - 1))
                user.HasChosen(part.STORY_INDEX, choice.SELECT_INDEX);
        }
        user.HasReached([Constants.kDEFAULT_STORY_INDEX, .. parts.Select(part => part.STORY_INDEX)]);
    }
}
