namespace Quenvale.Testing;

// Everything here goes through the same queue and hit testing as a real mouse and keyboard.
public partial class HeadlessHost
{
    private static readonly float[] Samples = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>
    /// Waits until a control of that name can be reached, and clicks it. "Popup/Close" names a control by the end of
    /// its path, with any nodes in between.
    /// </summary>
    public HeadlessHost Click(string name) => Click(area => HasName(area.Node, name), $"a control '{name}'");

    /// <summary>Clicks the control on that node or inside it.</summary>
    public HeadlessHost Click(Node node) => Click(area => area.Node.IsWithin(node), $"a control in '{node}'");

    /// <summary>Clicks the control that reads that text.</summary>
    public HeadlessHost ClickText(string text) =>
        Click(area => TextsIn(area.Node.GetInChildren<Label>()).Contains(text), $"a control reading '{text}'");

    public bool CanClick(string name) => FindPoint(area => HasName(area.Node, name)) is not null;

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

    private static bool HasName(Node node, string name)
    {
        var wanted = new Stack<string>(name.Split('/'));
        if (node.Name != wanted.Pop())
            return false;
        for (var above = node.Parent; above is not null && wanted.Count > 0; above = above.Parent)
        {
            if (above.Name == wanted.Peek())
                wanted.Pop();
        }
        return wanted.Count == 0;
    }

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
            point = FindPoint(isWanted);
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 1;
        }
    }

    private Vector2? FindPoint(Func<HitArea, bool> isWanted)
    {
        var screen = Rect.Around(default, World.ScreenSize);
        foreach (var area in World.FindAll<HitArea>().Where(area => area.IsLive && isWanted(area)))
        {
            var bounds = area.Bounds.Transformed(area.Node.WorldMatrix);
            foreach (var share in Samples.SelectMany(_ => Samples, (y, x) => new Vector2(x, y)))
            {
                var point = new Vector2(bounds.Left, bounds.Bottom) + bounds.Size * share;
                if (screen.Contains(point) && World.Input.HitAreaAt(point) == area)
                    return point;
            }
        }
        return null;
    }
}
