/*
 * Runs the game from its launch through the content warning, title, bundle step and lobby, and
 * restarts or relaunches it on the way. A restart happens inside the running process, so those
 * tests look for popups, timers, nodes and handlers that survived it. A relaunch goes through
 * Player.Relaunch, and those tests look for settings that were stored and read again. Player
 * drives the screens, while the singleton managers are read directly for the state behind them.
 */
namespace Quenvale.Game.Tests;

public class StartupTests
{
    [Fact]
    public void The_content_warning_leads_to_the_title_and_a_restart_can_skip_it()
    {
        using var player = new Player();
        player.Sees<UITriggerWarning>();
        GameManager.Instance.Pop<UITriggerWarning>();
        var title = player.Sees<UITitle>().Screen;

        // The old title is kept in a variable because a restart must build a new one: NotSame
        // would catch a title that was merely left standing.
        UISetting.ProcessRestart(isShowWarning: false);

        Assert.NotSame(title, player.Sees<UITitle>().Screen);
        Assert.False(player.Shows<UITriggerWarning>());
    }

    /// <summary>
    /// The ratio is the height over the minimum design height, and the offset is half of the extra
    /// height, the share of one edge. With a minimum of 1280, a height of 1400 has 120 to spare and
    /// gives 60, and the maximum of 1560 gives 140.
    /// </summary>
    [Theory]
    [InlineData(WorldOptions.MinDesignHeight, 0)]
    [InlineData(1400, 60)]
    [InlineData(WorldOptions.MaxDesignHeight, 140)]
    public void The_design_screen_stretches_by_the_window_s_own_extra_height(int height, float extra)
    {
        using var player = Player.OnEmptyScreen(height: height);
        var game = GameManager.Instance;

        Assert.Equal(
            (new Vector2(1, height / (float)WorldOptions.MinDesignHeight), new Vector2(0, extra)),
            (game.Ratio, game.FixPixel)
        );
    }

    [Fact]
    public void An_opening_video_that_is_ready_after_the_bundle_step_opens_neither_of_its_screens_again()
    {
        using var player = Player.Returning();
        player.Sees<UITriggerWarning>();
        GameManager.Instance.Pop<UITriggerWarning>();
        var video = GameManager.Instance.GetObject<UITitle>()!.VideoPlayerBegin;
        // Switching the video's node off holds back its preparation, so that the bundle step is
        // sure to end first.
        video.Node.SetActive(false);
        player.Until(() => !player.Shows<UIBundle>(), "the end of the bundle step");
        var isPrepared = false;
        // The handler is attached while the node is still off, or the event could pass before
        // anyone listens.
        video.Prepared += _ => isPrepared = true;

        video.Node.SetActive(true);
        player.Until(() => isPrepared, "the video");

        Assert.False(player.Shows<UIBundle>() || player.Shows<UILoadingCutScene>());
    }

    [Fact]
    public void A_restart_from_inside_a_button_handler_leaves_nothing_behind()
    {
        using var player = Player.OnEmptyScreen();
        // The first restart gives the list of nodes to compare with. Whatever is opened or set
        // after it must be gone after the second one.
        var afterFirst = RestartByPopup();
        Probe.Open<LowProbe>();
        // The 0.9 seconds are shorter than the wait of 1 second in RestartByPopup, so a surviving
        // timer would fire within the test.
        CoroutineManager.Instance.WaitForSeconds("old", 0.9f, () => Assert.Fail("A timer outlived the restart."));
        DataManager.Instance.PrologueName = "Old";

        Assert.Equal(afterFirst, RestartByPopup());
        Assert.True(GameManager.Instance.IsActive<UITriggerWarning>());
        Assert.False(GameManager.Instance.HasKey<UITitle>());
        Assert.False(GameManager.Instance.IsActivePopup());
        Assert.Empty(DataManager.Instance.PrologueName);

        List<string> RestartByPopup()
        {
            CustomPopupManager.Instance.ShowBackToTitlePopup();
            player.Back().Click("Confirm").Wait(1);
            // Sorted paths make the comparison independent of the order in which nodes were
            // created; a leftover or doubled node still changes the list.
            return [.. player.World.AllNodes().Select(node => node.Path).Order()];
        }
    }

    /// <summary>
    /// Two ways back to the title are covered: the confirmed popup, which leads to the content
    /// warning, and the end of an ending, which leads straight to the title.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_closes_the_questions_that_the_game_before_it_left_open(bool isAfterEnding)
    {
        using var player = Player.OnEmptyScreen();
        var answers = 0;
        // As the title asks when the back key is pressed, just before a reply sends the game back to it, and a notice
        // over that question.
        CustomPopupManager.Instance.ShowLocalYesNoPopup(1035, title: null, isDontEscapeEvent: false, () => answers++);
        CustomPopupManager.Instance.ShowLocalPopup(10000, confirmCallback: () => answers++);
        if (isAfterEnding)
        {
            // The end of an ending restarts without the content warning.
            UIBaseStoryEnding.GoToTitle();
            player.Wait(1);
        }
        else
        {
            CustomPopupManager.Instance.ShowBackToTitlePopup();
            player.Click("Confirm").Wait(1);
        }

        Assert.True(
            isAfterEnding ? GameManager.Instance.IsActive<UITitle>() : GameManager.Instance.IsActive<UITriggerWarning>()
        );
        Assert.False(GameManager.Instance.IsActivePopup());
        Assert.DoesNotContain(TextManager.Instance.GetLocalText(1035), player.Texts);
        Assert.DoesNotContain(TextManager.Instance.GetLocalText(10000), player.Texts);
        // Both open questions count into the same variable, so zero shows that the restart closed
        // them without running either callback.
        Assert.Equal(0, answers);
    }

