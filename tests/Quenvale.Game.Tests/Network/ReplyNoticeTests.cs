/*
 * Checks which notices appear when a reply brings a new level, an award or the end of a mission,
 * and that each comes at the right moment and is not repeated. Most tests put the user one point
 * below a level with AtTheBrink and cross it with GainExp or by reading on in a story. To try a
 * repeat, they relaunch the game, with the server's user set back first where the same level has
 * to be gained twice.
 */
using Quenvale.Server;
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

/// <summary>The popups and toasts that merging a reply raises, on the real screens.</summary>
public class ReplyNoticeTests
{
    /// <summary>
    /// The level whose gain raises the notice under test; AtTheBrink starts from the level below
    /// it, 3.
    /// </summary>
    private const int NoticeLevel = 4;
    private const int LevelThreeAward = 211;
    private const int OneMinuteMission = 1;
    private const int ChoiceNoticeText = 29103;

    /// <summary>
    /// Read from the table at each use, so it belongs to the game that is running at that moment.
    /// </summary>
    private static PopupInfoData Notice => TableManager.Instance.GetPopupInfoDataByLevel(NoticeLevel)!;

    [Fact]
    public void A_new_level_in_the_lobby_shows_its_notice_once()
    {
        using var player = Player.InLobby(AtTheBrink);

        GainExp(player).Sees<UICustomPopUp>();
        Assert.Contains(Text(Notice.STRING_LOBBY), player.Back().Texts);

        player.Click("Confirm");
        // The server's user goes back to level 3, one point short, so that the gain after the
        // relaunch crosses into level 4 a second time.
        player.Server.EditUser(player.Uuid, AtTheBrink);
        GainExp(player.RelaunchToLobby());
        // Shows that the level really was gained again; without this the missing popup would prove
        // nothing.
        Assert.Equal(NoticeLevel, DataManager.Instance.UserData.LEVEL.LEVEL);
        Assert.False(player.Shows<UICustomPopUp>());
    }

