/*
 * Drives the award screen and the daily award popup through a headless player and checks rows,
 * dots, currency and the requests sent. Each test seeds award counts with Counts before the lobby
 * opens, clicks through the interface, then compares what is shown with what was paid. Claim fits
 * only a claim that ends in the reward popup; tests of lost answers or a changed day click the
 * button directly. Tests that change the day move the player's clock, so whether the popup is
 * opened before or after that move decides which path runs.
 */
using Quenvale.Server;

namespace Quenvale.Game.Tests;

public class AwardTests
{
    /// <summary>
    /// These are keys into user.Awards. A row's INDEX is the group times ten plus its step, so
    /// group 20 has rows 201, 202 and 203, and group 43 starts at 431.
    /// </summary>
    private const int Logins = 20;
    private const int Boxes = 22;
    private const int Missions = 24;
    private const int Votes = 25;
    private const int RuvaskoEnding = 43;
    private const int DailyBoxes = 11;

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_chain_is_claimed_step_by_step_and_the_rows_keep_their_order(string language, int height)
    {
        // Seven logins reach steps 201 and 202 but not 203. Four votes and five boxes reach
        // nothing, which is why the lobby dot can go out after two login claims.
        using var player = Player.InLobby(Counts((Logins, 7), (Boxes, 5), (Votes, 4)), language, height);
        var gems = player.Gems;
        Assert.True(LobbyTests.HasDot("Award"));
        player.Click("Award").Sees<UIAwardScene>().Picture();
        Assert.Equal([201, 251, 221], Rows<UIAwardScene>(player)[..3]);

        Claim(player, "Claim");
        Assert.Contains(TextManager.Instance.GetBundleText(5004), player.Texts);
        player.Wait(1);
        // The same button name now pays step 202, because the next step of the chain takes over
        // once 201 is claimed. The two claims give 20 + 40 gems.
        Claim(player, "Claim");

        Assert.Equal(gems + 20 + 40, player.Gems);
        // Claimed rows sink to the end, the later step first.
        Assert.Equal([202, 201], Rows<UIAwardScene>(player)[^2..]);
        var rows = player.Slots<UIAwardScene, UIAwardSlot>();
        // The open row at the top shows a cell for each of its rewards, while the two claimed rows
        // at the end show none.
        Assert.Equal([rows[0].Data!.REWARD.Count, 0, 0], ((UIAwardSlot[])[rows[0], .. rows[^2..]]).Select(RewardCells));
        Assert.Contains(203, Rows<UIAwardScene>(player));
        Assert.False(LobbyTests.HasDot("Award"));
        player.TurnWheel(default, -50).Wait(3).Sees<UIAwardScene>().Picture("claimed");
    }

