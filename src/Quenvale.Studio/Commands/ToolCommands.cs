/*
 * Adds the options and the action that publishing commands share. RunsOnServer builds on RunsTool,
 * which in turn runs the work through CommandRunner, so a command needs just one of the two. Both
 * change the command they are given and return it, which lets calls be chained.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quenvale.Studio;

/// <summary>What the publishing commands have in common.</summary>
internal static class ToolCommands
{
    /// <summary>Makes the command run its work in a <see cref="ToolHost"/>.</summary>
    /// <param name="work">Answers with a line that sums it up.</param>
    public static Command RunsTool(this Command command, Func<ParseResult, ToolHost, string> work)
    {
        var verbose = new Option<bool>("--verbose") { Description = "Print the tools' whole log." };
        command.Add(verbose);
        command.SetAction(line =>
            CommandRunner.Run(
                line,
                () =>
                {
                    // Created for one run and disposed when the work returns or throws, which is
                    // before CommandRunner prints the summary or the error.
                    using var host = new ToolHost(line.InvocationConfiguration, line.GetValue(verbose));
                    return work(line, host);
                }
            )
        );
        return command;
    }

    /// <summary>Likewise, connected to the server that the command line names.</summary>
    public static Command RunsOnServer(this Command command, Func<ParseResult, ToolHost, string> work)
    {
        var server = Address("--server", "The server's address.");
        server.Required = true;
        command.Add(server);
        return command.RunsTool(
            (line, host) =>
            {
                // Connects before the work, which may therefore send requests at once. The option
                // is required, so its value is present here.
                host.Connect(line.GetValue(server)!);
                return work(line, host);
            }
        );
    }

    public static Option<Uri> Address(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "URL",
            CustomParser = ParseAddress,
        };

    private static Uri? ParseAddress(ArgumentResult given)
    {
        var text = given.Tokens.Single().Value;
        // The scheme is tested as well because localhost:8080 also parses as an absolute address,
        // with localhost as its scheme.
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;
        // The error makes parsing fail, so the command's action does not run and the null is not
        // used.
        given.AddError("An address begins with http:// or https://.");
        return null;
    }
}
