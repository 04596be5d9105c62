/*
 * Drives the start-up of the game services and the achievement manager against TestGameServices,
 * whose IsOutOfOrder switch makes requests fail on demand. Tests call the managers, let the player
 * step so that answers arrive, and then read what was logged under "game-services". Initialize
 * must come before a report, because it pairs the achievement key with the id that the log shows.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class GameServicesTests : ServiceTest
{
    private enum Feat
    {
        FirstNight,
    }

    private static AchievementManager Achievements => AchievementManager.Instance;

    private TestGameServices Services => (TestGameServices)Player.World.Service<IAchievements>();

    [Theory]
    [InlineData(false, "completed")]
    [InlineData(true, "faulted faulted")]
    public void The_services_are_started_again_only_after_a_failure(bool isOutOfOrder, string expected)
    {
        // The replacement has to be in the world before the first Initialization call, or the
        // calls would reach the service it replaces.
        var world = Player.World;
        world.Provide<IGameServices>(
            new TestGameServices(world, world.Service<IPlayerAccount>(), new(world, "game-services"))
            {
                IsOutOfOrder = isOutOfOrder,
            }
        );
        List<string> outcomes = [];
        InitUnityServices.OnInitCompleted += () => outcomes.Add("completed");
        InitUnityServices.OnInitFaulted += () => outcomes.Add("faulted");

        // Two calls in a row tell the cases apart: a success is announced once and the second call
        // adds nothing, while after a failure each call tries and faults again.
        InitUnityServices.Instance.Initialization();
        InitUnityServices.Instance.Initialization();
        Player.Step();

        Assert.Equal(expected, string.Join(' ', outcomes));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_achievement_is_reported_until_one_report_succeeds(bool isSignedInBefore)
    {
        // With a player already signed in, no account chooser is expected, so Initialize gets null
        // and clicks nothing.
        if (isSignedInBefore)
        {
            Services.SignIn(_ => { });
            Player.Click("Account1").Step(3);
        }
        Initialize(isSignedInBefore ? null : "Account1");

        // The first report fails, the second gets through and the third must send nothing, so one
        // log entry is left.
        foreach (var isOutOfOrder in (bool[])[true, false, false])
        {
            Services.IsOutOfOrder = isOutOfOrder;
            Achievements.ReportProgress(Feat.FirstNight);
            Player.Step();
        }

        Assert.Equal("id-1", $"{Assert.Single(Player.Logged("game-services", "achievement"))["achievement"]}");
    }

    [Fact]
    public void After_a_refused_sign_in_nothing_is_reported_until_the_player_opens_a_screen_and_signs_in()
    {
        // A key without a matching id must not bring up the account chooser.
        Achievements.Initialization(["one key"], []);
        Assert.Null(Player.World.Cover);
        Initialize("Cancel");

        Achievements.ReportProgress(Feat.FirstNight);
        Achievements.ReportScore(7, "board", null);
        Assert.Null(Player.World.Cover);

        // Unlike the two reports above, opening the achievements screen asks for an account again,
        // and a score sent after that succeeds.
        Achievements.ShowAchievementUI();
        Player.Click("Account1").Step(3);
        Assert.Single(Player.Logged("game-services", "show"));
        Assert.True(Player.Await<bool>(done => Achievements.ReportScore(7, "board", done)));
    }

    /// <param name="button">The account chooser's answer, when it is asked.</param>
    private void Initialize(string? button)
    {
        Services.Achievements["id-1"] = 0;
        Achievements.Initialization([nameof(Feat.FirstNight)], ["id-1"]);
        if (button != null)
            Player.Click(button);
        Player.Wait(1.5);
    }
}
