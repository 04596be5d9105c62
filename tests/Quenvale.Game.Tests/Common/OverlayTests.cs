/*
 * Plays the full-screen overlays on simulated time: fades, the busy spinner, transitions, the
 * touch blocker and the curtain. Most tests push an overlay with a callback, let a set time pass,
 * and check that the callback ran when due and exactly once, and that the overlay then closed. The
 * waits are placed just before and just after a limit, so changing an overlay's timing means
 * changing the numbers here too.
 */
using SkiaSharp;

namespace Quenvale.Game.Tests;

public class OverlayTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void A_fade_runs_its_action_once_at_full_black_and_then_closes(float time)
    {
        using var player = Player.OnEmptyScreen();
        var alphas = new List<float>();
        // The action stores the box's alpha each time it runs, so the expected list [1] proves
        // both that it ran once and that the screen was fully black.
        GameManager.Instance.Push<UIFadeInOut>(
            fade => fade.UpdateUI(() => alphas.Add(fade.Node.GetInChildren<Box>().Single().Alpha), time),
            Constants.kPREFAB_UI_COMMON_FADE_INOUT
        );

        // Covers fading in and out plus a margin: 0.5 seconds for a time of 0.2, and 0.1 for a
        // time of zero, where the action must still run.
        player.Wait(2 * time + 0.1);

        Assert.Equal([1], alphas);
        Assert.False(player.Shows<UIFadeInOut>());
    }

    /// <summary>
    /// The first row lets go after 0.05 seconds, before the 0.2 second fade can reach black; the
    /// second lets go long after it.
    /// </summary>
    [Theory]
    [InlineData(0.05, "English")]
    [InlineData(3, "Korean")]
    public void A_loading_fade_holds_black_until_let_go_and_never_loses_its_action(
        double releasedAfter,
        string language
    )
    {
        using var player = Player.OnEmptyScreen(language);
        var runs = 0;
        GameManager.Instance.Push<UIFadeInOut>(
            fade => fade.UpdateUILoading(() => runs++, 0.2f),
            Constants.kPREFAB_UI_COMMON_FADE_INOUT
        );

        player.Wait(releasedAfter).Sees<UIFadeInOut>().Picture(settle: false);
        // The back key must not close the fade, or the next line would find nothing to release and
        // the action could be lost.
        player.Back();
        GameManager.Instance.GetObject<UIFadeInOut>()!.StartFadeOut();
        player.Wait(0.5);

        Assert.Equal(1, runs);
        Assert.False(player.Shows<UIFadeInOut>());
    }

    [Fact]
    public void The_busy_overlay_shows_its_spinner_only_once_a_wait_has_lasted_each_time()
    {
        using var player = Player.SignedIn();
        var busy = GameManager.Instance.GetObject<UINetworkProgress>()!;
        bool Spins() => busy.Node.FindDescendant("Spinner")!.IsActive;
        // Signing in may leave the overlay up, so the test waits for it to go before timing a wait
        // of its own.
        player.Until(() => !player.Shows<UINetworkProgress>());

        busy.UpdateState(true);
        // The spinner must still be hidden at 0.1 seconds and be visible at 0.2, so its delay lies
        // between the two.
        player.Wait(0.1);
        Assert.False(Spins());
        player.Wait(0.1);
        Assert.True(Spins());

        // The next wait starts from nothing again.
        busy.UpdateState(false);
        // The overlay goes down and up again without a frame between. Had the old waiting time
        // been kept, the spinner would already show after the single step below.
        busy.UpdateState(true);
        player.Step();
        Assert.False(Spins());
        busy.UpdateState(false);
    }

    [Fact]
    public void A_plain_fade_ends_on_black_in_its_dispose_callback()
    {
        using var player = Player.OnEmptyScreen();
        var hasEnded = false;
        GameManager.Instance.Push<UIFade>(Constants.kPREFAB_UI_COMMON_FADE, () => hasEnded = true);

        // At 1.48 seconds the screen is black and the callback still outstanding; by 1.53 it must
        // have run. The end is thus pinned to a gap of 0.05 seconds.
        player.Wait(1.48);
        Assert.Equal(SKColors.Black, player.ColorAt(Vector2.Zero));
        Assert.False(hasEnded);
        player.Wait(0.05);
        Assert.True(hasEnded);
    }

    /// <summary>
    /// A duration of -1 leaves the moment to the type, 0.6 seconds for Bear and 1.1 for Brush. A
    /// positive duration replaces it, as where Bear acts at 0.4.
    /// </summary>
    [Theory]
    [InlineData(UITransition.kTYPE.Bear, -1, 0.6, "English")]
    [InlineData(UITransition.kTYPE.Brush, -1, 1.1, "Korean")]
    [InlineData(UITransition.kTYPE.Brush, 1.25f, 1.25, "English")]
    [InlineData(UITransition.kTYPE.Bear, 0.4f, 0.4, "Korean")]
    public void A_transition_acts_when_due_and_closes_with_its_clip(
        UITransition.kTYPE type,
        float duration,
        double due,
        string language
    )
    {
        using var player = Player.OnEmptyScreen(language, WorldOptions.MaxDesignHeight);
        var runs = 0;
        GameManager.Instance.Push<UITransition>(
            wipe => wipe.UpdateUI((int)type, () => runs++, duration),
            "Prefabs/UI/Common/UITransition"
        );

        // The action may not have run 0.05 seconds before it is due and must have run 0.05 seconds
        // after, which catches a shift either way.
        player.Wait(due - 0.05);
        Assert.Equal(0, runs);
        player.Wait(0.1).Sees<UITransition>().Picture($"{type}", settle: false);
        Assert.Equal(1, runs);
        // The clip may play on after the action, so closing is awaited without a fixed time.
        player.Until(() => !player.Shows<UITransition>());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_blocker_lasts_its_time_and_the_curtain_is_never_on_top(string language)
    {
        using var player = Player.OnEmptyScreen(language);
        var game = GameManager.Instance;
        game.Push<UITouchIgnore>(blocker => blocker.UpdateUI(0.5f), Constants.kPREFAB_UI_COMMON_TOUCH_IGNORE);
        // The curtain is pushed last and has the greater depth, yet the blocker must still count
        // as the top screen.
        game.Push<UIShadowCurtain>(curtain => curtain.UpdateUI(99999), Constants.kPREFAB_UI_COMMON_SHADOW_CURTAIN);

        player.Wait(0.4).Sees<UIShadowCurtain>().Picture(settle: false);
        player.Sees<UITouchIgnore>().Picture(settle: false);
        Assert.True(game.IsTop<UITouchIgnore>());
        Assert.Equal(99999, game.GetObject<UIShadowCurtain>()!.Depth);
        // Together the waits make 0.6 seconds, past the blocker's 0.5, while the check above at
        // 0.4 still found it.
        Assert.False(player.Wait(0.2).Shows<UITouchIgnore>());
    }
}
