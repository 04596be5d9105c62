/*
 * Checks the queue of story toasts: when it starts, in what order it shows them, how long each
 * stays, where it sits on the screen and what closes it. The tests push messages through the toast
 * manager and then step the player's world until toasts appear or go. Nothing shows until Init is
 * called, so its place among the pushes matters in each test.
 */
namespace Quenvale.Game.Tests;

public class StoryToastTests
{
    /// <summary>
    /// Both are keys for TableManager.GetValue, not durations; the lifetime test works with the
    /// difference of the values found there.
    /// </summary>
    private const int StoryTime = 30037;
    private const int NormalTime = 30038;

    private static StoryToastManager Toasts => StoryToastManager.Instance;

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Toasts_wait_for_the_lobby_and_then_show_one_at_a_time(string language)
    {
        using var player = Player.OnEmptyScreen(language);
        // The row must have an entry reward, since the second toast announces it and its quantity
        // is read below.
        var episode = TableManager.Instance.GetDirectionData().First(row => row.ENTER_REWARD != null);
        Toasts.PushStoryMessage(UIStoryToast.kTYPE.StoryStart, episode);
        StoryManager.Instance.ShowEnterRewardToast(episode.INDEX);
        Toasts.PushAwardMessage(TableManager.Instance.GetAwardData(201)!, new AwardUserData());
        Toasts.PushStoryMessage(UIStoryToast.kTYPE.BSEnd, episode);
        // Four toasts are waiting by now, yet a step shows none, because Init has not run.
        Assert.False(player.Step().Shows<UIStoryToast>());

        Toasts.Init();
        // The names stand in the order of the pushes above, so the loop also proves that the first
        // one in is the first one out.
        foreach (var kind in new[] { "Start", "Reward", "Award", "End" })
        {
            player.Sees<UIStoryToast>();
            // Single fails on a second toast, which is how the test knows that the others are
            // still waiting.
            var toast = Assert.Single(player.World.FindAll<UIStoryToast>());
            Assert.Equal(kind is "Reward" or "Award", toast is UIStoryLightToast);
            if (kind == "Reward")
            {
                var chapter = TableManager.Instance.GetChapterDataByDirecitonIndex(episode.INDEX)!;
                Assert.Contains(TextManager.Instance.GetBundleText(chapter.NAME_INDEX), toast.Texts());
                Assert.Contains($"{episode.ENTER_REWARD!.QTY}", toast.Texts());
                // The first set must be contained in the second, so further sprites on the toast
                // do not matter.
                Assert.Superset(new HashSet<string?> { "icon_toast_chapter", "toast_tag_special" }, Sprites(toast));
            }
            if (kind == "Award")
                Assert.Superset(new HashSet<string?> { "icon_toast_award", "toast_tag_normal" }, Sprites(toast));
            if (toast is UIStoryLightToast)
                player.Sees<UIStoryLightToast>().Picture(kind);
            else
                player.Sees<UIStoryToast>().Picture(kind);
            // Without this wait the next pass would find the same toast again and take it for the
            // following one.
            player.Until(() => !toast.IsLive);
        }
        Assert.False(player.Shows<UIStoryToast>());
    }

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_message_keeps_clear_of_a_story_toast_above_it(string language, int height)
    {
        using var player = Player.OnEmptyScreen(language, height);
        Toasts.Init();
        Toasts.PushAwardMessage(TableManager.Instance.GetAwardData(201)!, new AwardUserData());
        var toast = player.Sees<UIStoryToast>().Screen;
        UIToast.ShowMessage(TextManager.Instance.GetBundleText(1120));
        var message = player.Sees<UIToast>().Screen;
        player.Wait(0.5);

        var (below, above) = (Bounds(message, "Toast"), Bounds(toast, "Toast"));
        // Heights grow upwards, so the message is clear of the toast when its top is under the
        // toast's bottom: 400 against 420 passes, 430 does not.
        Assert.True(below.Top < above.Bottom, $"The message reaches {below.Top}, the toast {above.Bottom}, {above}");
    }

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_message_on_its_own_keeps_clear_of_the_popup_that_it_answers(string language, int height)
    {
        using var player = new Player(new() { Language = language, Height = height }).SignInForTheFirstTime();
        // The name "!!" is answered with a message while the popup stays open, so both can be
        // measured.
        player.Click("Start").Click("Name").Type("!!").Click("Next");
        var message = player.Sees<UIToast>().Screen;
        player.Wait(0.5);
        var popup = player.Sees<UIInputNamePopup>().Screen;

        // The message is the upper of the two here and the popup the lower, the reverse of the
        // test above.
        var (above, below) = (Bounds(message, "Toast"), Bounds(popup, "Sheet"));
        Assert.True(below.Top < above.Bottom, $"The message reaches {above.Bottom}, the popup {below.Top}");
    }

