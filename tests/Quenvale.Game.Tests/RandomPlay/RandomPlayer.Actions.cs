/*
 * Chooses and carries out the random player's actions. ActAtRandom draws one habit by weight, and
 * the habit names its action to Act and performs it through small gestures such as Click or Drag.
 * Gestures pass through Send, which counts the input, queues it and steps the game. Choices come
 * from the seeded _random, so adding, removing or reordering a draw changes how every seed plays
 * from there on.
 */
namespace Quenvale.Game.Tests;

// What the player does, and how often.
public sealed partial class RandomPlayer
{
    /// <summary>
    /// Besides plain names there are a lone space, a format placeholder, markup and an emoji of two
    /// chars, which text handling may treat differently.
    /// </summary>
    private static readonly string[] Typings =
    [
        "Robin",
        "로빈",
        "a",
        " ",
        "{0}",
        "[b]x",
        "<&>",
        "😀",
        "0123456789abcdef",
        "-1",
    ];
    private static readonly double[] PauseSeconds = [0.02, 0.05, 0.1, 0.2, 0.35, 0.6];

    /// <summary>
    /// Counts touches by screen and name, so controls that share both share a count.
    /// </summary>
    private readonly Dictionary<string, int> _touchesByControl = [];

    /// <summary>
    /// In the pattern, "and" binds tighter than "or": UISelect is excluded only from the
    /// UIBaseVNLayer case, and the other three layers count by themselves.
    /// </summary>
    private static bool IsReading =>
        StoryManager.Instance.IsPlay()
        && !GameManager.Instance.IsActivePopup()
        && GameManager.Instance.GetTopLayer()
            is UIBaseVNLayer
                and not UISelect
                or UIStoryOption
                or UIStoryLive
                or UIStoryDonation;

    /// <summary>The busy overlay and the fades stop touches but not Escape, which is how a reply comes to outlive its screen.</summary>
    private bool IsBetweenScreens => _player.IsBusy || Game.HasKey<UIFade>() || Game.HasKey<UIFadeInOut>();

    /// <summary>
    /// The weights are relative and worked out anew for each action; a weight of 0 rules a habit
    /// out. While reading, 600 for reading on outweighs 100 for a click six to one. Afterwards come
    /// zero to two extra pauses, so the next action may arrive at once or after the game has moved
    /// on.
    /// </summary>
    private void ActAtRandom()
    {
        (double Weight, Action Do)[] habits =
        [
            (100, () => TouchControl("click", Click)),
            (12, () => TouchControl("double-click", DoubleClick)),
            (2, () => TouchControl("hold through Escape", HoldThroughEscape)),
            (5, () => TouchControl("drag from", Drag)),
            (2, () => TouchControl("turn the wheel over", TurnWheel)),
            (5, () => Act("click anywhere", () => Click(AnyPoint()))),
            (IsReading && World.Cover is null ? 600 : 0, () => Act("read on", () => Click(_player.DialoguePoint))),
            (World.Input.TextFocus is null ? 0.2 : 200, Type),
            (IsBetweenScreens ? 80 : 7, () => Act("Escape", Escape)),
            (5, () => Act("wait", () => Step(_random.Between(1, 8)))),
            (_player.IsBusy ? 5 : 1, () => Leave(TimeSpan.FromSeconds(_random.Between(1, 600)))),
            (0.3, () => Leave(TimeSpan.FromHours(_random.Between(1, 80)))),
            (0.1, () => Act("let a day pass", () => Step(TimeSpan.FromDays(1).TotalSeconds))),
            (_player.IsBusy ? 0.5 : 0.1, () => Act("relaunch", Relaunch)),
            (0.1, () => Act("look", () => _player.Draw().Dispose())),
            .. MachineHabits,
        ];
        _random.Pick(habits, habit => habit.Weight).Do();
        for (var frames = _random.Next(3); frames > 0; frames--)
            Step(_random.Pick(PauseSeconds));
    }

    /// <summary>Prefers what it has seldom touched, which leads it into the corners of the game.</summary>
    private void TouchControl(string how, Action<Vector2> gesture) =>
        TouchControl(how, gesture, _touchesByControl, _ => 1);

