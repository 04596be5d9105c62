/*
 * Exercises small interface widgets, such as a swipe area, a repeating button, a flowing text and
 * a level lock, on one probe sheet, and a countdown that needs no sheet. xUnit builds the class
 * anew for each test, so each has its own signed-in player and its own sheet, and Dispose ends
 * that player. Tests reach a widget by type through Find or by node name through PlaceOf, then let
 * time pass with the player's Step and Wait, on which the expected values depend.
 */
namespace Quenvale.Game.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly Player _player = Player.SignedIn();
    private readonly Node _sheet;

    public SmallWidgetTests()
    {
        // The player must exist by now, since both the world and the UI root come from the game it
        // started.
        _sheet = _player.World.Instantiate("Probes/SmallWidgets", GameManager.Instance.GetUIRoot())!;
        _player.Step();
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_swipe_fires_once_for_each_press_and_only_on_a_quick_move()
    {
        var swipes = "";
        // The first callback answers a move to the right and the second a move to the left, so "L"
        // and "R" name the callbacks and not the direction of the finger.
        Find<UICustomScrollView>().SetCallback(() => swipes += "L", () => swipes += "R");
        var start = PlaceOf("Swipe");

        // 100 units in 10 frames is too slow to count as a swipe. The two drags of 250 units each
        // fire once, which gives "LR".
        _player.Drag(start, start + new Vector2(100, 0), frames: 10);
        _player.Drag(start, start + new Vector2(250, 0), frames: 10);
        _player.Drag(start, start - new Vector2(250, 0), frames: 10);

        Assert.Equal("LR", swipes);
    }

    [Fact]
    public void A_held_button_repeats_ever_faster_until_it_is_released_or_hidden()
    {
        var (button, count) = (Find<UICustomButton>(), 0);
        button.OnPressRight = () => count++;
        button.OnPressLeft = () => count--;

        _player.PressAt(PlaceOf("Plus")).Wait(0.1);
        // The first count comes with the press itself, not with the release.
        Assert.Equal(1, count);
        _player.Wait(0.9);
        var inFirstSecond = count;
        _player.Wait(1).ReleaseAt(PlaceOf("Plus"));
        // The total after two seconds must exceed twice that of the first: if the first second
        // gave 4, the next must add more than 4.
        Assert.True(count > 2 * inFirstSecond);

        var held = count;
        _player.Wait(0.5).PressAt(PlaceOf("Minus"));
        // Hiding the button must end the press for good, so the half second after it is shown
        // again adds nothing to the single step down.
        button.Node.SetActive(false);
        button.Node.SetActive(true);
        _player.Wait(0.5);
        Assert.Equal(held - 1, count);

        // A second press soon after a short one acts at once, as the first did.
        _player.ReleaseAt(PlaceOf("Minus"));
        _player.PressAt(PlaceOf("Plus")).Wait(0.05).ReleaseAt(PlaceOf("Plus"));
        _player.PressAt(PlaceOf("Plus")).Wait(0.05).ReleaseAt(PlaceOf("Plus"));
        // The count stood at held - 1, and two short presses add one each.
        Assert.Equal(held + 1, count);
    }

    [Fact]
    public void A_pressed_button_moves_and_returns_from_wherever_it_got_to()
    {
        var rest = PlaceOf("Moving");

        _player.PressAt(rest).Wait(0.1);
        // The button has gone down but not the whole way, so the release below starts from the
        // middle of the movement.
        Assert.InRange(rest.Y - PlaceOf("Moving").Y, 1, 9.9);
        _player.ReleaseAt(rest).Wait(0.3);

        Assert.Equal(rest, PlaceOf("Moving"));
    }

    [Fact]
    public void Only_a_long_text_flows_also_when_it_was_set_while_hidden()
    {
        var flow = Find<UIFlowText>();
        var label = flow.Node.GetInChildren<Label>().Single().Node;

        flow.Hide();
        flow.UpdateUI("A title too long for it");
        flow.Show();
        _player.Wait(0.9);
        // The text rests at its start for a while. Between 0.9 and 1.5 seconds after Show it sets
        // off and gets about 30 units to the left.
        Assert.Equal(0, label.X);
        _player.Wait(0.6);
        Assert.InRange(label.X, -35, -25);
        _player.Until(() => label.X == 0);

        // Lets the long text get under way again, so that the short one has to bring the label
        // back to 0 as well as keep it there.
        _player.Wait(1.5);
        flow.UpdateUI("Short");
        _player.Wait(2);
        Assert.Equal(0, label.X);
    }

    [Fact]
    public void A_level_lock_springs_open_once_and_remembers_it()
    {
        var (icon, level) = (Find<UILevelLimitIcon>(), TableManager.Instance.GetValue(Constants.kVALUE_LEVEL_MISSION));
        var animator = icon.Node.Get<Animator>()!;
        icon.UpdateIcon();
        Assert.Contains($"Lv. {level}", _player.Texts);

        // Reaching exactly the required level is enough to open the lock.
        DataManager.Instance.UserData.LEVEL.LEVEL = level;
        icon.UpdateIcon();
        Assert.DoesNotContain($"Lv. {level}", _player.Texts);
        Assert.True(animator.IsPlaying);

        // Settings are loaded again, so the lock can stay quiet only if its opening was saved and
        // not just kept in memory.
        DataManager.Instance.LoadSettingData();
        icon.UpdateIcon();
        Assert.False(animator.IsPlaying);
        Assert.Equal(["30059_LvLimit"], DataManager.Instance.SettingData.DISALBE);
    }

    [Fact]
    public void Shaders_flash_a_sprite_and_break_a_label()
    {
        var effect = Find<LabelEffect>();
        effect.StartRoutine(effect.ChangeEffectParameter());
        Find<UILevelLimitIcon>().UpdateIcon();
        Find<UIFlowText>().UpdateUI("A title too long for it");

        _player.Click("Help").Wait(0.6).Picture("SmallWidgets", settle: false);

        Assert.Equal(SkiaSharp.SKColors.White, _player.ColorAt(PlaceOf("Flash")));
        Assert.NotNull(effect.Node.Get<Label>()!.Material);
    }

    [Fact]
    public void A_countdown_ticks_once_a_second_and_takes_an_absence_off_at_once()
    {
        var countdown = new Countdown();
        countdown.Start(100);
        var ticks = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            _player.Step();
            ticks += countdown.Step() ? 1 : 0;
        }
        // The 150 frames hold two whole seconds and part of a third, so there are two ticks and
        // 100 falls to 98.
        Assert.Equal((2, 98), (ticks, countdown.RemainTime));

        countdown.OnFocus(false);
        _player.LeaveFor(TimeSpan.FromSeconds(60));
        countdown.OnFocus(true);
        // A repeated return of focus must not take the absence off twice: 98 - 60 = 38, and not
        // -22.
        countdown.OnFocus(true);
        Assert.Equal(38, countdown.RemainTime, tolerance: 0.1);

        // A stalled frame is made up for a second a frame, so that the label never jumps.
        countdown.Start(10);
        _player.StepAfter(TimeSpan.FromSeconds(3.5));
        List<bool> caughtUp = [];
        for (var frame = 0; frame < 4; frame++, _player.Step())
            caughtUp.Add(countdown.Step());
        // The 3.5 seconds are paid back as three ticks, 10 to 9 to 8 to 7. The half second left
        // over is not yet enough for a fourth.
        Assert.Equal([true, true, true, false], caughtUp);
        Assert.Equal(7, countdown.RemainTime);
    }

    /// <summary>
    /// Single makes a test fail if the sheet has no such widget or more than one, so a second one
    /// of a type cannot simply be added to the probe.
    /// </summary>
    private T Find<T>()
        where T : Component => _sheet.GetInChildren<T>().Single();

    /// <summary>
    /// Read from the node at each call, so a moving widget gives its present place.
    /// </summary>
    private Vector2 PlaceOf(string name) => _sheet.FindDescendant(name)!.WorldPosition;
}
