/*
 * Tests linking, signing out and deleting accounts through the settings screen, including requests
 * that fail, are refused or answer late. Most tests begin with GuestInSettings, act through button
 * clicks and then compare the login type held by the game with the user stored on the server.
 * Failures have to be set on the wire before the click that sends the request. After a sign-out or
 * a finished deletion the game goes through a warning back to the title, so tests skip the warning
 * before they touch the title's buttons.
 */
using Quenvale.Server;

namespace Quenvale.Game.Tests;

public class AccountTests
{
    private static SettingData.kLOGIN_TYPE LoginType => DataManager.Instance.SettingData.LOGIN_TYPE;

    [Theory]
    [InlineData(SettingData.kLOGIN_TYPE.Google)]
    [InlineData(SettingData.kLOGIN_TYPE.Facebook)]
    public void A_linked_account_outlives_a_sign_out_and_another_can_be_picked(SettingData.kLOGIN_TYPE provider)
    {
        using var player = GuestInSettings();
        var uuid = player.Uuid;
        var offered = LinkButtonLook(player);

        player.Click("Link").Click($"{provider}").Click("Account1").Until(() => !player.Shows<UIAccountLink>());
        Assert.Equal((int)provider, player.StoredUser.LoginType);
        // Once an account is linked, the button no longer opens the link popup.
        Assert.False(player.Click("Link").Shows<UIAccountLink>());
        player.Sees<UISetting>().Picture("linked");

        // The button is greyed at once, as settings opened afresh show it.
        var linked = LinkButtonLook(player);
        Assert.NotEqual(offered, linked);
        player.Back();
        GameManager.Instance.Push<UISetting>(Constants.kPREFAB_UI_SETTING);
        Assert.Equal(linked, LinkButtonLook(player));

        // Account2 was never linked to this user, so signing in with it must lead to another user.
        // Account1 then has to bring the first one back.
        SignOutAndIn(player, provider, "Account2");
        Assert.NotEqual(uuid, player.Uuid);

        SignOutAndIn(player, provider, "Account1");
        Assert.Equal((uuid, "Robin", provider), (player.Uuid, DataManager.Instance.UserData.NAME, LoginType));
    }

    [Fact]
    public void A_link_to_an_account_that_is_taken_fails_and_can_be_tried_with_another()
    {
        using var player = GuestInSettings();
        player.Click("Link").Click("Facebook").Click("Account1").Until(() => !player.Shows<UIAccountLink>());
        player.Click("SignOut").Click("Confirm").Sees<UITriggerWarning>();
        // Signing in after the sign-out creates a fresh guest, who then tries to link the account
        // that the first user already holds.
        player.RelaunchToEmptyScreen().SignIn().Arrange(Player.MakeRegular);
        GameManager.Instance.Push<UISetting>(Constants.kPREFAB_UI_SETTING);

        player.Click("Link").Click("Facebook").Click("Account1").Sees<UICustomPopUp>();
        Assert.Equal(SettingData.kLOGIN_TYPE.Guest, LoginType);

        // The first click only closes the error. The link popup is still open beneath it, so a
        // provider can be chosen without clicking Link again.
        player.Click("Confirm").Click("Facebook").Click("Account2").Until(() => !player.Shows<UIAccountLink>());
        Assert.Equal(SettingData.kLOGIN_TYPE.Facebook, LoginType);
    }

    [Theory]
    [InlineData(false, SettingData.kLOGIN_TYPE.Guest)]
    [InlineData(true, SettingData.kLOGIN_TYPE.Google)]
    public void A_link_that_failed_on_the_way_counts_as_made_only_if_the_server_made_it(
        bool isAnswerLost,
        SettingData.kLOGIN_TYPE expected
    )
    {
        using var player = GuestInSettings();

        if (isAnswerLost)
            player.Wire.FailAfter(sent => sent.Path == "accounts/link");
        else
            player.Wire.FailBefore(sent => sent.Path == "accounts/link");
        player.Click("Link").Click("Google").Click("Account1");
        // Either ending stops the wait: the popup closes when the link was made, or an error
        // appears when it was not.
        player.Until(() => !player.Shows<UIAccountLink>() || player.Shows<UICustomPopUp>());

        // When only the answer was lost, the game finds out that the link exists and shows no
        // error. When the request never arrived, it shows one and the player stays a guest.
        Assert.Equal((!isAnswerLost, expected), (player.Shows<UICustomPopUp>(), LoginType));
        Assert.Equal((int)expected, player.StoredUser.LoginType);
    }

