using System.CommandLine;

namespace Quenvale.Studio;

/// <summary>Turns the outcome of a command into its printed lines and its exit code.</summary>
public static class CommandRunner
{
    /// <param name="work">Does the work and answers with a line that sums it up.</param>
    public static int Run(ParseResult line, Func<string> work)
    {
        var console = line.InvocationConfiguration;
        try
        {
            console.Output.WriteLine(work());
            return 0;
        }
        catch (Exception error)
            when (Causes(error)
                    .All(cause => cause is SourceException or PublishingException || AtomicFile.IsFileError(cause))
            )
        {
            foreach (var message in Causes(error).Select(Describe).Distinct().Order())
                console.Error.WriteLine(message);
            return 1;
        }
    }

    private static IReadOnlyList<Exception> Causes(Exception error) =>
        error is AggregateException many ? many.Flatten().InnerExceptions : [error];

    // In the form that MSBuild and editors take for an error at a place in a file.
    private static string Describe(Exception error) =>
        error switch
        {
            SourceException { Line: > 0 } source => $"{source.File}({source.Line}): error : {source.Message}",
            SourceException source => $"{source.File} : error : {source.Message}",
            _ => $"Studio : error : {error.Message}",
        };
}