    [Fact]
    public void Titles_are_masked_until_reached_but_not_under_review()
    {
        using var player = Player.InLobby(Counts((Logins, 5), (Missions, 1)));

        player.Click("Award").Step();
        // Five logins still read 3/3, as the count shown stops at the goal.
        Assert.Contains("Regular Viewer (3/3)", player.Texts);
        // Each letter becomes a question mark and the space stays, so "Honorary Crew" turns into
        // eight marks, a space and four marks. Progress and the condition text remain readable.
        Assert.Contains("???????? ???? (1/3)", player.Texts);
        Assert.Contains("Reach level 3.", player.Texts);

        // An award yet to be reached has no dot and takes no claim; one claimed keeps its title.
        var locked = player.Slots<UIAwardScene, UIAwardSlot>().First(row => !row.IsCanClear && !row.IsRewarded);
        Assert.False(locked.Node.FindDescendant("RedDot")!.IsActiveInHierarchy);
        player.Click(locked.Node.FindDescendant("Claim")!);
        // Waiting here gives a wrongly sent claim time to reach the wire, so that the zero below
        // means something.
        player.AwaitReplies();
        Assert.Equal(0, player.Wire.Count("user", Constants.kAPI_TYPE_USER_AWARD_REWARD));
        Claim(player, "Claim");
        Assert.Contains("Regular Viewer (3/3)", player.Texts);

        Assert.DoesNotContain(TextManager.Instance.GetBundleText(26071), player.Click("Normal").Texts);

        // Masking is lifted when REVIEW_VERSION equals the running version. Both tabs are clicked
        // after the change so that their rows are read under the new setting.
        DataManager.Instance.ServerData.REVIEW_VERSION = Constants.kVERSION;
        Assert.Contains("Honorary Crew (1/3)", player.Click("Common").Texts);
        Assert.Contains(TextManager.Instance.GetBundleText(26071), player.Click("Normal").Texts);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_character_tab_filters_its_rows_but_claims_for_everyone(string language)
    {
        using var player = Player.InLobby(Counts((RuvaskoEnding, 1)), language);
        var gems = player.Gems;

        player.Click("Award").Click("Normal").Sees<UIAwardScene>().Picture("guests");
        Assert.Equal(
            (false, true, true),
            (HasDot(player, "Common"), HasDot(player, "Normal"), HasDot(player, "Character"))
        );

        // Row 431 belongs to the character one step to the left. The Character dot points to
        // claims of characters other than the one on view, so it goes out once that character is
        // selected.
        player.Click("Left");
        Assert.Equal(431, Rows<UIAwardScene>(player)[0]);
        Assert.False(HasDot(player, "Character"));
        player.Click("Right");
        Assert.DoesNotContain(431, Rows<UIAwardScene>(player));

        // Row 431 is filtered out of the list at this moment, yet its 100 gems are paid, which
        // shows that ClaimAll ignores the character filter.
        Claim(player, "ClaimAll");
        Assert.Equal(gems + 100, player.Gems);
        Assert.False(HasDot(player, "Normal"));

        player.Click("Character").Click(player.Slots<UICharacterSelectPopup, UICharacterSelectSlot>()[1].Node);
        Assert.False(player.Shows<UICharacterSelectPopup>());
        // Slot 1 is the character that owns 431. The row is now last because it has been claimed.
        Assert.Equal(431, Rows<UIAwardScene>(player)[^1]);
    }

    /// <summary>
    /// Rows 201 and 221 are both reached and worth 20 gems each. Touching Claim again settles 201
    /// alone, for 20 in total and with 221 still lit; ClaimAll settles both, for 40. A second
    /// payment of 201 would add another 20.
    /// </summary>
    [Theory]
    [InlineData("Claim", 20, true)]
    [InlineData("ClaimAll", 40, false)]
    public void An_award_whose_answer_was_lost_is_marked_claimed_by_the_next_touch_and_paid_once(
        string nextTouch,
        int gained,
        bool isAnotherLeft
    )
    {
        using var player = Player.InLobby(Counts((Logins, 3), (Boxes, 10)));
        var gems = player.StoredUser.Items[(int)kITEM.Dia];
        // FailAfter loses the answer once the request has been handled, so the stored user and the
        // client disagree about 201 until the next touch.
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_USER_AWARD_REWARD));
        player.Click("Award").Click("Claim");
        player.AwaitReplies();

        player.Click(nextTouch);
        player.AwaitReplies();

