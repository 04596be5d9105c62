using System.Diagnostics;

namespace Quenvale.EndToEnd;

/// <summary>Runs a command-line tool to its end.</summary>
internal static class Tool
{
    /// <returns>Its standard output. Callers poll with tools that fail until a window is there, so complaints are dropped.</returns>
    public static string Run(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["LC_ALL"] = "C.UTF-8";
        using var tool = Process.Start(start)!;
        tool.BeginErrorReadLine();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }
}
