/*
 * Defines the commands that check and upload a server's design tables. Both build a
 * ServerTableAsset from the command line, start a request on its uploader with a callback that
 * stores the answer in a local variable, and read that variable only after the host's AwaitServer
 * has returned. RunsOnServer adds the server option and connects the host before either of them
 * runs.
 */
using System.CommandLine;

namespace Quenvale.Studio;

/// <summary>The commands for the server's copy of the design tables.</summary>
public static class TablesCommand
{
    public static Command Create() =>
        new("tables", "Checks and uploads the tables of a server that runs with --developer.") { Check(), Upload() };

    /// <summary>
    /// Makes a new argument for each command, which must keep the instance it was given, because
    /// its action looks the value up by that same object.
    /// </summary>
    private static Argument<int> ServerVersion() => new("version") { Description = "The server version." };

    private static Command Check()
    {
        var version = ServerVersion();
        return new Command("check", "Tells which tables the server holds; fails when it has none of that version.")
        {
            version,
        }.RunsOnServer((line, host) => Check(host, new() { m_ServerVersion = line.GetValue(version) }));
    }

    private static Command Upload()
    {
        var version = ServerVersion();
        var from = new Option<DirectoryInfo>("--from")
        {
            Description = "The folder of the tables, each a file NAME.json.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new("assets/bundles/scripts/Scripts"),
        };
        return new Command("upload", "Uploads tables for a server version, all or none.")
        {
            version,
            from,
        }.RunsOnServer(
            (line, host) =>
                Upload(
                    host,
                    new() { m_ServerVersion = line.GetValue(version), m_Directory = line.GetValue(from)!.FullName }
                )
        );
    }

    private static string Check(ToolHost host, ServerTableAsset asset)
    {
        // Stays null unless the callback runs. An answer that does not parse to a value ends below
        // as a failed check.
        string? result = null;
        asset.m_ServerTableUploader.ReqCheckServerTable(asset.m_ServerVersion, text => result = text);
        host.AwaitServer();
        var answer = JsonText.Parse(result) ?? throw new PublishingException("The check failed.");

        var uploaded = List("UPLOADED");
        // Only an explicit true counts as in use; a missing or false IS_SERVED gives the other
        // wording.
        var use = answer.Member("IS_SERVED").AsBool() == true ? "is in use" : "waits for an app version to name it";
        return $"""
            Server versions: {List("VERSIONS")}
            Version {asset.m_ServerVersion} {use}. Uploaded tables: {(uploaded == "" ? "none" : uploaded)}
            """;

        string List(string key) => string.Join(", ", answer.Member(key).Elements());
    }

    private static string Upload(ToolHost host, ServerTableAsset asset)
    {
        // The file name without its extension becomes the table name, so NICKNAME.json is uploaded
        // as NICKNAME. Subfolders are not searched.
        var tables = Directory
            .GetFiles(asset.m_Directory, "*.json")
            .Order(StringComparer.Ordinal)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllText);
        host.Output.WriteLine($"Uploading {tables.Count} tables from {asset.m_Directory}");

        // Begins as true so that a request whose callback never runs counts as failed, not as
        // uploaded.
        var hasFailed = true;
        asset.m_ServerTableUploader.ReqUploadServerTable(asset.m_ServerVersion, tables, isError => hasFailed = isError);
        host.AwaitServer();
        return hasFailed
            ? throw new PublishingException("The upload failed.")
            : $"Uploaded for server version {asset.m_ServerVersion}.";
    }
}