    [Fact]
    public void A_new_level_whose_notice_was_recorded_unheard_still_shows_it_and_only_then()
    {
        using var player = Player.InLobby(AtTheBrink);

        // The server records the notice as seen but its answer is lost. The notice must show all
        // the same, and the record must still silence it after the relaunch.
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_USER_POPUP_INFO));
        GainExp(player).Sees<UICustomPopUp>();
        Assert.Contains(Notice.INDEX, player.Server.ReadUser(player.Uuid).PopupsSeen.Keys);
        Assert.Contains(Text(Notice.STRING_LOBBY), player.Back().Texts);

        player.Click("Confirm");
        player.Server.EditUser(player.Uuid, AtTheBrink);
        GainExp(player.RelaunchToLobby());
        Assert.False(player.Shows<UICustomPopUp>());
    }

    /// <summary>
    /// Cancel stays in the story and Confirm leaves it; either way the current story index remains
    /// the first episode.
    /// </summary>
    [Theory]
    [InlineData("Cancel", true)]
    [InlineData("Confirm", false)]
    public void A_new_level_in_a_story_offers_to_leave_it(string answer, bool isStillPlaying)
    {
        var screenplay = new Screenplay()
            .Episode(Ask("Well?", 9001), Say("Wait", 1), Say("Waited", 1), Say("Later"))
            .Options(Option(90011, 2));
        using var player = Player.InEpisode(screenplay, AtTheBrink);

        player.Choose("Wait").Sees<UICustomPopUp>();
        Assert.Contains(Text(Notice.STRING_STORY), player.Texts);
        player.Click(answer).Wait(3);

        Assert.Equal(isStillPlaying, StoryManager.Instance.IsPlay());
        Assert.Equal(Screenplay.First, DataManager.Instance.UserCurrentStoryIndex);
    }

    [Fact]
    public void A_question_whose_choice_group_has_a_notice_shows_that_notice_in_the_story()
    {
        // Tied to choice group 9001, the group the question below asks with, and not to a level.
        // The player accordingly starts without AtTheBrink.
        var notice = new PopupInfoData
        {
            INDEX = 90,
            IF_SELECT_GROUP = 9001,
            STRING_STORY = ChoiceNoticeText,
        };
        var screenplay = new Screenplay()
            .Episode(Ask("Well?", 9001), Say("Wait", 1), Say("Later"))
            .Options(Option(90011, 2))
            .Rows("POPUP_INFO", notice);
        using var player = Player.InEpisode(screenplay);

        // The notice comes up with the question itself, before any option is chosen.
        player.Until(player.Shows<UICustomPopUp>, "the notice");
        Assert.Contains(Text(ChoiceNoticeText), player.Texts);
        Assert.Contains(notice.INDEX, player.Server.ReadUser(player.Uuid).PopupsSeen.Keys);

        player.Click("Confirm").Wait(3);
        Assert.False(StoryManager.Instance.IsPlay());
    }

    [Fact]
    public void A_level_gained_by_an_ending_does_not_offer_to_leave_the_story_that_is_over()
    {
        // The level is gained by the ending, so the notice must use its lobby wording, and Confirm
        // must lead on to the ending's own selection screen.
        var screenplay = new Screenplay().Episode(DirectionSeqData.kTYPE.DeadEnding, Say("The end"));
        using var player = Player.InEpisode(screenplay, AtTheBrink);

        player.ReadUntil(player.Shows<UICustomPopUp>);

        Assert.Contains(Text(Notice.STRING_LOBBY), player.Texts);
        player.Click("Confirm").Sees<UIStoryEndingSelect>();
    }

    [Fact]
    public void An_award_is_toasted_by_the_reply_that_reaches_it_and_by_no_other()
    {
        using var player = Player.InLobby(level: 2);
        var title = StoryToastManager.Instance.GetTitleText(TableManager.Instance.GetAwardData(LevelThreeAward)!);
        Assert.False(GainExp(player).Shows<UIStoryToast>());

        // A gain of the level's whole MAX passes it whatever experience the user already had, so
        // this reply reaches level 3 and its award.
        GainExp(player, TableManager.Instance.GetLevelData(2)!.MAX);
        Assert.Contains(player.Texts, text => text.Contains(title));

        // Waits until the toast is gone, so that the next check cannot mistake the old one for a
        // new one.
        player.Until(() => !player.Shows<UIStoryToast>());
        Assert.False(GainExp(player).Shows<UIStoryToast>());

        // The count passes the goal of the award that is still untaken, which was reached before.
        GainExp(player, TableManager.Instance.GetLevelData(3)!.MAX);
        // The title is checked at each poll, not just at the end, so the old award is caught even
        // if it shows briefly among other toasts.
        player.Until(() =>
        {
            Assert.DoesNotContain(player.Texts, text => text.Contains(title));
            return !player.Shows<UIStoryToast>();
        });
        Assert.False(player.RelaunchToLobby().Shows<UIStoryToast>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mission_that_did_not_start_is_never_announced_and_a_running_one_is_when_it_ends(bool isRelaunched)
    {
        using var player = Player.InLobby(user => user.Mission.Index = OneMinuteMission, level: 2);
        var missionEnd = Text(5104);

        // The request is lost before it reaches the server, so no mission runs. Two minutes, twice
        // the mission's length, must then pass without an announcement.
        player.Wire.FailBefore(sent => sent.Is("mission"));
        NetworkManager.Instance.ReqStartMission(() => Assert.Fail("The mission did not start."));
        Assert.DoesNotContain(missionEnd, player.AwaitReplies().LeaveFor(TimeSpan.FromMinutes(2)).Step().Texts);

        // This second request succeeds. The text must be absent before the two minutes and present
        // after them, with or without a relaunch in between.
        player.Await(NetworkManager.Instance.ReqStartMission);
        if (isRelaunched)
            player.RelaunchToLobby();
        Assert.DoesNotContain(missionEnd, player.Texts);
        Assert.Contains(missionEnd, player.LeaveFor(TimeSpan.FromMinutes(2)).Step().Texts);
    }

    [Fact]
    public void A_mission_that_ended_while_the_game_was_closed_is_not_announced_at_the_next_sign_in()
    {
        using var player = Player.InLobby(user => user.Mission.Index = OneMinuteMission, level: 2);
        player.Await(NetworkManager.Instance.ReqStartMission);

        // The mission's minute runs out before anyone signs in, so the end has already passed when
        // the lobby opens.
        player.RelaunchToEmptyScreen().LeaveFor(TimeSpan.FromMinutes(2));
        player.SignIn().OpenLobby().CloseGreetings();

        Assert.DoesNotContain(Text(5104), player.LeaveFor(TimeSpan.FromSeconds(1)).Step().Texts);
    }

    /// <summary>
    /// Leaves the user one experience point short of the notice level. Level is set first because
    /// Exp is worked out from it.
    /// </summary>
    private static void AtTheBrink(User user)
    {
        user.Level = NoticeLevel - 1;
        user.Exp = TableManager.Instance.GetLevelData(user.Level)!.MAX - 1;
    }

    /// <summary>
    /// Waits for the gain's own callback and then for outstanding replies, such as that of the
    /// request recording a notice as seen.
    /// </summary>
    private static Player GainExp(Player player, int exp = 1)
    {
        player.Await(done => NetworkManager.Instance.ReqGetItem((int)kITEM.Exp, exp, done));
        return player.AwaitReplies();
    }

    private static string Text(int id) => TextManager.Instance.GetBundleText(id);
}
