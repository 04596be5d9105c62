namespace Quenvale.Game.Tests;

/// <summary>A signed-in player on an empty screen.</summary>
public abstract class ServiceTest : IDisposable
{
    protected const int GemsAtStart = 100;

    protected Player Player { get; } = Player.SignedIn();

    protected int StoredGems => Player.StoredUser.Items[(int)kITEM.Dia];

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Func<Sent, bool> To(string path) => sent => sent.Path == path;

    protected int CountSent(string path) => Player.Wire.Sent.Count(To(path));

    /// <summary>Restarts the game in place and signs in again.</summary>
    protected Player Restart()
    {
        UISetting.ProcessRestart(isShowWarning: true);
        return Player.ClearScreen().SignIn();
    }
}
