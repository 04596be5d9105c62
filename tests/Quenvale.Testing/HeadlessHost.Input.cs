namespace Quenvale.Testing;

// Everything here goes through the same queue and hit testing as a real mouse and keyboard.
public partial class HeadlessHost
{
    /// <summary>
    /// Waits until a control of that name can be reached, and clicks it. "Popup/Close" names a control by the end of
    /// its path, with any nodes in between.
    /// </summary>
    public HeadlessHost Click(string name) => Click(area => area.Node.HasName(name), $"a control '{name}'");

    /// <summary>Clicks the control on that node or inside it.</summary>
    public HeadlessHost Click(Node node) => Click(area => area.Node.IsWithin(node), $"a control in '{node}'");

    /// <summary>Clicks the control that reads that text.</summary>
    public HeadlessHost ClickText(string text) =>
        Click(area => TextsIn(area.Node.GetInChildren<Label>()).Contains(text), $"a control reading '{text}'");

    public bool CanClick(string name) => World.FindPoint(area => area.Node.HasName(name)) is not null;

    public HeadlessHost ClickAt(Vector2 point) => PressAt(point).ReleaseAt(point);

    public HeadlessHost PressAt(Vector2 point) => Send(input => input.QueuePress(point));

    public HeadlessHost MoveTo(Vector2 point) => Send(input => input.QueueMove(point));

    public HeadlessHost ReleaseAt(Vector2 point) => Send(input => input.QueueRelease(point));

    /// <summary>Drags at an even speed and lets go while still moving.</summary>
    public HeadlessHost Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PressAt(from);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        return ReleaseAt(to);
    }

    public HeadlessHost TurnWheel(Vector2 point, float notches) => Send(input => input.QueueWheel(point, notches));

    public HeadlessHost Press(Key key) => Send(input => input.QueueKey(key));

    public HeadlessHost Back() => Press(Key.Back);

    public HeadlessHost Type(string text) => Send(input => input.QueueText(text));

    public HeadlessHost Compose(string text) => Send(input => input.QueueComposition(text));

    private HeadlessHost Send(Action<Input> queue)
    {
        queue(World.Input);
        return Step();
    }

    private HeadlessHost Click(Func<HitArea, bool> isWanted, string what)
    {
        // Like a player, wait for a control that is still sliding in to come to rest.
        Vector2? point = null;
        Until(HoldsStill, what);
        return ClickAt(point!.Value);

        bool HoldsStill()
        {
            var before = point;
            point = World.FindPoint(isWanted);
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 1;
        }
    }
}
