/*
 * Plays two guests' routes by sending the game's own requests, then holds each screen against
 * figures that the tests work out from the stored user and the tables. Play runs Start, Choose and
 * Finish in that order; Follow changes the guest. Compare closes open notices, reads the stored
 * user once, and hands that one snapshot to the checks of route map, tree, profile, gallery and
 * awards. Each check opens its screen from the lobby and must leave it again, because the next one
 * starts there. The Field extension at the end reads the private labels and data of the screens by
 * reflection.
 */
using System.Globalization;
using System.Reflection;
using Quenvale.Server;
using static Quenvale.DirectionSeqData;

namespace Quenvale.Game.Tests;

/// <summary>
/// Two guests' progress, made by the game's own requests, against every figure and lock of the route map, the tree, the
/// gallery, the profile and the awards, each worked out from what the server holds.
/// </summary>
public class CollectionTests
{
    private const kCHARACTER First = kCHARACTER.Corvenik;
    private const kCHARACTER Second = kCHARACTER.Ruvasko;

    [Fact]
    public void Every_figure_follows_the_servers_records_through_a_dead_end_and_a_change_of_guest()
    {
        using var player = Player.InLobby(level: 3);
        // From here the steps depend on each other: each Compare sees all that was played before
        // it, so a changed or moved line shifts the expected figures of every later check.
        Play(player, 100);
        Play(player, 110, 11011, 11021, 11031);
        Play(player, 111, 11111, 11121);
        // A choice that leads into a dead end, which is then finished.
        Start(player, 112);
        Choose(player, 112, 11222);
        // Episode 130 gets no Start of its own, and 112 is left unfinished: the choice 11222 alone
        // has to bring the route to 130.
        Finish(player, 130);
        Compare(player, First);

        Follow(player, Second);
        Play(player, 150);
        Start(player, 160);
        // 160 is started and chosen in but not finished, so the second guest's screens are
        // compared with an episode still under way.
        Choose(player, 160, 16011);
        Compare(player, Second);

        // Nothing is played between the change back and the check, so any of the second guest's
        // progress left in the client would show up as a difference.
        Follow(player, First);
        Compare(player, First);

        // Back to the choice before the dead end, on to the ending with a cut-scene, and a side story beside it.
        Play(player, 112, 11211, 11221, 11231);
        Play(player, 113, 11311, 11322, 11331);
        Play(player, 140);
        Play(player, 121, isUpdate: false);
        // Started but not finished: the episode is in the records without having been cleared, a
        // difference that IsOpen makes between its Obtain and Story conditions.
        Start(player, 120, isUpdate: false);
        Compare(player, First);

        Claim(player);
        player.Await(done => NetworkManager.Instance.ReqGetCutsceneReward(50004, false, done));
        Compare(player, First);
        // After a relaunch the client has to build every figure from the server's answers, so this
        // catches what was right only in the memory of the earlier run.
        Compare(player.RelaunchToLobby(), First);
    }

    /// <summary>Every award that the game offers, at once.</summary>
    private static void Claim(Player player)
    {
        // ToList fixes the offer before the request. A lazy query would ask DataManager again at
        // each use, and the request is there to change that answer.
        var awards = Enum.GetValues<AwardData.kTYPE>().SelectMany(DataManager.Instance.GetCanClearAwardList).ToList();
        Assert.NotEmpty(awards);
        player.Await<Queue<ItemQtyData>?>(done => NetworkManager.Instance.ReqAwardReward(awards, done, isAD: false));
        // Item popups are confirmed until none is shown, because one left open would lie over the
        // screens that the next Compare clicks through.
        player
            .Step()
            .DoUntil(() => player.Click("Confirm").Step(), () => !player.Shows<UIItemPopup>(), "the last award");
    }

    private static void Follow(Player player, kCHARACTER guest) =>
        player.Await(done => NetworkManager.Instance.ReqChangeCharacter((int)guest, done));

    /// <summary>
    /// Calls with bare numbers land here, since an int does not convert to the bool of the other
    /// overload; only calls that name isUpdate or pass a bool reach that one.
    /// </summary>
    private static void Play(Player player, int episode, params int[] choices) =>
        Play(player, episode, isUpdate: true, choices);