    [Fact]
    public void A_link_that_is_the_first_call_of_a_new_day_brings_back_the_days_awards()
    {
        using var player = Player.InLobby();
        player.Click("DailyAward").Sees<UIAwardDailyPopup>();
        player.Click("ClaimAll").Click("UIItemPopup/Confirm").Back();
        // Makes sure the award is marked as claimed first, or the zero expected at the end would
        // prove nothing.
        Assert.NotEqual(0, DataManager.Instance.GetRewardedAwardDT(101));
        player.OpenSettings();
        DataManager.Instance.SettingData.IS_FIRST_CONNECTION = false;

        // With a day gone by and no other request sent, the link is the call on which the server
        // notices the new day.
        player.StepAfter(TimeSpan.FromDays(1));
        player.Click("Link").Click("Google").Click("Account1").Until(() => !player.Shows<UIAccountLink>());

        // Zero means that the award can be claimed again. The comparison after it catches any
        // other daily value that the game failed to take over from the server.
        Assert.Equal(0, DataManager.Instance.GetRewardedAwardDT(101));
        UserComparison.CheckEqual(DataManager.Instance.UserData, player.StoredUser);
    }

    [Fact]
    public void A_link_whose_popup_the_back_key_closes_on_the_way_is_still_recorded()
    {
        using var player = GuestInSettings();

        // The back key closes the popup while the link is still on its way, so recording it must
        // not depend on the popup being there.
        player.Click("Link").Click("Google").Click("Account1").Back();
        Assert.False(player.Shows<UIAccountLink>());
        player.Wait(1);
        player.AwaitReplies();

        Assert.Equal(SettingData.kLOGIN_TYPE.Google, LoginType);
        Assert.Equal((int)SettingData.kLOGIN_TYPE.Google, player.StoredUser.LoginType);
        Assert.False(player.Click("Link").Shows<UIAccountLink>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_that_answers_after_a_sign_out_leaves_the_device_signed_out(bool isLinked)
    {
        using var player = GuestInSettings();
        if (!isLinked)
            player.Wire.Refuse(sent => sent.Path == "accounts/link");
        // Five seconds keep the link unanswered until the player has signed out. The wait of six
        // further down then lets the late answer arrive at the title.
        player.AccountLatency = TimeSpan.FromSeconds(5);
        player.Click("Link").Click("Google").Click("Account1").Back();

        // Whatever else the game was waiting for lifts the busy overlay as it ends: it keeps no count.
        FirebaseManager.Instance.ExecuteConnectedDBCallback(false);
        player.Click("SignOut").Click("Confirm");
        // The delay is taken away again so that it holds up only the link, which has already been
        // sent.
        player.SkipWarning().AccountLatency = TimeSpan.Zero;
        player.Wait(6);
        player.AwaitReplies();

        Assert.Equal(SettingData.kLOGIN_TYPE.None, LoginType);
        // The late answer must not be passed on to the game server, as the user it belongs to has
        // signed out.
        Assert.Equal(0, player.Wire.Count("user", Constants.kAPI_TYPE_USER_LINK_ACCOUNT));
        Assert.False(player.Shows<UICustomPopUp>());
        player.Sees<UITitle>();
        // A relaunch reads the saved settings, which shows that the late link was not written
        // there either.
        player.RelaunchToEmptyScreen();
        Assert.Equal(SettingData.kLOGIN_TYPE.None, LoginType);
    }

    [Fact]
    public void A_link_that_answers_after_a_change_of_language_is_recorded_by_the_next_sign_in()
    {
        using var player = GuestInSettings();
        player.AccountLatency = TimeSpan.FromSeconds(5);
        player.Click("Link").Click("Google").Click("Account1").Back();

        FirebaseManager.Instance.ExecuteConnectedDBCallback(false);
        // Changing the language restarts the game but keeps the player signed in, so the link made
        // meanwhile has to be picked up by the sign-in that follows.
        player.Click("Language").Click("Korean").Click("Confirm");
        player.SkipWarning().AccountLatency = TimeSpan.Zero;
        player.Until(() => player.Texts.Contains("화면을 터치해 주세요"));

        Assert.Equal(SettingData.kLOGIN_TYPE.Google, LoginType);
        Assert.Equal((int)SettingData.kLOGIN_TYPE.Google, player.StoredUser.LoginType);
        Assert.False(player.Shows<UICustomPopUp>());
    }

    [Fact]
    public void A_failed_deletion_stays_signed_in_and_a_done_one_leaves_nothing()
    {
        using var player = GuestInSettings();
        var uuid = player.Uuid;

        // The deletion fails before it reaches the server, so the user must still be stored there
        // and the game must keep its uuid.
        player.Wire.FailBefore(sent => sent.Is("user", Constants.kAPI_TYPE_CHEAT_ACCOUNT_DROP));
        player.Click("DeleteAccount").Click("Confirm");
        player.AwaitReplies().Sees<UICustomPopUp>().Picture("not-deleted");
        Assert.Equal((uuid, "Robin"), (player.Uuid, player.StoredUser.Name));

        player.Click("Confirm").Click("DeleteAccount").Click("Confirm");
        player.SkipWarning().Until(() => player.CanClick("Guest"));
        Assert.Equal(("", SettingData.kLOGIN_TYPE.None), (player.Uuid, LoginType));
        // Reading the user has to throw, because the server holds nothing under the old uuid.
        Assert.ThrowsAny<Exception>(() => player.Server.ReadUser(uuid));
        Assert.Empty(player.World.FindAll<ActiveUserTracker>());

        // In the settings opened from the title nobody is signed in, so clicking to sign out or
        // delete must bring up no popup.
        player.Click("Settings").Click("SignOut").Click("DeleteAccount").Sees<UISetting>().Picture("signed-out");
        Assert.False(player.Shows<UICustomPopUp>());
    }

    [Fact]
    public void A_deleted_account_that_was_linked_is_not_found_again_through_its_provider()
    {
        using var player = GuestInSettings();
        var uuid = player.Uuid;
        player.Click("Link").Click("Google").Click("Account1").Until(() => !player.Shows<UIAccountLink>());

        player.Click("DeleteAccount").Click("Confirm");
        // The same provider account now leads to a new user, so the deletion must have removed the
        // tie to the provider as well.
        player.SkipWarning().Click("Google").Click("Account1").Sees<UINotice>();

        Assert.NotEqual(uuid, player.Uuid);
        Assert.NotEqual("Robin", DataManager.Instance.UserData.NAME);
    }

    /// <summary>On a device that another sign-in replaced, and in a game that a release left out of date.</summary>
    [Theory]
    [InlineData("""{"CODE":9000,"MESSAGE":0}""", 999999)]
    [InlineData("""{"CODE":410,"MESSAGE":10000}""", 1120)]
    public void A_deletion_that_no_retry_can_make_says_why_and_does_not_ask_to_try_again(string error, int textCode)
    {
        using var player = GuestInSettings();
        var uuid = player.Uuid;

        // The doubled braces insert the error while single ones remain part of the JSON, giving
        // for example {"ERROR":{"CODE":9000,"MESSAGE":0}}.
        player.Wire.Answer(
            $$"""{"ERROR":{{error}}}""",
            sent => sent.Is("user", Constants.kAPI_TYPE_CHEAT_ACCOUNT_DROP)
        );
        player.Click("DeleteAccount").Click("Confirm");
        player.AwaitReplies().Sees<UICustomPopUp>();

        Assert.Contains(TextManager.Instance.GetBundleText(textCode), player.Texts);
        // Text 1067 is what the game shows when a deletion was not made, as the next test expects.
        // Here the specific reason has to replace it, in one popup and not two.
        Assert.DoesNotContain(TextManager.Instance.GetBundleText(1067), player.Texts);
        Assert.Single(player.World.FindAll<UICustomPopUp>());
        Assert.Equal((uuid, "Robin"), (player.Uuid, player.StoredUser.Name));
    }

    [Fact]
    public void A_deletion_that_the_server_refuses_stays_signed_in_and_says_it_was_not_made()
    {
        using var player = GuestInSettings();
        var uuid = player.Uuid;

        player.Wire.Refuse(sent => sent.Is("user", Constants.kAPI_TYPE_CHEAT_ACCOUNT_DROP));
        player.Click("DeleteAccount").Click("Confirm");
        player.AwaitReplies().Sees<UICustomPopUp>();

        Assert.Contains(TextManager.Instance.GetBundleText(1067), player.Texts);
        Assert.Equal((uuid, "Robin"), (player.Uuid, player.StoredUser.Name));
    }

    [Fact]
    public void The_next_account_starts_an_episode_from_its_first_line_after_a_deletion()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Lines.Say("One"), Lines.Say("Two")));
        player.ReadTo("Two");
        // Leaving at the second line gives the game a reading position that could leak into the
        // next account.
        StoryManager.Instance.GiveUp();
        player.Sees<UILobby>();
        var uuid = player.Uuid;
        DataManager.Instance.SettingData.IS_FIRST_CONNECTION = false;

