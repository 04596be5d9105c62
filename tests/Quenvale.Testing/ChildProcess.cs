using System.Diagnostics;

namespace Quenvale.Testing;

/// <summary>Runs one of our programs to its end for a test, and fails rather than waits on one that hangs.</summary>
public static class ChildProcess
{
    // Only guards against a hang; the programs run here end within seconds.
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(1);

    /// <summary>Runs it with both streams redirected, and gives its exit code and what it wrote to each.</summary>
    public static (int ExitCode, string Printed, string Errors) Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();

        // The streams close when the program and anything it started have let them go.
        if (!Task.WaitAll([printed, errors], HangLimit) || !process.WaitForExit(HangLimit))
        {
            process.Kill(entireProcessTree: true);
            var wrote = Task.WaitAll([printed, errors], TimeSpan.FromSeconds(5)) ? printed.Result + errors.Result : "";
            if (wrote.Trim() == "")
                wrote = "nothing";
            var command = string.Join(' ', [start.FileName, .. start.ArgumentList]);
            throw new TimeoutException(
                $"'{command}' was still running after {HangLimit.TotalSeconds} s and was ended. It wrote {wrote}"
            );
        }
        return (process.ExitCode, printed.Result, errors.Result);
    }
}