    /// <param name="isUpdate">Whether the episode moves the route on, as all but the gallery's do.</param>
    private static void Play(Player player, int episode, bool isUpdate, params int[] choices)
    {
        Start(player, episode, isUpdate);
        foreach (var choice in choices)
            Choose(player, episode, choice);
        Finish(player, episode, isUpdate);
    }

    private static void Start(Player player, int episode, bool isUpdate = true) =>
        player.Await(done => NetworkManager.Instance.ReqStartStory(episode, isUpdate, false, done));

    private static void Choose(Player player, int episode, int choice) =>
        player.Await<Queue<ItemQtyData>?>(done => NetworkManager.Instance.ReqPlaySelect(choice, episode, done));

    /// <summary>
    /// The request takes the episode's table row instead of its number, so the episode must exist
    /// in the tables.
    /// </summary>
    private static void Finish(Player player, int episode, bool isUpdate = true) =>
        player.Await(done =>
            NetworkManager.Instance.ReqClearStory(TableManager.Instance.GetDirectionData(episode)!, isUpdate, done)
        );

    private static void Compare(Player player, kCHARACTER guest)
    {
        // Notices that the replies brought.
        player
            .Step()
            .DoUntil(() => player.Click("Confirm").Step(), () => !player.Shows<UICustomPopUp>(), "the last notice");
        // Read anew at every call, after the notices are closed; an earlier snapshot would lack
        // what the last requests changed.
        var user = player.StoredUser;
        Assert.Equal((int)guest, user.Character);
        var route = user.Routes[(int)guest].Episodes;
        // Choices are stored by episode and flattened here into one set, so a choice counts as
        // played whichever episode it was recorded under.
        var played = user.ChoicesPlayed.Values.SelectMany(choices => choices.Keys).ToHashSet();

        // A guest who has taken no chapter reward may have no entry at all, which counts as an
        // empty one.
        CompareRouteMap(player, guest, user.ChapterRewards.GetValueOrDefault((int)guest) ?? [], route, played);
        CompareTree(player, guest, route);
        CompareProfile(player, user, route);
        CompareGallery(player, guest, user, route);
        CompareAwards(user);
    }

    /// <summary>
    /// Expects one card for each chapter of the guest, checks its percentage and marks, then opens
    /// its popup and checks which parts can be played.
    /// </summary>
    private static void CompareRouteMap(
        Player player,
        kCHARACTER guest,
        Dictionary<int, long> rewardsTaken,
        Dictionary<int, Episode> route,
        HashSet<int> played
    )
    {
        var tables = TableManager.Instance;
        GameManager.Instance.Push<UIRouteScene>(map => map.UpdateUI(), Constants.kPREFAB_UI_ROUTE_SCENE);
        var cards = player.Step().Sees<UIRouteScene>().Screen.Parts<UIRouteChapterSlot>();
        // Both sides are sorted, so the order of the cards is free, but a missing or doubled
        // chapter still fails.
        Assert.Equal(
            tables.GetChapterData(guest).Select(chapter => chapter.CHAPTER).Order(),
            cards.Select(card => card.Data!.CHAPTER).Order()
        );
        foreach (var card in cards)
        {
            var choices = tables.GetSelectDataByPart(card.Data!.CHAPTER, guest).Select(choice => choice.SELECT_INDEX);
            // Integer division rounds down: 1 of 3 choices gives 33, and 199 of 200 gives 99, so
            // 100 appears only when every choice was played. A chapter without choices would
            // divide by zero here.
            var percent = 100 * choices.Count(played.Contains) / choices.Count();
            Assert.Contains(TextManager.Instance.FormatBundleText(4006, percent), card.Texts());
            var (isDone, isTaken) = (percent == 100, rewardsTaken.ContainsKey(card.Data.CHAPTER));
            // Three usual states follow from the pair: 33 percent and not taken shows Dim and
            // Locked; 100 percent and not taken shows only RedDot; 100 percent and taken shows
            // only Claimed. Comparing all four marks at once also catches one that should be
            // hidden.
            Assert.Equal(
                (!isDone, !isTaken && !isDone, !isTaken && isDone, isTaken),
                (card.Shows("Dim"), card.Shows("Locked"), card.Shows("RedDot"), card.Shows("Claimed"))
            );

            var popup = player.Click(card.Node).Sees<UIRouteSelectPopup>().Screen;
            foreach (var part in popup.Parts<UIRouteSelectSlot>())
            {
                var row = (ChapterPartData)typeof(UIRouteSelectSlot).Field("m_Data").GetValue(part)!;
                // A part is open once its episode is on the route and, if it belongs to a choice,
                // once any option of that group was played. Group 0 stands for a part that hangs
                // on no choice.
                var isOpen =
                    route.ContainsKey(row.STORY_INDEX)
                    && (
                        row.SELECT_GROUP == 0
                        || tables.GetSelectListData(row.SELECT_GROUP).Exists(c => played.Contains(c.SELECT_INDEX))
                    );
                Assert.True(isOpen == part.IsActive, $"Part {row.INDEX} of {guest}");
            }
            // Closes the popup so that the next card can be clicked; the Back after the loop
            // leaves the map itself.
            player.Back();
        }
        player.Back();
    }

