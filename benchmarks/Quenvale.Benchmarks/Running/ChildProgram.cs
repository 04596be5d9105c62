namespace Quenvale.Benchmarks;

/// <summary>A built .NET program that runs no longer than this object lives.</summary>
internal sealed class ChildProgram(Process process) : IDisposable
{
    public bool HasExited => process.HasExited;

    /// <param name="assembly">The program's .dll, beside which its launcher lies.</param>
    public static ChildProgram Start(string assembly, params string[] arguments)
    {
        var launcher = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        return new(Process.Start(new ProcessStartInfo(launcher, arguments) { RedirectStandardOutput = true })!);
    }

    /// <returns>Whether it ended well and in time.</returns>
    public bool TryFinish(TimeSpan patience, out string[] output)
    {
        var text = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(patience))
            Stop();
        output = text.Result.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        return process.ExitCode == 0;
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }

    private void Stop()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }
}
