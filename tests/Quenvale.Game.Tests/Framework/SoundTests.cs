/*
 * Checks which music and effects SoundManager keeps playing when requests repeat, clips are
 * missing, volumes change, the player leaves or the game restarts. Two music channels run side by
 * side, each with its own source. The player's Sounds name what is playing, and a channel's
 * Position tells whether music went on or began anew: after a wait of one second it should be near
 * 1, not near 0.
 */
namespace Quenvale.Game.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly Player _player = Player.OnEmptyScreen();

    private static SoundManager Sound => SoundManager.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Music_keeps_its_place_through_a_repeated_request_a_missing_clip_and_time_away()
    {
        // Lets the request for an absent clip pass without failing the test.
        _player.ToleratesMissingContent = true;
        Sound.CheckPlayBGM(kBUNDLE.BGM, "PEACE");
        _player.Wait(1);

        Sound.CheckPlayBGM(kBUNDLE.BGM, "PEACE");
        Sound.PlayBGM(kBUNDLE.BGM, "NO_SUCH_MUSIC");
        _player.World.SetWindowFocus(false);
        Assert.Empty(_player.Sounds);
        _player.LeaveFor(TimeSpan.FromMinutes(1));

        Assert.Equal(["PEACE"], _player.Sounds);
        // One second was played before the focus was lost, and the minute away must not count.
        Assert.InRange(Channel(kTAG.AudioSourceForBGM).Position, 0.9, 1.1);
    }

    [Fact]
    public void Time_away_pauses_both_music_channels_and_brings_back_only_music_not_stopped()
    {
        Sound.CheckPlayBGM(kBUNDLE.BGM, "PEACE");
        Sound.CheckPlayBGM2(kBUNDLE.BGM, "RAIN", 0.4f);
        _player.Wait(1);
        // Stopped before leaving, so coming back must not start it again.
        Sound.StopBGM();

        _player.World.SetWindowFocus(false);
        Assert.Empty(_player.Sounds);
        _player.LeaveFor(TimeSpan.FromMinutes(1));

        Assert.Equal(["RAIN"], _player.Sounds);
    }

    [Fact]
    public void Music_asked_for_in_another_letter_case_is_the_music_already_playing()
    {
        Sound.CheckPlayBGM(kBUNDLE.BGM, "PEACE");
        Sound.CheckPlayBGM2(kBUNDLE.BGM, "rain", 0.4f);
        _player.Wait(1);

        // The names differ from the first requests in case alone; positions near 1 show that
        // neither track was restarted.
        Sound.CheckPlayBGM(kBUNDLE.BGM, "Peace");
        Sound.CheckPlayBGM2(kBUNDLE.BGM, "Rain", 0.4f);

        Assert.Equal(["PEACE", "RAIN"], _player.Sounds.Order());
        Assert.All(
            [kTAG.AudioSourceForBGM, kTAG.AudioSourceForBGM2],
            tag => Assert.InRange(Channel(tag).Position, 0.9, 1.1)
        );
    }

    [Fact]
    public void The_second_music_keeps_its_share_of_the_volume()
    {
        DataManager.Instance.SettingData.BGM_VOLUMN = 0.5f;
        Sound.CheckPlayBGM2(kBUNDLE.BGM, "RAIN", 0.4f);
        // The channel's volume is the music volume times the requested share: 0.5 × 0.4 = 0.2.
        Assert.Equal(0.2f, Channel(kTAG.AudioSourceForBGM2).Volume);

        // A lobby line without a second music leaves the one playing as it was.
        Sound.CheckPlayBGM2(kBUNDLE.BGM, "", 1);
        Sound.SetBGMVolume(0.25f);

        Assert.Equal(["RAIN"], _player.Sounds);
        // 0.25 × 0.4 = 0.1. Had the request without a name replaced the share by its 1, this would
        // be 0.25.
        Assert.Equal(0.1f, Channel(kTAG.AudioSourceForBGM2).Volume);
    }

    [Fact]
    public void Music_loops_and_built_in_music_asked_for_again_goes_on()
    {
        Sound.CheckPlayBGM(kBGM.TITLE);
        Sound.CheckPlayBGM2(kBUNDLE.BGM, "RAIN", 0.4f);
        // Past the end of the rain, which lasts 16 seconds.
        _player.Wait(17);

        Sound.CheckPlayBGM(kBGM.TITLE);

        Assert.InRange(Channel(kTAG.AudioSourceForBGM).Position, 16.9, 17.1);
        // The rain looped, so 17 seconds leave it 1 second into its second round, while the title
        // music has run on to 17.
        Assert.InRange(Channel(kTAG.AudioSourceForBGM2).Position, 0.9, 1.1);
    }

    [Fact]
    public void Effects_overlap_story_effects_replace_and_a_muted_channel_stays_silent()
    {
        Sound.PlayEffect(kSFX.CONFIRM);
        Sound.PlayEffect(kSFX.CANCEL);
        Sound.PlayStoryEffect(kBUNDLE.SFX, "THUNDER");
        Sound.PlayStoryEffect(kBUNDLE.SFX, "DOOR");
        Sound.SetEffectVolume(0);
        Sound.PlayEffect(kSFX.SELECT);

        // Ordinary effects sound together, but DOOR cuts off THUNDER. SELECT is asked for at
        // volume 0 and does not start, while effects already begun remain listed.
        Assert.Equal(["CANCEL", "CONFIRM", "DOOR"], _player.Sounds.Order());
    }

    [Fact]
    public void A_restart_silences_the_music_and_the_story_but_lets_the_click_that_asked_for_it_play()
    {
        Sound.CheckPlayBGM(kBUNDLE.BGM, "PEACE");
        Sound.CheckPlayBGM2(kBUNDLE.BGM, "RAIN", 0.4f);
        Sound.PlayStoryEffect(kBUNDLE.SFX, "THUNDER");

        UISetting.ProcessRestart(isShowWarning: false);

        // PEACE, RAIN and THUNDER are gone and the title music has begun. CONFIRM must survive, so
        // a restart cannot just stop every source.
        Assert.Equal(["CONFIRM", "TITLE"], _player.Sounds.Order());
    }

    /// <summary>
    /// Finds the audio source by its tag; the tests read position and volume from it directly.
    /// </summary>
    internal static AudioSource Channel(kTAG tag) => UtilManager.Instance.FindObject<AudioSource>(tag)!;
}
