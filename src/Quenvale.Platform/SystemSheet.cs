namespace Quenvale.Platform;

/// <summary>
/// A sheet that stands in for a dialog of the phone: it covers the game until it closes, and then answers once, on a
/// later frame. Its template is "Sheets/" and the name of its class.
/// </summary>
public abstract class SystemSheet<TAnswer> : Component
{
    private Action<TAnswer>? _onClosed;

    /// <summary>What the close control and the back key answer.</summary>
    protected virtual TAnswer Dismissal => default!;

    public void Dismiss() => Close(Dismissal);

    /// <returns>Null when another sheet is up; no answer follows then.</returns>
    protected static TSheet? TryOpen<TSheet>(World world, Action<TAnswer> onClosed)
        where TSheet : SystemSheet<TAnswer>
    {
        if (world.Cover.Exists())
            return null;

        var sheet = world.Instantiate($"Sheets/{typeof(TSheet).Name}")!.Get<TSheet>()!;
        sheet._onClosed = answer => world.Post(() => onClosed(answer));
        world.CoverWith(sheet.Node);
        return sheet;
    }

    protected void Close(TAnswer answer)
    {
        Node.Destroy();
        Callback.RunOnce(ref _onClosed, answer);
    }

    protected override void OnUpdate()
    {
        if (World.Input.BackPressed)
            Dismiss();
    }
}
