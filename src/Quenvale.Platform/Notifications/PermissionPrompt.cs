namespace Quenvale.Platform;

/// <summary>Asks whether the game may send notifications.</summary>
public sealed class PermissionPrompt : SystemSheet<bool>
{
    public static bool TryOpen(World world, Action<bool> onClosed) =>
        TryOpen<PermissionPrompt>(world, onClosed) is not null;

    public void Allow() => Close(true);
}
