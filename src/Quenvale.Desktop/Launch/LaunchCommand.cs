using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Quenvale.Desktop;

/// <summary>The program's command line. Whatever keeps the game from starting comes out as one line and an exit code.</summary>
public sealed class LaunchCommand
{
    public const int CannotRun = 1;
    public const int BadOption = 2;

    private static readonly string[] Languages = ["English", "Korean"];

    private readonly Option<string> _data = new("--data")
    {
        HelpName = "DIR",
        Description = "The folder for everything the game stores.",
        CustomParser = given => Read(given, "a folder", text => text is "" or ['-', '-', ..] ? null : text),
    };

    private readonly Option<string> _language = new("--language")
    {
        HelpName = string.Join('|', Languages),
        Description = "The device language; the system's by default.",
        CustomParser = given => Read(given, string.Join(" or ", Languages), ParseLanguage),
    };

    private readonly Option<int?> _height = new("--height")
    {
        HelpName = $"{WorldOptions.MinDesignHeight}..{WorldOptions.MaxDesignHeight}",
        Description = $"The screen's height in design pixels, for a width of {World.DesignWidth}.",
        CustomParser = given =>
            Read(given, $"a number from {WorldOptions.MinDesignHeight} to {WorldOptions.MaxDesignHeight}", ParseHeight),
    };

    private readonly Option<Uri> _server = new("--server")
    {
        HelpName = "URL",
        Description = "Uses that backend instead of starting the local one.",
        CustomParser = given => Read(given, "an http or https address", ParseAddress),
    };

    private readonly Option<bool> _developer = new("--developer")
    {
        Description = "Lets the local backend accept cheats and publishing calls.",
    };

    private LaunchCommand()
    {
        // The system's folders are full paths, but a home folder given as "~" or "saves" is taken as it is written.
        // Such a folder is no default, and the help names none.
        if (Path.IsPathRooted(DefaultDataFolder()))
            _data.DefaultValueFactory = _ => DefaultDataFolder();
    }

    /// <param name="alert">Also hears why the game cannot run, for a player who has no terminal.</param>
    /// <returns>The exit code.</returns>
    public static int Run(
        string[] args,
        TextWriter output,
        TextWriter error,
        Action<LaunchOptions> play,
        Action<string>? alert = null
    )
    {
        // A word that begins with '@' is a folder's name like any other, not a file of options to read in its place.
        var command = new LaunchCommand().Describe(play);
        var line = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (line.Errors is [var mistake, ..])
            return Fail($"{mistake.Message} See --help.", BadOption);

        try
        {
            return line.Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException failure)
        {
            var exitCode = Fail(failure.Message, CannotRun);
            alert?.Invoke(failure.Message);
            return exitCode;
        }
        catch (Exception failure) when (line.Action != command.Action && AtomicFile.IsFileError(failure))
        {
            // The help or the version had nowhere to go: the output was closed, or its disk is full.
            return Fail($"Could not write the output: {failure.GetBaseException().Message}", CannotRun);
        }

        // A launcher may start the game with its error output closed or going to a full disk. The message box must
        // still tell the player, so a line that cannot be written is given up.
        int Fail(string message, int exitCode)
        {
            try
            {
                error.WriteLine($"Quenvale: {message.ReplaceLineEndings(" ")}");
            }
            catch (Exception refused) when (AtomicFile.IsFileError(refused)) { }
            return exitCode;
        }
    }

    private static T? Read<T>(ArgumentResult given, string expected, Func<string, T?> parse)
    {
        var text = given.Tokens[0].Value;
        var value = parse(text);
        if (value is null)
            given.AddError($"{given.Argument.Name} needs {expected}, not '{text}'.");
        return value;
    }

    private static string? ParseLanguage(string text) =>
        Languages.FirstOrDefault(language => language.Equals(text, StringComparison.OrdinalIgnoreCase));

    private static int? ParseHeight(string text) =>
        int.TryParse(text, out var height)
        && height is >= WorldOptions.MinDesignHeight and <= WorldOptions.MaxDesignHeight
            ? height
            : null;

    private static Uri? ParseAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Quenvale"
        );

    private static string DeviceLanguage() =>
        SystemLanguage.Find(SystemLanguage.FromEnvironment, CultureInfo.CurrentUICulture, Languages[0]);

    private static LaunchException NoDefaultDataFolder() =>
        new(
            $"The home folder is not a full path, so the data folder '{DefaultDataFolder()}' would move with the "
                + "working folder. Give the data folder with --data."
        );

    // A folder given relative to the working folder cannot be found once that has been deleted.
    private static string FullPath(string folder)
    {
        try
        {
            return Path.GetFullPath(folder);
        }
        catch (IOException error)
        {
            throw new LaunchException(
                $"Cannot find the data folder '{folder}', since the working folder is gone. Give its full path.",
                error
            );
        }
    }

    private RootCommand Describe(Action<LaunchOptions> play)
    {
        var command = new RootCommand("Plays Quenvale.") { _data, _language, _height, _server, _developer };
        command.SetAction(line =>
            play(
                new LaunchOptions
                {
                    DataFolder = FullPath(line.GetValue(_data) ?? throw NoDefaultDataFolder()),
                    Language = line.GetValue(_language) ?? DeviceLanguage(),
                    Height = line.GetValue(_height) ?? WorldOptions.MinDesignHeight,
                    Server = line.GetValue(_server),
                    IsDeveloper = line.GetValue(_developer),
                }
            )
        );
        return command;
    }
}
