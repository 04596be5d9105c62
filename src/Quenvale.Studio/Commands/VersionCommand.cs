/*
 * Defines the commands that show and change a platform's version record on a server. Each goes
 * through OnRecord, which reads the record into a PlatformVersionSetting, applies the command's
 * Edit to it in memory, writes it back and prints it; show passes no Edit and so writes nothing.
 * The reading has to succeed before anything is edited, because fields that the command line does
 * not name are written back with the values that were read.
 */
using System.CommandLine;

namespace Quenvale.Studio;

/// <summary>The commands for a platform's version record. Each reads it first, so what is not named stays as it was.</summary>
public static class VersionCommand
{
    /// <summary>
    /// Changes the setting in memory only; OnRecord does the writing. An Edit that throws therefore
    /// leaves the server's record as it was.
    /// </summary>
    private delegate void Edit(ParseResult line, PlatformVersionSetting setting, bool isAos);

    public static Command Create() =>
        new("version", "Reads and writes the version record. Writing needs a server that runs with --developer.")
        {
            OnRecord(new("show", "Prints the record."), edit: null),
            Set(),
            SetApp(),
            RemoveApp(),
        };

    /// <summary>
    /// The value is nullable so that an option left out reads as null and can be told from a given
    /// 0, which is written like any other number.
    /// </summary>
    private static Option<int?> Number(string name, string description) =>
        new(name) { Description = description, HelpName = "N" };

    private static Argument<string> AppName() => new("name") { Description = "The app version's name, such as 1.0.0." };

    private static Command Set()
    {
        var essential = Number("--essential", "The lowest version code that may play.");
        var review = Number("--review", "The version code that is under store review.");
        var url = new Option<string>("--url") { Description = "The app's store page.", HelpName = "URL" };
        return OnRecord(
            new("set", "Changes the version gates or the store page.") { essential, review, url },
            (line, setting, isAos) =>
            {
                // These methods return references into the setting, so assigning to the call
                // changes the record itself. An option left out assigns the present value again.
                setting.EssentialVersion(isAos) = line.GetValue(essential) ?? setting.EssentialVersion(isAos);
                setting.ReviewVersion(isAos) = line.GetValue(review) ?? setting.ReviewVersion(isAos);
                setting.URL(isAos) = line.GetValue(url) ?? setting.URL(isAos);
            }
        );
    }

    private static Command SetApp()
    {
        var name = AppName();
        var code = Number("--code", "Its version code.");
        var bundles = Number("--bundles", "The bundle version that it downloads.");
        var tables = Number("--tables", "The server version that judges its requests.");
        var state = new Option<string>("--state")
        {
            Description = "How far its release has come.",
        }.AcceptOnlyFromAmong([.. PlatformVersionSetting.kARRAY_STATE]);
        return OnRecord(
            new("set-app", "Changes an app version, or adds one; that takes all three numbers.")
            {
                name,
                code,
                bundles,
                tables,
                state,
            },
            (line, setting, isAos) =>
            {
                var apps = setting.Versions(isAos);
                // Names are compared exactly, so 1.0 and 1.0.0 are two app versions. When none
                // matches, a new entry joins the list first and is then filled by the same lines
                // that change an existing one.
                var app = apps.Find(app => app.VERSION_NAME == line.GetValue(name));
                if (app is null)
                    apps.Add(app = new() { VERSION_NAME = line.GetValue(name)! });
                app.VERSION_CODE = line.GetValue(code) ?? app.VERSION_CODE;
                app.BUNDLE_VERSION = line.GetValue(bundles) ?? app.BUNDLE_VERSION;
                app.SERVER_VERSION = line.GetValue(tables) ?? app.SERVER_VERSION;
                // The record holds the state as its index in kARRAY_STATE, and Describe turns it
                // back into text. The option accepts only texts from that array, so the index is
                // found; without the option the state is left alone.
                if (line.GetValue(state) is { } text)
                    app.STATE = PlatformVersionSetting.kARRAY_STATE.IndexOf(text);
            }
        );
    }

    private static Command RemoveApp()
    {
        var name = AppName();
        return OnRecord(
            new("remove-app", "Takes an app version out of the record.") { name },
            (line, setting, isAos) =>
            {
                // Removing nothing is an error, and throwing here keeps OnRecord from writing an
                // unchanged record.
                if (setting.Versions(isAos).RemoveAll(app => app.VERSION_NAME == line.GetValue(name)) == 0)
                    throw new PublishingException($"There is no app version {line.GetValue(name)}.");
            }
        );
    }

    /// <summary>
    /// The platform option is added here, so all the commands choose between the two records in the
    /// same way. A null edit makes the command read-only.
    /// </summary>
    private static Command OnRecord(Command command, Edit? edit)
    {
        var platform = new Option<string>("--platform")
        {
            Description = "Whose record. The game reads that of AOS.",
            DefaultValueFactory = _ => PlatformVersionSetting.kAOS,
        }.AcceptOnlyFromAmong(PlatformVersionSetting.kAOS, PlatformVersionSetting.kIOS);
        command.Add(platform);
        return command.RunsOnServer(
            (line, host) =>
            {
                var setting = Read(host);
                var isAos = line.GetValue(platform) == PlatformVersionSetting.kAOS;
                if (edit is not null)
                {
                    edit(line, setting, isAos);
                    Write(host, setting, line.GetValue(platform)!);
                }
                // Describes the setting held in memory, which after an edit is what was just sent;
                // the record is not read again.
                return Describe(setting, isAos);
            }
        );
    }

    private static PlatformVersionSetting Read(ToolHost host)
    {
        var setting = new PlatformVersionSetting();
        setting.Initialization();
        host.AwaitServer();
        // Without this check a record that failed to load would be edited and written back,
        // replacing the server's values with those of a new setting.
        return setting.IsServerDataLoad() ? setting : throw new PublishingException("The record could not be read.");
    }

    private static void Write(ToolHost host, PlatformVersionSetting setting, string platform)
    {
        setting.UploadServerPlatform(platform, isInit: true);
        host.AwaitServer();
        // Counts matter as well as the error flag: if 1 of 2 uploads was completed and no error
        // was noted, the writing still counts as failed.
        if (setting.m_IsUploadError || setting.m_CurrentUploadCount < setting.m_TotalUploadCount)
            throw new PublishingException("Writing the record failed.");
    }

    /// <summary>
    /// Gives the gates and the store page of the chosen platform, then one line for each app
    /// version from the overload below.
    /// </summary>
    private static string Describe(PlatformVersionSetting setting, bool isAos) =>
        string.Join(
            Environment.NewLine,
            [
                $"Essential version: {setting.EssentialVersion(isAos)}",
                $"Review version: {setting.ReviewVersion(isAos)}",
                $"Store page: {setting.URL(isAos)}",
                .. setting.Versions(isAos).Select(Describe),
            ]
        );

    private static string Describe(BaseVersionData app) =>
        $"{app.VERSION_NAME}: code {app.VERSION_CODE}, bundles {app.BUNDLE_VERSION}, tables {app.SERVER_VERSION}, "
        + PlatformVersionSetting.kARRAY_STATE[app.STATE];
}
