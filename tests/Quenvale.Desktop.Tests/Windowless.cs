using System.Diagnostics;

namespace Quenvale.Desktop.Tests;

/// <summary>Runs the built program with no display to open a window on, so that it stops where it would open one.</summary>
internal static class Windowless
{
    /// <summary>The program started by the runtime, with these arguments.</summary>
    public static ProcessStartInfo Program(string program, params string[] arguments) =>
        new("dotnet", [program, .. arguments]);

    /// <summary>Runs it to its end, and gives its exit code and what it wrote to each of its streams.</summary>
    public static (int ExitCode, string Printed, string Errors) Run(ProcessStartInfo start)
    {
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return ChildProcess.Run(start);
    }
}