    private void TouchControl(
        string how,
        Action<Vector2> gesture,
        Dictionary<string, int> touches,
        Func<Control, double> appeal
    )
    {
        // Sorting by such keys is a weighted shuffle. Hit testing is the costly part, so it stops at the first control in reach.
        var controls = Control.FindAll(World, Screens).Where(control => appeal(control) > 0);
        // The smallest key comes first, and a larger weight tends to give a smaller key. With
        // equal appeal, an untouched control weighs 1 and one touched three times 1/4, so the
        // untouched one leads four times in five. The sort works out each key once, so the random
        // draws do not disturb it.
        foreach (var control in controls.OrderBy(control => -Math.Log(_random.NextDouble()) / WeightOf(control)))
        {
            if (control.FindPoint(World, _random) is not { } point)
                continue;
            touches[$"{control}"] = touches.GetValueOrDefault($"{control}") + 1;
            Act($"{how} {control}", () => gesture(point));
            return;
        }
        // Reached when no control has appeal or none gave a reachable point, so the turn still
        // does something.
        Act("click on nothing", () => Click(_player.DialoguePoint));

        double WeightOf(Control control) => appeal(control) / (1 + touches.GetValueOrDefault($"{control}"));
    }

    /// <summary>
    /// The origin is the centre of the screen, hence shares from -0.5 to 0.5.
    /// </summary>
    private Vector2 AnyPoint() =>
        new Vector2(_random.Between(-0.5f, 0.5f), _random.Between(-0.5f, 0.5f)) * World.ScreenSize;

    private void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    private void DoubleClick(Vector2 point)
    {
        Click(point);
        if (_random.OneIn(2))
            Step(0.1);
        Click(point);
    }

    /// <summary>
    /// The release comes after Escape and a pause, so it may arrive when the control pressed is no
    /// longer on show.
    /// </summary>
    private void HoldThroughEscape(Vector2 point)
    {
        Press(point);
        Escape();
        Step(_random.Pick(PauseSeconds));
        Release(point);
    }

    private void Drag(Vector2 from)
    {
        const int Moves = 3;
        var to = AnyPoint();
        Press(from);
        // Moves to 1/3, 2/3 and the whole of the way, so the pointer is already at the end when
        // released.
        for (var move = 1f; move <= Moves; move++)
            Send(input => input.QueueMove(Vector2.Lerp(from, to, move / Moves)));
        Release(to);
    }

    private void TurnWheel(Vector2 point) => Send(input => input.QueueWheel(point, _random.Between(-8, 8)));

    /// <summary>
    /// Text is typed half the time, composed one time in eight and a key pressed otherwise. The
    /// clipboard is filled in every case, so a key that pastes has something to paste.
    /// </summary>
    private void Type()
    {
        var (text, key) = (_random.Pick(Typings), _random.Pick(Enum.GetValues<Key>()));
        _player.ClipboardText = text;
        if (_random.OneIn(2))
            Act($"type '{text}'", () => Send(input => input.QueueText(text)));
        else if (_random.OneIn(4))
            Act($"compose '{text}'", () => Send(input => input.QueueComposition(text)));
        else
            Act($"press {key}", () => Send(input => input.QueueKey(key)));
    }

    /// <summary>
    /// The clock moves while the window has no focus and no step is taken, so the game meets the
    /// whole absence at once on return. No input is counted.
    /// </summary>
    private void Leave(TimeSpan away) =>
        Act(
            $"leave for {away:g}",
            () =>
            {
                World.SetWindowFocus(false);
                _player.Time.Advance(away);
                World.SetWindowFocus(true);
                Step();
            }
        );

    private void Press(Vector2 point) => Send(input => input.QueuePress(point));

    private void Release(Vector2 point) => Send(input => input.QueueRelease(point));

    private void Escape() => Send(input => input.QueueKey(Key.Back));

    /// <summary>
    /// Counts the input before the step, so whatever the step sets off comes under the new number.
    /// A click is two inputs, press and release, each with a step of its own.
    /// </summary>
    private void Send(Action<Input> queue)
    {
        _inputs++;
        queue(World.Input);
        Step();
    }
}
