namespace Quenvale.Benchmarks;

/// <summary>An Xvfb for the programs that this one starts, just large enough for a window of 720 by 1280.</summary>
internal sealed class VirtualDisplay(Process server) : IDisposable
{
    private const string Variable = "DISPLAY";

    /// <summary>Null where there is a display already.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            return null;

        // It picks a free number and prints it once it listens.
        var server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 720x1336x24 -nolisten tcp -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        server.BeginErrorReadLine();
        Environment.SetEnvironmentVariable(Variable, $":{server.StandardOutput.ReadLine()}");

        // Such a machine has no sound device either, and the mixer's work belongs in the figures.
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        return new(server);
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