        // The stored gems and the gems on the client are compared together, since the retry has to
        // bring them back into step as well as avoid paying twice.
        Assert.Equal((gems + gained, gems + gained), (player.StoredUser.Items[(int)kITEM.Dia], player.Gems));
        Assert.Equal(
            (true, !isAnotherLeft, isAnotherLeft),
            (
                DataManager.Instance.GetIsRewardedAward(201),
                DataManager.Instance.GetIsRewardedAward(221),
                LobbyTests.HasDot("Award")
            )
        );
    }

    [Fact]
    public void The_back_key_returns_to_the_lobby_and_its_tab()
    {
        using var player = Player.InLobby();

        player.Click("Award").Back().Sees<UILobby>();

        Assert.False(player.Shows<UIAwardScene>());
        // Opening the tab a second time shows that the back key left the lobby's navigation
        // usable.
        player.Click("Award").Sees<UIAwardScene>();
    }

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void An_ad_doubles_a_daily_award_and_the_next_day_starts_over(string language, int height)
    {
        using var player = Player.InLobby(Counts((DailyBoxes, 3)), language, height);
        var (gems, coins) = (player.Gems, player.Coins);
        player.Click("DailyAward").Sees<UIAwardDailyPopup>().Picture();
        // Daily titles are never masked, reached or not.
        Assert.DoesNotContain(player.Sees<UIAwardDailyPopup>().Screen.Texts(), text => text.Contains("??"));

        player.Click("ClaimByAd");
        // An ad closed early must pay nothing and leave the button ready for another try. The coin
        // total below allows for one doubled award, 2 * 200 = 400.
        player.CloseAdEarly().Click("ClaimByAd");
        player.WatchAd().Click("UIItemPopup/Confirm");
        // Another reached award is still waiting, so the dot has to outlast the ad claim.
        Assert.True(LobbyTests.HasDot("DailyAward"));
        Claim(player, "ClaimAll");
        Assert.Equal((gems + 10, coins + 2 * 200), (player.Gems, player.Coins));
        Assert.False(LobbyTests.HasDot("DailyAward"));

        player.LeaveFor(TimeSpan.FromDays(1));
        var rows = player.AwaitReplies().Slots<UIAwardDailyPopup, UIAwardSlot>();
        Assert.DoesNotContain(rows, row => row.IsRewarded);
        // Assert.Single fails on no match as well as on two. Award 101 is reached by the new day
        // itself, while the three boxes of the day before no longer count.
        Assert.Equal(101, Assert.Single(rows, row => row.IsCanClear).Data!.INDEX);
    }

    [Fact]
    public void Claiming_all_after_midnight_pays_nothing_of_yesterday()
    {
        using var player = Player.InLobby(Counts((DailyBoxes, 3)));
        var gems = player.Gems;
        player.Click("DailyAward").Sees<UIAwardDailyPopup>();

        // The popup was filled before the day changed, so the click on ClaimAll is what discovers
        // the new day. It brings a notice and closes the popup instead of paying.
        player.StepAfter(TimeSpan.FromDays(1)).Click("ClaimAll").Sees<UICustomPopUp>();

        Assert.False(player.Shows<UIAwardDailyPopup>());
        Assert.Equal(gems, player.Gems);
    }

    [Fact]
    public void A_claim_that_meets_a_new_day_lights_the_lobbys_daily_dot_for_the_new_days_awards()
    {
        using var player = Player.InLobby();
        // No counts are seeded, because the day's own award is enough to enable ClaimAll. Until
        // waits for the popup to be filled first.
        player.Click("DailyAward").Until(() => player.CanClick("ClaimAll"));
        Claim(player, "ClaimAll");
        Assert.False(LobbyTests.HasDot("DailyAward"));

        player.StepAfter(TimeSpan.FromDays(1)).Click("ClaimAll").Sees<UICustomPopUp>();

        Assert.False(player.Shows<UIAwardDailyPopup>());
        Assert.True(LobbyTests.HasDot("DailyAward"));
    }

    [Fact]
    public void Daily_awards_whose_day_check_fails_stay_hidden_until_the_back_key_closes_them()
    {
        using var player = Player.InLobby(Counts((DailyBoxes, 3)));
        // The day must change before the popup opens, so that opening it sends the daily reset,
        // which is then made to fail.
        player.StepAfter(TimeSpan.FromDays(1));
        player.Wire.FailBefore(sent => sent.Is("user", Constants.kAPI_TYPE_USER_RESET_DAILY));

        player.Click("DailyAward");
        player.AwaitReplies();
        Assert.True(player.Shows<UIAwardDailyPopup>());
        Assert.False(player.CanClick("ClaimAll"));

        player.Back();
        Assert.False(player.Shows<UIAwardDailyPopup>());
        // Opening the popup again repeats the day check, and this time it succeeds and the awards
        // appear.
        player.Click("DailyAward").Until(() => player.CanClick("ClaimAll"));
    }

    /// <summary>
    /// Builds the change that Player.InLobby applies to the user. Each named group gets a fresh
    /// record, so a group passed twice keeps its last count, and groups not named stay as they
    /// were.
    /// </summary>
    private static Action<User> Counts(params (int Group, int Count)[] counts) =>
        user =>
        {
            foreach (var (group, count) in counts)
                user.Awards[group] = new() { Count = count, UpdatedAt = user.CreatedAt };
        };

    /// <summary>
    /// Needs a claim that succeeds, as it confirms the reward popup that follows.
    /// </summary>
    private static HeadlessHost Claim(Player player, string button) =>
        player.Click(button).Click("UIItemPopup/Confirm");

    /// <summary>
    /// Counts the cells that are visible on screen, so cells that exist but are hidden do not add
    /// to the number.
    /// </summary>
    private static int RewardCells(UIAwardSlot row) =>
        row.Node.GetInChildren<UIItemSlot>().Count(cell => cell.Node.IsActiveInHierarchy);

    /// <summary>
    /// Keeps the order of the slots on screen, which the ordering checks rely on.
    /// </summary>
    private static List<int> Rows<TScreen>(Player player)
        where TScreen : UIAwardScene => player.Slots<TScreen, UIAwardSlot>().ConvertAll(row => row.Data!.INDEX);

    private static bool HasDot(Player player, string control) =>
        player.Sees<UIAwardScene>().Screen.Node.FindDescendant(control)!.FindDescendant("RedDot")!.IsActive;
}
