/*
 * Covers the settings page, its popups and what they change in the running game. A test drives a
 * simulated player by node names, then checks the sound channels, the setting data, the texts on
 * screen or the addresses opened. Several tests relaunch the game afterwards, because a choice
 * must both act at once and be read back by a new start. Game state is reached through singletons
 * such as DataManager and StoryManager, so a player is started before they are read.
 */
namespace Quenvale.Game.Tests;

public class SettingTests
{
    // Half the screen's width: a drag that far from a slider takes it to its end.
    private const float kPAST_THE_ENDS = 360;

    /// <summary>
    /// Looked up anew at each use, so an assert after a relaunch reads the data then in place and
    /// not an object held from before.
    /// </summary>
    private static SettingData Setting => DataManager.Instance.SettingData;

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Every_page_opens_and_closes_again(string language, int height)
    {
        using var player = Player.InLobby(language: language, height: height).OpenSettings();
        player.Sees<UISetting>().Picture();

        player.Click("Link").Sees<UIAccountLink>().Picture();
        player.Back().Click("Language").Sees<UILanguagePopup>().Picture();

        // The language in use is the one that is ticked, and confirming it is no change.
        player.Click("Confirm").Click("SignOut").Sees<UICustomPopUp>().Picture("sign-out");
        player.Back().Click("PrivacyTab").Sees<UISetting>().Picture("privacy");
        // Tells the chosen tab by its active "Mark" node. A wrong tab name ends in a null
        // reference here rather than in a false result.
        bool IsMarked(string tab) =>
            player.Sees<UISetting>().Screen.Node.FindDescendant(tab)!.FindDescendant("Mark")!.IsActive;
        Assert.Equal((false, true), (IsMarked("GeneralTab"), IsMarked("PrivacyTab")));
        player.Click("AdInfoButton").Sees<UISetting>().Picture("ad-info");
        player.Click("GeneralTab");
        // A control of each page stands for the whole page: Music can be clicked under General,
        // AdInfoButton under Privacy, and switching must leave just one of them in reach.
        Assert.Equal((true, false), (player.CanClick("Music"), player.CanClick("AdInfoButton")));
        Assert.Equal((true, false), (IsMarked("GeneralTab"), IsMarked("PrivacyTab")));

        player.Back();
        Assert.False(player.Shows<UISetting>());
        Assert.True(player.Shows<UILobby>());
    }

    [Fact]
    public void Volumes_change_live_and_are_kept_with_the_switches()
    {
        using var player = Player.InLobby().OpenSettings();

        // A click on a slider lands near its middle and sets about half volume, hence the 0.5 with
        // a tolerance of 0.1 below. The two switches go from on to off.
        player.Wait(0.5).Click("Music").Click("Effects").Click("Notifications").Click("Vibration");
        // Two more touches make three for Notifications, so it ends off again. A switch that
        // missed a quick touch would end on and fail the last assert.
        player.Click("Notifications").Click("Notifications");
        var volumes = (SoundManager.Instance.GetBGMVolume(), SoundManager.Instance.GetEffectVolume());
        Assert.Equal(0.5, volumes.Item1, 0.1);
        Assert.Equal(0.5, volumes.Item2, 0.1);
        // The sound already plays at half while the setting data still holds 1: moving a slider
        // changes the live volume, and the data follows later. Leaving the page with Back comes
        // before the relaunch for that reason.
        Assert.Equal(1, Setting.BGM_VOLUMN);

        player.Back();
        player.RelaunchToLobby().OpenSettings();
        Assert.Equal(volumes, (SoundManager.Instance.GetBGMVolume(), SoundManager.Instance.GetEffectVolume()));
        Assert.Equal((false, false), (Setting.PUSH, Setting.VIB));
    }

    [Fact]
    public void Each_slider_sets_only_its_own_channels_from_silent_to_full_and_silence_is_kept()
    {
        using var player = Player.InLobby().OpenSettings();
        player.Wait(0.5);
        // The second music channel is quieter than the first by a share of its own. It has to be
        // read before any drag, while the music is at full, to be the expected value for "full"
        // below.
        var share = SoundTests.Channel(kTAG.AudioSourceForBGM2).Volume;
        var (music, effects) = (SliderAt(player, "Music"), SliderAt(player, "Effects"));
        (float, float) Music() =>
            (SoundTests.Channel(kTAG.AudioSourceForBGM).Volume, SoundTests.Channel(kTAG.AudioSourceForBGM2).Volume);
        (float, float) Effects() =>
            (
                SoundTests.Channel(kTAG.AudioSourceForEffect).Volume,
                SoundTests.Channel(kTAG.AudioSourceForStoryEffect).Volume
            );

        // X is replaced, not shifted, so the drag ends at the far side while Y stays at the
        // slider's height. The music pair must not move with it.
        player.Drag(effects, effects with { X = -kPAST_THE_ENDS });
        Assert.Equal(((1, share), (0, 0)), (Music(), Effects()));

        player.Drag(music, music with { X = -kPAST_THE_ENDS });
        Assert.Equal(((0, 0), (0, 0)), (Music(), Effects()));
        player.Drag(music, music with { X = kPAST_THE_ENDS });
        Assert.Equal(((1, share), (0, 0)), (Music(), Effects()));

        player.Back();
        player.RelaunchToLobby();
        // A stored volume of 0 has to come back as silence and not be taken for a value that is
        // missing, which would start the effects at full.
        Assert.Equal((0, 0), Effects());
        Assert.Equal((0f, 1f), (Setting.SFX_VOLUMN, Setting.BGM_VOLUMN));
    }

