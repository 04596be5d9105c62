namespace Quenvale.Desktop;

/// <summary>Carries a reason why the game cannot go on from whichever thread finds it to the end of the program.</summary>
internal sealed class Breakdown
{
    private LaunchException? _reason;

    /// <summary>Closes the window. Of several reasons the first counts.</summary>
    public void Report(World world, LaunchException reason)
    {
        if (Interlocked.CompareExchange(ref _reason, reason, null) is not null)
            return;

        world.Log.Warning($"Cannot go on: {reason.Message}");
        world.Quit();
    }

    public bool HasReason => _reason is not null;

    public void ThrowIfReported()
    {
        if (_reason is not null)
            throw _reason;
    }
}