    private static void CompareTree(Player player, kCHARACTER guest, Dictionary<int, Episode> route)
    {
        GameManager.Instance.Push<UIRouteTree>(tree => tree.UpdateUI(guest), Constants.kPREFAB_UI_ROUTE_TREE_POPUP);
        var tree = player.Step().Sees<UIRouteTree>().Screen;
        // The nodes carry their episode's number as their name, which is how they are matched with
        // the route. Single fails unless the tree has exactly one branch for this guest.
        var nodes = tree
            .Node.GetInChildren<UIRouteNode>()
            .Single(branch => branch.Character == guest)
            .Node.GetInChildren<UIRouteNodeSlot>()
            .Select(node => int.Parse(node.Node.Name, CultureInfo.InvariantCulture))
            .ToList();
        // The float 100f keeps the fraction: 3 of 8 nodes give 37.5, shown as "37.5%" where the
        // current culture writes a point.
        var percent = 100f * nodes.Count(route.ContainsKey) / nodes.Count;
        Assert.Equal($"{percent:N1}%", Label(tree, "m_LabelOfProgress").Text);
        player.Back();
    }

    private static void CompareProfile(Player player, User user, Dictionary<int, Episode> route)
    {
        var tables = TableManager.Instance;
        GameManager.Instance.Push<UIUserInfoPopup>(
            profile => profile.UpdateUI(),
            Constants.kPREFAB_UI_USERINFO_USER_INFO_POPUP
        );
        var profile = player.Step().Sees<UIUserInfoPopup>().Screen;
        // These are the episodes of the whole table, not of one guest, so the maxima and the story
        // percentage are measured against all guests' episodes while the counts come from this
        // guest's route.
        var episodes = tables.GetDirectionData();
        int[] endings = [.. episodes.Where(IsEnding).Select(episode => episode.INDEX)];
        var cutscenes = tables.GetItemList(ItemData.kTYPE.Cutscene);

        // An ending counts from the moment it is on the route, whether or not it was cleared.
        Assert.Equal($"{route.Keys.Count(endings.Contains)}", Label(profile, "m_LabelOfEndingPercentage").Text);
        Assert.Equal($"{endings.Length}", Label(profile, "m_LabelOfMaxEndingPercentage").Text);
        Assert.Equal(
            $"{cutscenes.Count(item => user.Items.ContainsKey(item.ITEM_CODE))}",
            Label(profile, "m_LabelOfCutscenePercentage").Text
        );
        Assert.Equal($"{cutscenes.Count}", Label(profile, "m_LabelOfMaxCutscenePercentage").Text);
        // Route entries without a table row are left out of the count. With 1 of 8 episodes the
        // result is 12.5, written with a point in every culture.
        var story = 100.0 * route.Keys.Count(index => tables.GetDirectionData(index) != null) / episodes.Count;
        Assert.Equal(
            story.ToString("0.0", CultureInfo.InvariantCulture) + "%",
            Label(profile, "m_LabelOfStoryPercentage").Text
        );
        player.Back();

        static bool IsEnding(DirectionSeqData episode) => episode.TYPE is kTYPE.NormalEnding or kTYPE.DeadEnding;
    }