        player.CloseGreetings().OpenSettings().Click("DeleteAccount").Click("Confirm").Sees<UITriggerWarning>();
        // This sign-in makes a new user, who needs a route to the same episode before it can be
        // entered. Seeing "One" instead of "Two" proves that the old position is gone.
        player
            .ClearScreen()
            .SignIn()
            .Arrange(user =>
            {
                Player.MakeRegular(user);
                Player.TakeCheckIns(user);
                user.Routes[user.Character] = new Route { Current = Screenplay.First };
            })
            .PrepareStage()
            .Enter()
            .Wait(1);

        Assert.NotEqual(uuid, player.Uuid);
        Assert.Equal("One", player.Dialogue);
    }

    [Fact]
    public void A_deletion_whose_answer_is_lost_still_signs_out()
    {
        using var player = GuestInSettings();

        // The server has deleted the account although the game hears nothing back. The Guest
        // button can be clicked only when the game has worked this out and signed out.
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_CHEAT_ACCOUNT_DROP));
        player.Click("DeleteAccount").Click("Confirm");

        player.SkipWarning().Until(() => player.CanClick("Guest"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deletion_checked_again_after_a_sign_out_does_not_restart_the_title(bool isAnswerLost)
    {
        using var player = GuestInSettings();
        if (isAnswerLost)
            player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_CHEAT_ACCOUNT_DROP));
        else
            player.Wire.FailBefore(sent => sent.Is("user", Constants.kAPI_TYPE_CHEAT_ACCOUNT_DROP));
        // The slow account service holds up the check that follows the failed deletion, so the
        // player can sign out before its result is known.
        player.AccountLatency = TimeSpan.FromSeconds(4);
        player.Click("DeleteAccount").Click("Confirm").Until(() => !player.IsBusy);

        player.Click("SignOut").Click("Confirm");
        player.SkipWarning().AccountLatency = TimeSpan.Zero;
        // Six seconds outlast the delay of four, so the check has ended by now. A second warning
        // would mean that it restarted the title.
        player.Wait(6);

        Assert.False(player.Shows<UITriggerWarning>());
        Assert.True(player.CanClick("Guest"));
        Assert.Equal(SettingData.kLOGIN_TYPE.None, LoginType);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sign_out_that_fails_on_the_way_still_signs_out_and_the_linked_account_comes_back(bool isAnswerLost)
    {
        using var player = GuestInSettings();
        var uuid = player.Uuid;
        player.Click("Link").Click("Google").Click("Account1").Until(() => !player.Shows<UIAccountLink>());

        if (isAnswerLost)
            player.Wire.FailAfter(sent => sent.Path == "accounts/sign-out");
        else
            player.Wire.FailBefore(sent => sent.Path == "accounts/sign-out");
        player.Click("SignOut").Click("Confirm");
        player.SkipWarning().Until(() => player.CanClick("Google"));
        Assert.Equal(("", SettingData.kLOGIN_TYPE.None), (player.Uuid, LoginType));

        // The relaunch makes sure that the sign-out was saved, and does not merely hold for the
        // running game.
        player.Relaunch();
        player.SkipWarning().Until(() => player.CanClick("Google"));
        Assert.Equal("", player.Uuid);
        // Signing out ends only the session on this device: the link is kept on the server and
        // leads back to the same user.
        player.Click("Google").Click("Account1").Sees<UINotice>();
        Assert.Equal((uuid, "Robin"), (player.Uuid, DataManager.Instance.UserData.NAME));
    }

    /// <summary>The first deletion was made, but its answer was lost and the check after it could not reach the server.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deletion_of_an_account_that_is_already_gone_signs_out_without_making_a_new_guest(
        bool isSignInForgotten
    )
    {
        using var player = GuestInSettings();
        // The first failure hides that the deletion was made, and the second stops the reload that
        // would have found out. The game therefore wrongly believes that the account is still
        // there.
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_CHEAT_ACCOUNT_DROP));
        player.Wire.FailBefore(sent => sent.Path == "accounts/reload");
        player.Click("DeleteAccount").Click("Confirm");
        player.AwaitReplies().Sees<UICustomPopUp>();
        Assert.Contains(TextManager.Instance.GetBundleText(1067), player.Texts);
        player.Click("Confirm");
        // Reloading gives false because the account is gone. The second deletion then starts
        // without a sign-in.
        if (isSignInForgotten)
            Assert.False(player.Await<bool>(FirebaseManager.Instance.ReloadUser));

        // Only requests from the second deletion onwards count, since setting up the player may
        // have sent the same paths.
        var sentBefore = player.Wire.Sent.Count;
        player.Click("DeleteAccount").Click("Confirm");
        player.SkipWarning().Until(() => player.CanClick("Guest"));

        Assert.Equal(("", SettingData.kLOGIN_TYPE.None), (player.Uuid, LoginType));
        Assert.DoesNotContain(
            player.Wire.Sent.Skip(sentBefore),
            sent => sent.Path is "accounts/guest" or "accounts/sign-in"
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_for_an_account_that_is_gone_leads_back_to_the_title(bool isSignInForgotten)
    {
        using var player = Player.InLobby();
        // Sending the request directly skips what the settings screen does after a deletion, so
        // the game stays in the lobby with an account that no longer exists.
        player.Await<bool>(NetworkManager.Instance.ReqAccountDrop);

        // As when a link finds the account gone after the deletion's answer was lost: the requests go without a token.
        if (isSignInForgotten)
            Assert.False(player.Await<bool>(FirebaseManager.Instance.ReloadUser));

        player.Click("StoryButton").Click("Confirm");

        player.Sees<UITriggerWarning>();
    }

    /// <summary>
    /// The colour of the button's face stands for its state, so two looks can be compared without
    /// knowing either colour.
    /// </summary>
    private static Color LinkButtonLook(Player player) =>
        player.Sees<UISetting>().Screen.Node.FindDescendant("Link")!.FindDescendant("Face")!.Get<Box>()!.Color;

    /// <summary>
    /// Touches the activity tracker as well, so that the deletion test can check that it is gone
    /// from the world afterwards.
    /// </summary>
    private static Player GuestInSettings()
    {
        var player = Player.InLobby().OpenSettings();
        DataManager.Instance.SettingData.IS_FIRST_CONNECTION = false;
        ActiveUserTracker.Instance.CheckActiveTime();
        return player;
    }

    /// <summary>From the settings through the title's sign-in, and into the settings again.</summary>
    private static void SignOutAndIn(Player player, SettingData.kLOGIN_TYPE provider, string account)
    {
        player.Click("SignOut").Click("Confirm");
        player.SkipWarning().Click($"{provider}").Click(account).Sees<UINotice>();
        // The notice shown after signing in has to be closed before the settings can be opened.
        // Ending there lets calls follow one another.
        player.Back().Click("Settings");
    }
}