    [Fact]
    public void A_swipe_closes_a_toast_and_runs_its_callback_but_a_restart_only_drops_it()
    {
        using var player = Player.OnEmptyScreen();
        List<string> closed = [];
        Toasts.Init();
        // Each pass captures its own name, so the list tells whose callback ran and in what order.
        foreach (var name in new[] { "first", "second", "third" })
            Toasts.PushMessage(UIStoryToast.kTYPE.BSEnd, name, "", callback: () => closed.Add(name));

        // The drag runs 240 to the left across the first toast; the second then takes its place.
        player.Wait(0.5).Drag(new Vector2(0, 440), new Vector2(-240, 440));
        Assert.Contains("second", player.Texts);

        // At this point the second toast is up and the third is waiting. Init is called again
        // after the restart because a queue that had survived would show itself only then.
        player.World.Find<Initialization>()!.ReStart(isShowWarning: true);
        Toasts.Init();
        Assert.False(player.Step().Shows<UIStoryToast>());
        Assert.Equal(["first"], closed);
    }

    [Fact]
    public void The_toasts_of_an_episode_and_its_broadcast_stay_up_for_the_story_time_and_an_endings_for_the_shorter_one()
    {
        using var player = Player.OnEmptyScreen();
        Toasts.Init();
        var episode = TableManager.Instance.GetDirectionData().First();

        // Measured on the world's clock from the first sight of the toast until it is gone, so the
        // next call starts with no toast on the screen.
        double Lifetime(UIStoryToast.kTYPE kind)
        {
            Toasts.PushStoryMessage(kind, episode);
            var toast = player.Sees<UIStoryToast>().Screen;
            var start = player.World.Clock.Time;
            player.Until(() => !toast.IsLive);
            return player.World.Clock.Time - start;
        }

        // Subtracting the ending's lifetime cancels the time that both kinds spend on opening and
        // closing. If the table held 5 and 3, each of the three kinds would have to outlast the
        // ending by 2, give or take 0.1.
        var longer = TableManager.Instance.GetValue(StoryTime) - TableManager.Instance.GetValue(NormalTime);
        var ending = Lifetime(UIStoryToast.kTYPE.Ending);
        Assert.All(
            [UIStoryToast.kTYPE.StoryStart, UIStoryToast.kTYPE.BSStart, UIStoryToast.kTYPE.BSEnd],
            kind => Assert.Equal(longer, Lifetime(kind) - ending, 0.1)
        );
    }

    [Fact]
    public void Only_the_latest_mission_toast_opens_when_the_server_clock_reaches_it()
    {
        using var player = Player.OnEmptyScreen();
        Toasts.Init();
        foreach (var minutes in new[] { 1, 5 })
        {
            // The end time is in milliseconds, so the two pushes fall due one and five minutes
            // from now.
            DataManager.Instance.UserMissionData.EDDT = NetworkManager.Instance.GetCurrentTime() + minutes * 60_000;
            Toasts.PushMissionMessage(kCHARACTER.Corvenik);
        }

        // After four minutes the first toast would be up had the second not replaced it; one
        // minute more reaches the second.
        Assert.False(player.LeaveFor(TimeSpan.FromMinutes(4)).Shows<UIStoryToast>());
        var toast = player.LeaveFor(TimeSpan.FromMinutes(1)).Sees<UIStoryLightToast>().Screen;
        Assert.Superset(new HashSet<string?> { "icon_toast_mission", "toast_tag_normal" }, Sprites(toast));
    }

    private static HashSet<string?> Sprites(Component toast) =>
        [.. toast.Parts<Sprite>().Select(sprite => sprite.SpriteName)];

    private static Rect Bounds(Component screen, string part) =>
        screen.Node.FindDescendant(part)!.Get<Widget>()!.WorldBounds;
}