    [Fact]
    public void A_question_of_the_shop_that_a_restart_finds_open_spends_nothing_from_the_title()
    {
        using var player = Player.InLobby(null, items: [(kITEM.Dia, 100), (kITEM.Coin, 0)]);
        var coins = player
            .Click("CoinCell")
            .Sees<UIShop>()
            .Screen.Node.GetInChildren<UIShopBaseSlot>()
            .Single(card => card.Data!.INDEX == 20211);
        player.Click(coins.Node).Sees<UICustomPopUp>();
        // Counted after the purchase question is open and before the restart, so that a later shop
        // request can only come from that question.
        var sent = player.Wire.Count("shop");
        CustomPopupManager.Instance.ShowBackToTitlePopup();

        player.Click("Confirm").Wait(1);
        Assert.True(GameManager.Instance.IsActive<UITriggerWarning>());
        Assert.False(player.CanClick("Confirm"));
        // The further wait gives a late purchase time to reach the wire before the count and the
        // stored 100 are compared.
        player.Wait(3);

        Assert.Equal(sent, player.Wire.Count("shop"));
        Assert.Equal(100, player.StoredUser.Items[(int)kITEM.Dia]);
    }

    [Fact]
    public void A_restart_while_the_lobby_is_on_its_way_leaves_the_next_start_one_purchase_handler()
    {
        using var player = Player.Returning().SkipWarning();
        player.Click("Close").Click("Start");
        // Guards the premise: the restart has to cut in after Start was clicked and before the
        // lobby is shown.
        Assert.False(player.Shows<UILobby>());

        UISetting.ProcessRestart(isShowWarning: true);
        player.Wait(1);
        player.SkipWarning().Click("Close").Click("Start").Sees<UILobby>();
        // A handler left by the interrupted start would answer the same store purchase as well and
        // make the count 2.
        Assert.Equal(1, player.ShopRequestsOfOneStorePurchase());
    }

    [Fact]
    public void Saved_volumes_reach_every_channel_after_a_relaunch()
    {
        using var player = Player.OnEmptyScreen();
        DataManager.Instance.SettingData.BGM_VOLUMN = 0.25f;
        DataManager.Instance.SettingData.SFX_VOLUMN = 0.5f;
        DataManager.Instance.SaveSettingData();

        player.Relaunch().Sees<UITriggerWarning>();

        // Two different volumes tell the settings apart: the music channel takes 0.25, and both
        // effect channels take 0.5.
        kTAG[] channels = [kTAG.AudioSourceForBGM, kTAG.AudioSourceForEffect, kTAG.AudioSourceForStoryEffect];
        Assert.Equal(
            [0.25f, 0.5f, 0.5f],
            channels.Select(tag => UtilManager.Instance.FindObject<AudioSource>(tag)!.Volume)
        );
    }

    /// <summary>
    /// The damage sits at different depths: an inner object without its closing brace, an inner
    /// list in place of an object, and an outer file that breaks off in the middle of a string.
    /// </summary>
    [Theory]
    [InlineData("""{"SettingData": "{\"BGM_VOLUMN\": 0.2"}""")]
    [InlineData("""{"SettingData": "[]"}""")]
    [InlineData("""{"SettingData": "{\"BGM_""")]
    public void Damaged_settings_give_the_defaults_and_a_line_in_the_log(string stored)
    {
        using var player = new Player();
        // Written before the first screen is awaited, so that the starting game finds the damaged
        // file.
        File.WriteAllText(Path.Combine(player.DataFolder, "preferences.json"), stored);

        player.Sees<UITriggerWarning>();

        // The first case holds a readable 0.2, which must not slip through: the default of 1
        // applies to the record as a whole.
        Assert.Equal(1, DataManager.Instance.SettingData.BGM_VOLUMN);
        Assert.Single(player.Log.Warnings);
    }

    /// <summary>
    /// A null choice leaves the device language in charge. French has no text here, so it falls
    /// back to English whether it comes from the device or from the choice.
    /// </summary>
    [Theory]
    [InlineData("Korean", null, "알림")]
    [InlineData("French", null, "Notice")]
    [InlineData("English", "Korean", "알림")]
    [InlineData("Korean", "French", "Notice")]
    public void The_chosen_language_wins_over_the_device_and_the_default_stands_in(
        string device,
        string? chosen,
        string title
    )
    {
        using var player = new Player(new HostSettings { Language = device });
        player.Sees<UITriggerWarning>();
        if (chosen is not null)
            LocalizationSettings.Instance.SetLanguage(chosen);

        // The choice is made before the relaunch, so the second run has to read it from storage
        // while the device language stays the same.
        player.Relaunch().Sees<UITriggerWarning>();
        CustomPopupManager.Instance.ShowLocalPopup(10000);

        Assert.Contains(title, player.Texts);
    }

    // A story line asks for the language in every frame, to pick its column of text.
    [Theory]
    [InlineData("English", "Lamp")]
    [InlineData("Korean", "등불")]
    [InlineData("French", "Lamp")]
    public void The_device_language_is_told_without_allocating(string device, string text)
    {
        using var player = new Player(new HostSettings { Language = device });
        player.Sees<UITriggerWarning>();
        var line = new VNScriptData { KOREAN = "등불", ENGLISH = "Lamp" };
        // The first read may allocate for one-time work such as compiling and caching; only the
        // second one is measured.
        _ = line.Script;

        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = line.Script;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((text, 0L), (read, allocated));
    }
}
