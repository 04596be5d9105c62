/*
 * Turns a parsed request into a platform name, a release or a set of table texts, and throws a
 * Refusal at the first value that breaks a rule. The three public readers are independent of each
 * other and keep no state. Rules go through Require, which carries the reason for the refusal.
 * Table texts are parsed only to check them, and the caller gets them back as they were sent.
 */
using System.Text;
using System.Text.Json;

namespace Quenvale.Server;

/// <summary>Reads what the publishing tools send. One bad value refuses the whole request.</summary>
internal static class Uploads
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// The match is exact, so "ios" in small letters is refused.
    /// </summary>
    public static string ReadPlatform(Request request) =>
        request.Text("PLATFORM") is (Catalog.Platform or "IOS") and var platform
            ? platform
            : throw Refusal.Malformed("PLATFORM must be AOS or IOS.");

    public static Release ReadRelease(Request request)
    {
        // DATA is a string that itself holds JSON, so it is parsed a second time, as a request of
        // its own.
        var record = Request.Parse(Encoding.UTF8.GetBytes(request.Text("DATA")));
        var apps = record.Object("VERSION");
        var release = new Release
        {
            EssentialVersion = record.Int("ESSENTIAL_VERSION"),
            ReviewVersion = record.Int("REVIEW_VERSION"),
            Url = record.Text("URL"),
            Version = apps.Keys().ToDictionary(name => name, name => ReadApp(apps.Object(name))),
        };

        Require(release is { EssentialVersion: >= 0, ReviewVersion: >= 0 }, "A version cannot be negative.");
        Require(release.Url == "" || IsAddress(release.Url), "URL must be empty or a whole address.");
        Require(!release.Version.Keys.Any(string.IsNullOrWhiteSpace), "An app version needs a name.");
        // Codes 3, 3 and 5 leave two distinct ones for three versions, which is refused. An empty
        // VERSION passes, as zero equals zero.
        Require(
            release.Version.Values.DistinctBy(app => app.VersionCode).Count() == release.Version.Count,
            "Two app versions have the same VERSION_CODE."
        );
        return release;
    }

    /// <summary>The text of each table by its name.</summary>
    public static Dictionary<string, string> ReadTables(Request request)
    {
        var texts = request.Object("TABLE");
        var tables = texts.Keys().ToDictionary(name => name, texts.Text);
        Require(tables.Count > 0, "TABLE is empty.");
        foreach (var (name, text) in tables)
        {
            // Checked before the rows, because CheckRows puts the name into its messages.
            Require(IsTableName(name), "A table's name is made of capital letters, digits and underscores.");
            CheckRows(name, text);
        }
        return tables;
    }

    private static AppVersion ReadApp(Request app)
    {
        var state = app.Text("STATE");
        Require(state is "Release" or "Review" or "Test", "STATE must be Release, Review or Test.");
        return new(app.Count("VERSION_CODE"), app.Count("BUNDLE_VERSION"), app.Count("SERVER_VERSION"), state);
    }

    private static void CheckRows(string name, string text)
    {
        try
        {
            // With Strict, a field given twice in a row throws here, and the catch below reports
            // it like any other syntax error.
            var rows = JsonElement.Parse(text, Strict);
            // An empty array passes, since All holds when there are no rows.
            Require(
                rows.ValueKind == JsonValueKind.Array
                    && rows.EnumerateArray().All(row => row.ValueKind == JsonValueKind.Object),
                $"Table {name} is not an array of rows."
            );
            // Such a table would load, and then fail every rule that walks the list.
            Require(Json.FindNull(rows, amongMembers: false) is null, $"Table {name} has null in a list.");
        }
        catch (JsonException error)
        {
            throw Refusal.Malformed($"Table {name}: {Json.Describe(error)}");
        }
    }

    /// <summary>
    /// On Unix a rooted path such as "/app" also parses as an absolute address, of a file, so
    /// IsFile has to turn it away.
    /// </summary>
    private static bool IsAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && !address.IsFile;

    /// <summary>
    /// All holds for an empty name, hence the separate test.
    /// </summary>
    private static bool IsTableName(string name) =>
        name != "" && name.All(c => char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c) || c == '_');

    private static void Require(bool isSound, string reason)
    {
        if (!isSound)
            throw Refusal.Malformed(reason);
    }
}