    [Fact]
    public void Volumes_moved_are_kept_when_the_game_closes_with_the_settings_open()
    {
        using var player = Player.InLobby().OpenSettings();
        player.Wait(0.5);
        var (music, effects) = (SliderAt(player, "Music"), SliderAt(player, "Effects"));
        player.Drag(music, music with { X = -kPAST_THE_ENDS });
        player.Drag(effects, effects with { X = -kPAST_THE_ENDS });

        // The desktop program goes to the background as it ends, as a phone does before it ends an app.
        player.World.SetWindowFocus(false);
        // There is no Back before this relaunch, so the volumes can only have been kept by the
        // loss of focus above.
        player.RelaunchToLobby();

        Assert.Equal((0f, 0f), (Setting.BGM_VOLUMN, Setting.SFX_VOLUMN));
        Assert.Equal((0f, 0f), (SoundManager.Instance.GetBGMVolume(), SoundManager.Instance.GetEffectVolume()));
    }

    [Fact]
    public void Vibration_switched_off_keeps_episodes_still_also_after_a_relaunch()
    {
        using var player = Player.Returning().SkipWarning();
        // The settings are opened from the title here, once its notice is closed, so the switch
        // has to reach the story without the lobby having been entered.
        player.Click("Close").Click("Settings").Click("Vibration").Back();
        Assert.False(StoryManager.Instance.Vibration);

        // A new start's story vibrates until the way to the lobby reads the switch.
        player.Relaunch();
        player.SkipWarning().Sees<UINotice>();
        player.Click("Close").Click("Start").Sees<UILobby>();
        Assert.False(StoryManager.Instance.Vibration);

        // Switching it on again acts on the story at once, with no relaunch between the click and
        // the assert.
        player.CloseGreetings().OpenSettings().Click("Vibration").Back();
        Assert.True(StoryManager.Instance.Vibration);
    }

    [Fact]
    public void A_language_change_restarts_in_that_language_and_moves_the_push_topic()
    {
        using var player = Player.InLobby().OpenSettings();
        var uuid = player.Uuid;
        Setting.IS_FIRST_CONNECTION = false;

        player.Click("Language").Click("Korean").Click("Confirm");
        player.SkipWarning().Until(() => player.Texts.Contains("화면을 터치해 주세요"));

        // The restart stops at the title and waits for a touch, with the same account as before.
        Assert.False(player.Shows<UILobby>());
        Assert.Equal(uuid, player.Uuid);
        // The log holds both starts in order: the first subscribed to English and the restart to
        // Korean. A repeated subscription would lengthen the list and fail.
        Assert.Equal(["English", "Korean"], player.Logged("push-topics", "subscribe").Select(e => $"{e["subscribe"]}"));
        Assert.Contains("설정", player.RelaunchToLobby().OpenSettings().Texts);
    }

    [Fact]
    public void After_a_language_change_a_popup_of_the_title_is_in_that_language_before_the_title_has_read_its_tables()
    {
        using var player = Player.InLobby().OpenSettings();
        Setting.IS_FIRST_CONNECTION = false;

        player.Click("Language").Click("Korean").Click("Confirm");
        // Waits for the layer and not for a text, so that Back comes as early as possible. Waiting
        // for the title's words would let it read its tables first and hide what is tested.
        player.SkipWarning().Until(() => GameManager.Instance.GetTopLayer() is UITitle, "the title on top");
        player.Back().Step();

        Assert.True(GameManager.Instance.IsActivePopup());
        Assert.Contains("알림", player.Texts);
        Assert.DoesNotContain("Notice", player.Texts);
    }

    [Fact]
    public void After_a_language_change_the_slots_of_a_list_seen_before_are_in_that_language()
    {
        using var player = Player.InLobby().CloseGreetings();
        // Visiting the award page first builds its slots in English. Without this visit the slots
        // after the restart would be new ones, and stale texts could not show.
        player.Click("UILobbyNav/Award").Click("UILobbyNav/Lobby");
        player.OpenSettings();
        Setting.IS_FIRST_CONNECTION = false;

        player.Click("Language").Click("Korean").Click("Confirm");
        player.ClearScreen().SignIn().OpenLobby().CloseGreetings().Click("UILobbyNav/Award");

        // Hidden or not: the button shows only on an award that is reached.
        var texts = player
            .World.FindAll<UIAwardSlot>()
            .Where(slot => slot.IsLive)
            .SelectMany(slot => slot.Node.GetInChildren<Label>())
            .Select(label => label.Text)
            .ToList();
        Assert.Contains("받기", texts);
        Assert.DoesNotContain("Claim", texts);
    }

