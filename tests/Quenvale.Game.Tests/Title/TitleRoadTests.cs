/*
 * Plays the start of the game through a simulated player: the opening warning, the account chooser
 * or sign-in buttons, the title, and from there the first interview or the lobby. `new Player()`
 * gives a first run and `Player.Returning()` a later one, and their clicks, waits and back presses
 * are chained on the player. The tests then compare the screens with the saved settings, the
 * stored user and the requests that the player's `Wire` recorded. Order matters throughout:
 * settings are altered while the warning still shows, and faults are set on the wire before the
 * click that must meet them.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class TitleRoadTests
{
    /// <summary>
    /// Loads the settings afresh at each use, so an assertion sees what was really saved and not
    /// the copy in memory that `DataManager` holds.
    /// </summary>
    private static SettingData Saved => PreferenceManager.Instance.Load<SettingData>();

    /// <summary>
    /// Looks the text up in the game's running language, so one chain of clicks serves the English
    /// and the Korean rows alike.
    /// </summary>
    private static string Local(int id) => TextManager.Instance.GetLocalText(id);

    [Theory]
    [InlineData("English", WorldOptions.MinDesignHeight, "Robin", true)]
    [InlineData("Korean", WorldOptions.MaxDesignHeight, "별빛", false)]
    public void The_first_run_leads_from_the_warning_to_the_chosen_guests_interview(
        string language,
        int height,
        string name,
        bool isPermitted
    )
    {
        using var player = new Player(new HostSettings { Language = language, Height = height })
        {
            // Without installed content the game asks one more question after the warning,
            // answered below with text 1000. Tests that leave this out go straight from the
            // warning to "Exit".
            HasContentInstalled = false,
        };
        player.Sees<UITriggerWarning>().Picture();
        player.SkipWarning().ClickText(Local(1000)).Click("Exit").Click("Account1");

        player.Sees<UICustomPopUp>();
        // The back key must not dismiss this question: the picture and the answer after it still
        // need it on screen.
        player.Back().Picture("NotificationQuestion").ClickText(Local(8001));
        // The system's own question can still refuse what the game's was allowed.
        player.AnswerPermission(isPermitted);
        // The flag falls only when the answer has been saved, so reading `PUSH` before this wait
        // could give the old value.
        player.Until(() => !Saved.IS_FIRST_CONNECTION, "the answer to be saved");
        Assert.Equal(isPermitted, Saved.PUSH);
        // The topic is the language itself, and a refusal by the system must leave no
        // subscription, although the game's own question was answered with yes.
        Assert.Equal(
            isPermitted ? [language] : [],
            player.Logged("push-topics", "subscribe").Select(e => $"{e["subscribe"]}")
        );
        Assert.False(player.Shows<UINotice>());
        Assert.Contains(nameof(kBGM.TITLE), player.Sounds);
        player.Wait(4).Sees<UITitle>().Picture(settle: false);

        player.Click("Start").Sees<UIInputNamePopup>().Picture();
        // "Next" only leads to a second look at the name in the same popup. The name is sent by
        // "Confirm".
        player.Type(name).Click("Next").Sees<UIInputNamePopup>().Picture("Confirm");
        player.Click("Confirm").Sees<UICharacterChangePopup>().Picture();
        // The first character has to be chosen: the back key neither leaves the carousel nor
        // brings up a way to close it.
        Assert.False(player.Back().CanClick("Close"));

        // Turning the carousel before following makes sure that the character stored is the chosen
        // one and not simply the one shown first.
        player.Click("Right").Click("Follow").ClickText(Local(1000));
        // Waits for both, so that the checks below find the story playing and the carousel gone.
        player.Until(() => StoryManager.Instance.IsPlay() && !player.Shows<UICharacterChangePopup>(), "the interview");
        Assert.Equal(150, StoryManager.Instance.GetCurrentDirectionData()?.INDEX);
        Assert.Equal((name, (int)kCHARACTER.Ruvasko), (player.StoredUser.Name, player.StoredUser.Character));
    }

    [Theory]
    [InlineData("English", WorldOptions.MaxDesignHeight)]
    [InlineData("Korean", WorldOptions.MinDesignHeight)]
    public void Cancelling_the_account_chooser_offers_the_sign_in_buttons_and_a_guest_gets_in(
        string language,
        int height
    )
    {
        using var player = new Player(new HostSettings { Language = language, Height = height });
        player.SkipWarning().Click("Exit").Click("Cancel").Wait(4).Sees<UITitle>().Picture("SignIn");
        // Both must be out of reach: there is no account yet to start with, and the Apple button
        // is not offered here.
        Assert.False(player.CanClick("Start") || player.CanClick("Apple"));

        // Closing the guest popup once shows that it signs nobody in and leaves the button
        // working.
        player.Click("Guest").Click("Close").Click("Guest").Sees<UIGuestLoginPopup>().Picture();
        // Text 999 declines notifications. That still counts as an answer, so the tuple below
        // expects `PUSH` and `IS_FIRST_CONNECTION` both to be false.
        player.Click("Continue").ClickText(Local(999)).Click("Start").Sees<UIInputNamePopup>();

        Assert.Equal(
            (SettingData.kLOGIN_TYPE.Guest, false, false),
            (Saved.LOGIN_TYPE, Saved.PUSH, Saved.IS_FIRST_CONNECTION)
        );
    }

    [Fact]
    public void A_guest_whose_data_did_not_come_can_confirm_again_and_a_second_touch_meanwhile_asks_nothing_twice()
    {
        using var player = new Player();
        player.SkipWarning().Click("Exit").Click("Cancel").Wait(4);
        // Drops one "user" request before it reaches the server. The guest account is there by
        // then, but its data is not, and the game has to come back to the buttons.
        player.Wire.FailBefore(sent => sent.Is("user"));
        player.Click("Guest").Click("Continue").Until(() => player.CanClick("Guest"), "the sign-in buttons");

        // Slows the account step to a second, so that the second touch, 0.2 seconds after the
        // first, arrives while the first is still being handled.
        player.AccountLatency = TimeSpan.FromSeconds(1);
        // The place of the button is taken beforehand, because touching a point does not depend on
        // the button still being found there.
        var confirm = player.Click("Guest").Wait(1).World.FindPoint(area => area.Node.HasName("Continue"))!.Value;
        player.ClickAt(confirm).Wait(0.2).ClickAt(confirm).Wait(2);
        player.ClickText(Local(999));

        // One request was dropped and one got through, and the wire counts both since it records
        // before it fails. A third would mean that the second touch had signed in too.
        Assert.Equal(2, player.Wire.Count("user"));
        Assert.False(player.Shows<UICustomPopUp>());
        Assert.False(Saved.IS_FIRST_CONNECTION);
    }

    [Fact]
    public void A_later_run_signs_in_by_itself_and_shows_the_notices_before_the_lobby()
    {
        using var player = Player.Returning().SkipWarning();

        player.Sees<UINotice>();
        player.Click("Close");
        // The saved login was used, so no provider is offered behind the notices.
        Assert.All(["Google", "Facebook"], button => Assert.False(player.CanClick(button)));
        player.Click("Start").Sees<UILobby>();

        Assert.False(player.Shows<UITitle>());
        Assert.Equal("Robin", DataManager.Instance.UserData.NAME);
    }

    [Fact]
    public void A_second_touch_while_the_lobby_opens_changes_nothing_and_a_purchase_is_sent_once()
    {
        using var player = Player.Returning().SkipWarning();
        // Keeps the screen itself, to call its touch handler twice with no frame in between. The
        // second call therefore comes before the lobby can have opened.
        var title = player.Click("Close").Sees<UITitle>().Screen;
        title.OnTouchStart();
        title.OnTouchStart();

        player.Sees<UILobby>();
        // The event is logged on leaving the title, so a second one would betray that the second
        // touch was acted on.
        Assert.Single(player.Logged("backend-analytics", "event"), entry => $"{entry["event"]}" == "STEP_TITLE");
        Assert.Equal(1, player.ShopRequestsOfOneStorePurchase());
        Assert.Single(player.World.FindAll<UILobby>());
    }

    [Fact]
    public void Without_a_saved_login_the_buttons_are_shown_and_nobody_is_signed_in()
    {
        using var player = Player.Returning();
        player.Sees<UITriggerWarning>();
        // Both the account and the remembered login type are cleared while the warning shows,
        // before the game tries to sign in by itself.
        FirebaseManager.Instance.SignOut();
        DataManager.Instance.SettingData.LOGIN_TYPE = SettingData.kLOGIN_TYPE.None;
        // Requests sent up to here do not matter, so only growth beyond this count is checked.
        var sent = player.Wire.Count("user");

        player.SkipWarning().Until(() => player.CanClick("Facebook"));
        Assert.Equal(sent, player.Wire.Count("user"));

        player.Click("Facebook").Click("Account2").Sees<UINotice>();
        Assert.Equal(SettingData.kLOGIN_TYPE.Facebook, Saved.LOGIN_TYPE);
    }

    [Fact]
    public void A_saved_refusal_of_personalised_ads_reaches_the_ad_network()
    {
        using var player = Player.Returning();
        player.Sees<UITriggerWarning>();
        // Has to be set before the warning is skipped, since the ad network is told on the way to
        // the notices.
        DataManager.Instance.SettingData.IS_DO_NOT_SELL = true;

        player.SkipWarning().Sees<UINotice>();

        // One refusal arrives as two flags: consent is withheld and do-not-sell is set.
        Assert.Equal((false, true), (player.Ads.HasConsent, player.Ads.IsDoNotSell));
    }

    [Fact]
    public void Review_mode_skips_the_notices()
    {
        using var player = Player.Returning().StopServer();
        // The options are read when a server starts, hence the stop before and the start after.
        // Naming the game's own version as `ReviewVersion` is what switches the mode on.
        player.ConfigureServer = options => options with { Release = new() { ReviewVersion = Constants.kVERSION } };

        player.StartServer().SkipWarning().Until(() => player.CanClick("Start"));

        Assert.False(player.Shows<UINotice>());
    }

    [Fact]
    public void After_an_ending_the_title_thanks_the_player_in_place_of_the_notices()
    {
        using var player = Player.Returning().SkipWarning();
        player.Sees<UINotice>();

        // A static call, so the title can be entered as after an ending without playing a story
        // through.
        UIBaseStoryEnding.GoToTitle();

        player.Sees<UICustomPopUp>();
        // The text is read after a back press, which must not close the thanks. Only the answer
        // below does.
        Assert.Contains(TextManager.Instance.GetBundleText(529), player.Back().Texts);
        Assert.False(player.Shows<UINotice>());
        // The ad comes between the title and the lobby, and only one, even when slow frames let the next ad load
        // before the lobby is ready.
        player.ClickText(Local(1000)).Click("Start").Sees<AdSheet>();
        Assert.False(player.Shows<UILobby>());
        // Lets the ad's full length pass in one step, after which it can be finished.
        player.StepAfter(TimeSpan.FromSeconds(AdSheet.Seconds)).Click("Finish");
        // At most 100 frames of 0.3 seconds, or 30 seconds of slow play. The loop ends early with
        // the lobby, and the assertion after it fails if the lobby never came.
        for (var frame = 0; frame < 100 && !player.Shows<UILobby>(); frame++)
            player.StepAfter(TimeSpan.FromSeconds(0.3));
        // Two more seconds give a second ad the time to show itself, if one were coming.
        Assert.True(player.Wait(2).Shows<UILobby>());
        Assert.False(player.Shows<AdSheet>());
    }

    [Fact]
    public void The_back_key_asks_before_it_quits_and_closes_the_question_again()
    {
        using var player = new Player().SignInForTheFirstTime();

        // The first press opens the question and the second closes it, so after the pair there is
        // neither a popup nor an exit.
        player.Step().Back().Wait(0.5).Back().Wait(0.5);
        Assert.False(player.Shows<UICustomPopUp>() || player.HasQuit);
        player.Back().ClickText(Local(999));
        Assert.False(player.HasQuit);
        player.Back().ClickText(Local(1000));
        Assert.True(player.HasQuit);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_gear_opens_the_settings_over_the_title_and_a_sign_out_there_brings_back_the_buttons(string language)
    {
        using var player = Player.Returning(language: language).SkipWarning();
        player.Click("Close").Click("Settings");
        Assert.Contains(nameof(kSFX.BUTTON), player.Sounds);
        player.Sees<UISetting>().Picture("title");

        // Back closes the settings alone. The touches on the gear and in the settings must not
        // have counted as a touch on the title, which would open the lobby.
        player.Back();
        Assert.True(player.Shows<UITitle>() && player.CanClick("Start"));
        Assert.False(player.Shows<UILobby>());

        player.Click("Settings").Click("SignOut").Click("Confirm");
        // Signing out starts the road again from the warning, so that has to be skipped once more.
        player.SkipWarning();
        player.Until(() => player.CanClick("Google"), "the sign-in buttons");
        Assert.False(player.CanClick("Start"));
        Assert.Equal(SettingData.kLOGIN_TYPE.None, Saved.LOGIN_TYPE);

        // Nobody's purchases can be restored.
        Assert.True(player.Click("Settings").CanClick("SignOut"));
        Assert.False(player.CanClick("Restore"));
    }

    [Fact]
    public void The_warning_ignores_a_touch_while_it_fades_in_and_closes_by_itself()
    {
        using var player = new Player();
        // The text appears as the fade begins, which makes this the zero point for the times
        // below.
        player.Until(() => player.Texts.Contains(Local(10110)));

        player.Sees<UITriggerWarning>().Screen.OnTouch();
        // Still there after 3.5 seconds and gone by 4, so the early touch did not shorten it.
        Assert.True(player.Wait(3.5).Shows<UITriggerWarning>());
        Assert.True(player.Wait(0.5).Shows<UITitle>());
    }

    [Fact]
    public void A_touch_once_the_warning_shows_closes_it_before_its_time()
    {
        using var player = new Player();
        player.Until(() => player.Texts.Contains(Local(10110)));

        // Half a second later the same touch is accepted. The warning is then gone within 1.5
        // seconds of appearing, at a time when it would otherwise still show.
        player.Wait(0.5).Sees<UITriggerWarning>().Screen.OnTouch();

        Assert.False(player.Wait(1).Shows<UITriggerWarning>());
        Assert.True(player.Shows<UITitle>());
    }

    [Fact]
    public void A_stopped_server_leaves_a_way_on_at_every_step_of_the_first_run()
    {
        using var player = new Player { HasContentInstalled = false }
            .StartServer()
            .StopServer();
        player.SkipWarning().Wait(0.5);
        // The question appears once the server is back, without a click to ask for it.
        player.StartServer().Sees<UICustomPopUp>();

        FailThenRetry(
            () => player.ClickText(Local(1000)),
            () => player.ClickText(Local(1000)).Until(() => player.CanClick("Exit"))
        );
        // The retry takes another way on purpose: after a failed provider sign-in the buttons must
        // be there, and "Guest" among them.
        FailThenRetry(() => player.Click("Exit").Click("Account1"), () => player.Click("Guest"));
        FailThenRetry(() => player.Click("Continue"), () => player.Click("Continue"));
        player.ClickText(Local(999)).Click("Start").Type("Robin").Click("Next");
        FailThenRetry(() => player.Click("Confirm"), () => player.Click("Confirm"));
        FailThenRetry(Follow, Follow);
        player.Until(StoryManager.Instance.IsPlay, "the interview");

        void Follow() => player.Click("Follow").ClickText(Local(1000));

        // Stops the server around one attempt. The first wait lets earlier requests finish, and
        // the second lets the attempt fail before the server returns, as it might otherwise
        // succeed late. The retry then proves that the screen still offers a way on.
        void FailThenRetry(Action attempt, Action retry)
        {
            player.Wait(0.5);
            player.StopServer();
            attempt();
            player.Wait(0.5);
            player.StartServer();
            retry();
        }
    }

    [Fact]
    public void A_first_name_whose_answer_was_lost_can_be_sent_again_for_nothing()
    {
        using var player = new Player().SignInForTheFirstTime();
        var gems = player.StoredUser.Items[(int)kITEM.Dia];
        // The server stores the name but the game hears of an error, so the two disagree about
        // whether the name is set.
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_USER_INPUT_NAME));

        // `StartAs` already confirms the name, and that answer is the lost one. The click here
        // sends the name a second time, which must not be charged as a change of name.
        player.StartAs("Robin").Click("Confirm").Sees<UICharacterChangePopup>();

        Assert.Equal(gems, player.StoredUser.Items[(int)kITEM.Dia]);
    }

    [Fact]
    public void When_the_first_interview_fails_to_start_the_carousel_closes_into_the_lobby()
    {
        using var player = new Player().SignInForTheFirstTime().StartAs("Robin");
        player.Wire.FailBefore(sent => sent.Is("story"));

        // The wire counts a request even when it fails it, so this waits for the attempt and not
        // for a success.
        player.Click("Follow").ClickText(Local(1000)).Until(() => player.Wire.Count("story") > 0);

        // "Close" is offered now, unlike before the choice, because the character is already
        // stored.
        player.Click("Close").Sees<UILobby>();
    }

    [Fact]
    public void A_first_character_without_an_interview_leads_to_the_lobby()
    {
        using var player = new Player().SignInForTheFirstTime().StartAs("Robin");
        // Changes the loaded table in memory, once the game is far enough to have it. Direction
        // 100 then no longer counts as an interview for the character that the carousel shows
        // first.
        TableManager.Instance.GetDirectionData(100)!.TYPE = DirectionSeqData.kTYPE.MainStory;

        player.Click("Follow").ClickText(Local(1000)).Sees<UILobby>();
    }
}
