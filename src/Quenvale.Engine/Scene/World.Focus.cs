namespace Quenvale.Engine;

// The desktop's version of a phone app going to the background.
public sealed partial class World
{
    // How long a browser gets to take the focus before the loss and gain are made up.
    private const double BrowserGraceSeconds = 0.5;

    private bool _windowHasFocus = true;
    private double? _madeUpLossAt;

    /// <summary>False from a focus loss until the gain that answers it.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The sheet that covers the game, if any; see <see cref="CoverWith"/>.</summary>
    public Node? Cover { get; private set; }

    /// <summary>Called by the host. Frames stop on a loss, and the time away is left out of the next frame's delta.</summary>
    public void SetWindowFocus(bool hasFocus)
    {
        if (_windowHasFocus == hasFocus)
            return;
        _windowHasFocus = hasFocus;
        Clock.SetPaused(!hasFocus);
        RefreshFocus();
    }

    /// <summary>
    /// Puts the game in the background behind a sheet, as a phone does for a store dialog or an ad. Until the sheet is
    /// destroyed only its own branch gets steps and input, and posted actions wait.
    /// </summary>
    public void CoverWith(Node sheet)
    {
        Cover = sheet;
        RefreshFocus();
    }

    /// <summary>
    /// The only way out of the app: opens an http, https or mailto address. A focus loss and gain follow in every
    /// case, because callers wait for the gain.
    /// </summary>
    /// <returns>Whether the address was acceptable.</returns>
    public bool OpenAddress(string? address)
    {
        _madeUpLossAt = Clock.Time + BrowserGraceSeconds;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
        {
            Host.OpenAddress(uri);
            return true;
        }

        Log.Warning("Refused to open an address that is not http, https or mailto.");
        return false;
    }

    internal bool IsRunning(Node node) => Cover is null || node.IsWithin(Cover);

    private void RefreshFocus()
    {
        if (Cover is { IsDestroyed: true })
            Cover = null;
        if (Clock.Time >= _madeUpLossAt)
            SendFocus(false);
        SendFocus(_windowHasFocus && Cover is null);
        if (!_windowHasFocus)
            Input.ForgetPending();
    }

    private void SendFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
        {
            _madeUpLossAt = null;
            Input.ForgetPending();
        }

        // A handler may itself change the focus; the newer news has then reached everyone, so this round stops.
        for (int i = 0, count = _stepped.Count; i < count && HasFocus == hasFocus; i++)
        {
            if (_stepped[i] is { IsDestroyed: false, Node.IsActiveInHierarchy: true } component)
                component.Send(Handlers.Focus, hasFocus);
        }
    }
}