    [Fact]
    public void The_language_stays_during_an_episode()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Lines.Say("Good evening.")));
        // Pushed directly, which puts the settings over the running episode without a way through
        // its menus.
        GameManager.Instance.Push<UISetting>(Constants.kPREFAB_UI_SETTING);

        player.Click("Language").Click("Korean").Click("Confirm").Step();

        Assert.Contains("The language can't be changed during an episode.", player.Texts);
        Assert.False(LocalizationSettings.Instance.IsKorean);
    }

    [Fact]
    public void A_restart_in_the_middle_of_an_episode_leaves_the_lobby_free_to_change_the_language()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Lines.Say("Good evening.")));

        // The restart cuts the episode off before it has ended. If the story still counted as
        // playing afterwards, the lobby would refuse the language change with the message checked
        // below.
        UISetting.ProcessRestart(isShowWarning: true);
        player.ClearScreen().SignIn().OpenLobby().CloseGreetings().OpenSettings();
        player.Click("Language").Click("Korean").Click("Confirm");

        Assert.DoesNotContain("The language can't be changed during an episode.", player.Texts);
        Assert.True(LocalizationSettings.Instance.IsKorean);
    }

    [Fact]
    public void Personalised_ads_ask_before_going_on_and_stay_off_after_a_restart()
    {
        using var player = Player.Returning().SkipWarning();
        player.Click("Close").Click("Settings").Click("PrivacyTab");

        // Turning the ads on takes a confirmation, and Cancel leaves consent off. Turning them off
        // further down takes effect with the one click.
        player.Click("PersonalAds").Click("Cancel");
        Assert.False(player.Ads.HasConsent);
        player.Click("PersonalAds").Click("Confirm").Step();
        Assert.True(player.Ads.HasConsent);

        // The switch shows the choice when the settings are opened again.
        player.Back().Click("Settings").Click("PrivacyTab");
        Assert.Contains("On", player.Sees<UISetting>().Screen.Texts());
        player.Click("PersonalAds");
        Assert.Contains("Off", player.Sees<UISetting>().Screen.Texts());
        Assert.False(player.Ads.HasConsent);

        // The ad network need not remember the choice.
        player.Ads.HasConsent = true;
        // Consent was set to true by hand, so it can only be false after this start if the game
        // hands its own saved choice to the ad network again.
        player.Relaunch();
        player.SkipWarning().Sees<UINotice>();
        Assert.False(player.Ads.HasConsent);
    }

    [Theory]
    [InlineData("English", "_eng")]
    [InlineData("Korean", "")]
    public void The_pages_and_the_support_mail_open_outside_the_game(string language, string suffix)
    {
        using var player = Player.InLobby(language: language).OpenSettings();

        // The order of clicks fixes the order of the opened addresses: the mail first, then the
        // privacy page from Terms, then the ccpa page, which opens after Confirm.
        player.Click("Support").Click("PrivacyTab").Click("Terms").Click("DoNotSell").Click("Confirm").Step();

        // The mail's subject and text are escaped inside the address, so they are unescaped before
        // they are searched.
        var mail = Uri.UnescapeDataString(player.OpenedAddresses[0].AbsoluteUri);
        Assert.StartsWith("mailto:support@", mail);
        Assert.Contains($"ID : {player.Uuid}", mail);
        Assert.Contains("LOGIN : Guest", mail);
        Assert.Equal(
            [$"/other/privacy{suffix}.php", $"/other/ccpa{suffix}.php"],
            player.OpenedAddresses.Skip(1).Select(address => address.AbsolutePath)
        );
    }

    [Fact]
    public void A_restore_shows_what_was_gained_and_says_when_there_is_nothing()
    {
        using var player = Player.InLobby(items: [(kITEM.Dia, 100)]).OpenSettings();
        var settings = player.Sees<UISetting>().Screen;

        // The end of a restore that reported no purchase before it gives the message.
        settings.OnRestore(end: true, "", "");
        Assert.Contains("There is nothing to restore.", player.Step().Texts);

        // The answer tells the new total and not the gain: 160 gems against the 100 held gives the
        // 60 that the popup must show.
        player.Wire.Answer("""{"ITEM":{"DT":1,"200":{"ITEM_CODE":200,"QTY":160}}}""", sent => sent.Is("shop"));
        settings.OnRestore(end: false, TableManager.Instance.GetShopData(202)!.AOS_ID, "receipt");
        settings.OnRestore(end: true, "", "");

        Assert.Equal(60, Assert.Single(player.Sees<UIItemPopup>().Screen.Parts<UIItemSlot>()).Qty);
        // The receipt travels under the shop index of the product, 202, which the game has to find
        // from the store's product id.
        Assert.Equal(
            "receipt",
            player.Wire.Sent.Last(sent => sent.Is("shop")).Json.Member("RESTORE").Member("202").AsText()
        );
    }

    /// <summary>
    /// Gives the point at which the named node can be touched, and throws with the name when there
    /// is none, so that a renamed slider is easy to tell.
    /// </summary>
    private static Vector2 SliderAt(HeadlessHost player, string name) =>
        player.World.FindPoint(area => area.Node.HasName(name)) ?? throw new InvalidOperationException(name);
}
