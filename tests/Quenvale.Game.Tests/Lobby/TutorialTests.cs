/*
 * Plays the newcomer's tutorial through a simulated player and checks what it does to the lobby's
 * controls, the stored user, the requests sent and the logged events. Newcomer signs in a user
 * whose completion time is 0, opening the lobby brings the tutorial up, and TakeReward sees it
 * out. One test leaves the lobby aside and lifts a bare control with LiftedWidget. Each test
 * creates its player before it reads the game's singletons. Control comes from LobbyTests through
 * the static import.
 */
using static Quenvale.Game.Tests.LobbyTests;

namespace Quenvale.Game.Tests;

public class TutorialTests
{
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Each_step_lifts_its_control_and_the_last_leads_on_to_the_check_in(string language, int height)
    {
        using var player = Newcomer(language, height).OpenLobby();
        var tutorial = player.Sees<UITutorial>();

        // Index counts from zero, so the pictures at 2 and 5 show the third and sixth steps.
        foreach (var (i, step) in TableManager.Instance.GetTutorialDatas().Index())
        {
            Assert.Contains(TextManager.Instance.GetBundleText(step.STRING_INDEX), player.Texts);
            if (step.TARGET_NAME != "")
            {
                // While lifted, a control hangs directly under the tutorial's own screen and takes
                // no clicks, although it is the one being pointed out.
                Assert.Equal(tutorial.Screen.Node, Control(step.TARGET_NAME).Parent);
                Assert.False(player.CanClick(step.TARGET_NAME));
            }
            if (i is 2 or 5)
                tutorial.Picture($"{i}");
            Assert.False(player.Shows<UIAttendance>());
            player.Click("Next");
        }

        TakeReward(player);
        player.Sees<UIAttendance>();
        Assert.Equal(["STEP_TUTORIAL", "STEP_TUTORIAL_CLEAR"], Steps(player));
        Assert.False(player.RelaunchToLobby().Shows<UITutorial>());
    }

    [Fact]
    public void Skipping_puts_the_control_back_and_can_be_tried_again_after_a_failure()
    {
        using var player = Newcomer().OpenLobby();
        var bag = Control("Inventory");
        // Sibling order is part of the place: under the right parent but in another order, the
        // control would still count as misplaced.
        var home = (bag.Parent, bag.Position, bag.SiblingIndex);
        player.Wire.FailBefore(sent => sent.Is("user", Constants.kAPI_TYPE_USER_TUTORIAL_CLEAR));

        player.Click("Next").Click("Skip");
        // The failed request must leave the tutorial open, or there would be no Skip left to click
        // again.
        player.AwaitReplies().Sees<UITutorial>();
        Assert.Equal(home, (bag.Parent, bag.Position, bag.SiblingIndex));

        player.Click("Skip");
        TakeReward(player);
        player.Back().Back();
        Assert.True(player.CanClick("Inventory"));

        // Only a tutorial followed to its end counts as cleared.
        Assert.Equal(["STEP_TUTORIAL"], Steps(player));
    }

    [Fact]
    public void A_relaunch_part_way_starts_again_at_the_first_step_with_the_lobby_whole()
    {
        using var player = Newcomer().OpenLobby();
        var steps = TableManager.Instance.GetTutorialDatas();
        player.Sees<UITutorial>();
        player.Click("Next").Click("Next");

        player.RelaunchToEmptyScreen().SignIn().OpenLobby().Sees<UITutorial>();

        Assert.Contains(TextManager.Instance.GetBundleText(steps[0].STRING_INDEX), player.Texts);
        // Two clicks on Next had led to steps[2], so its text would show if the relaunch resumed
        // there.
        Assert.DoesNotContain(TextManager.Instance.GetBundleText(steps[2].STRING_INDEX), player.Texts);
        Assert.True(Control(steps[2].TARGET_NAME).IsWithin(GameManager.Instance.GetObject<UILobbyNav>()!.Node));
        Assert.Equal(0, player.Wire.Count("user", Constants.kAPI_TYPE_USER_TUTORIAL_CLEAR));
        Assert.Equal(0, player.StoredUser.TutorialDoneAt);
    }

    [Fact]
    public void A_lifted_control_gets_back_only_the_touches_that_it_had()
    {
        using var player = Player.OnEmptyScreen();
        var screen = player.World.CreateNode("Screen", GameManager.Instance.GetUIRoot());
        var control = screen.CreateChild("Control");
        // One touch area starts enabled and one disabled, so putting back by simply enabling both
        // would fail.
        var (live, locked) = (control.Add<HitArea>(), control.CreateChild("Lock").Add<HitArea>());
        locked.Enabled = false;
        var inner = control.CreateChild("Inner").Add<Panel>();
        inner.Depth = 5;
        var above = player.World.CreateNode("Above", GameManager.Instance.GetUIRoot()).Add<Panel>();

        // Its panels stand just above the one that it is lifted onto, and get their own depths back.
        var lifted = new LiftedWidget(control, above);
        Assert.Equal((false, false, above.Depth + 1), (live.Enabled, locked.Enabled, inner.Depth));

        lifted.PutBack();
        Assert.Equal((screen, true, false, 5), (control.Parent, live.Enabled, locked.Enabled, inner.Depth));
    }

    [Fact]
    public void A_tutorial_without_steps_finishes_at_once()
    {
        using var player = Newcomer();
        // The steps must go after the sign-in and before the lobby opens, which is when the
        // tutorial starts.
        TableManager.Instance.GetTutorialDatas().Clear();

        TakeReward(player.OpenLobby());

        Assert.NotEqual(0, player.StoredUser.TutorialDoneAt);
    }

    private static IEnumerable<string> Steps(Player player) =>
        player
            .Logged("backend-analytics", "event")
            .Select(entry => $"{entry["event"]}")
            .Where(name => name.StartsWith("STEP_TUTORIAL", StringComparison.Ordinal));

    private static Player Newcomer(string language = "English", int height = WorldOptions.MinDesignHeight) =>
        Player.SignedIn(
            user =>
            {
                Player.MakeRegular(user);
                // Set after MakeRegular, so that nothing it does to the user can undo the zero.
                user.TutorialDoneAt = 0;
            },
            language,
            height
        );

    /// <summary>
    /// Checks that the reward is up before going back, then waits for the tutorial to close behind
    /// it.
    /// </summary>
    private static void TakeReward(Player player)
    {
        player.Sees<UIItemPopup>();
        player.Back().Until(() => !player.Shows<UITutorial>());
    }
}