    /// <summary>
    /// Goes through the gallery's three tabs, endings first as that one is open on arrival, and
    /// returns to the lobby by its button.
    /// </summary>
    private static void CompareGallery(Player player, kCHARACTER guest, User user, Dictionary<int, Episode> route)
    {
        var tables = TableManager.Instance;
        player.Click("Gallery");
        var gallery = player.Sees<UIGalleryScene>().Screen;
        var owned = (ItemData item) => user.Items.ContainsKey(item.ITEM_CODE);

        // The count comes from the ending cells whose cut-scene the user owns, but the total below
        // comes from the item table, so the two sources must agree for the text to match.
        var endingCells = GalleryContents
            .GetEndings(guest)
            .Count(ending => user.Items.ContainsKey(ending.CUTSCENE_INDEX));
        var endingItems = tables.GetItemData(ItemData.kILLUST_TYPE.Ending, guest).Count;
        AssertShown(player, TextManager.Instance.FormatBundleText(1403, endingCells, endingItems));

        var moments = tables.GetItemData(ItemData.kILLUST_TYPE.Normal, guest);
        player.Click("Moments");
        AssertShown(player, TextManager.Instance.FormatBundleText(1404, moments.Count(owned), moments.Count));

        var episodes = GalleryContents.GetEpisodes(guest);
        var open = episodes.Count(episode => IsOpen(episode, user, route));
        player.Click("SideStories");
        AssertShown(player, TextManager.Instance.FormatBundleText(1405, open, episodes.Count));
        foreach (var episode in episodes)
        {
            var cell = gallery.Node.FindDescendant($"Episode{episode.INDEX}")!;
            // The dot marks a side story that is open and was never started; starting it is enough
            // to take the dot away.
            var isNew = IsOpen(episode, user, route) && !route.ContainsKey(episode.INDEX);
            Assert.True(
                isNew == cell.SelfAndDescendants().Any(node => node.Name == "RedDot" && node.IsActiveInHierarchy),
                $"The dot of {episode.INDEX}"
            );
        }
        player.Click("Lobby");
    }

    /// <summary>
    /// No conditions means open, and otherwise one fulfilled condition is enough. With "Story 110
    /// or Level 5", a level 3 user who has cleared 110 gets in. Story needs a clear, Obtain only an
    /// entry on the route, and kinds not listed count as fulfilled.
    /// </summary>
    private static bool IsOpen(DirectionSeqData episode, User user, Dictionary<int, Episode> route) =>
        episode.IF.Count == 0
        || episode.IF.Exists(condition =>
            condition.NEED_TYPE switch
            {
                IfData.kTYPE.Story => route.GetValueOrDefault(condition.NEED_INDEX) is { ClearedAt: not 0 },
                IfData.kTYPE.Obtain => route.ContainsKey(condition.NEED_INDEX),
                IfData.kTYPE.Level => user.Level >= condition.NEED_QTY,
                _ => true,
            }
        );

    /// <summary>The awards that the server would pay, and those the game offers.</summary>
    private static void CompareAwards(User user)
    {
        var tables = TableManager.Instance;
        var claimable = user
            .Awards.Select(group =>
            {
                var (code, progress) = (group.Key, group.Value);
                // Only the first step not yet taken can be claimed. With steps at 1, 5 and 10, a
                // count of 7 and the first taken, the second is due; once that is taken too, the
                // third is next and 7 is too few. The 0 marks a group with nothing to claim and is
                // filtered out below.
                var step = tables
                    .GetAwardDataByGroupCode(code)
                    .OrderBy(award => award.ORDER)
                    .FirstOrDefault(award => !progress.Taken.ContainsKey(award.INDEX));
                return step != null && progress.Count >= step.IF_QTY ? step.INDEX : 0;
            })
            .Where(index => index != 0)
            .Order();

        Assert.Equal(
            claimable,
            Enum.GetValues<AwardData.kTYPE>()
                .SelectMany(type => DataManager.Instance.GetCanClearAwardList(type))
                .Select(award => award.INDEX)
                .Order()
        );
    }

    /// <summary>
    /// Looks for the exact text on any visible label in the world, so a label on a hidden tab does
    /// not pass.
    /// </summary>
    private static void AssertShown(Player player, string text) =>
        Assert.Contains(player.World.FindAll<Label>(), label => label.Text == text && label.Node.IsActiveInHierarchy);

    private static Label Label(SLayer screen, string field) => (Label)screen.GetType().Field(field).GetValue(screen)!;
}

file static class FieldExtension
{
    /// <summary>
    /// Reflection does not return a base class's private fields when asked for them on the derived
    /// type, hence the second look at the base type. It goes up one level only; a field declared
    /// higher, or renamed, comes back as null.
    /// </summary>
    public static FieldInfo Field(this Type type, string name) =>
        type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? type.BaseType!.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!;
}
