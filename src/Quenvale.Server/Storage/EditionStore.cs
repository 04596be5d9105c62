/*
 * Lays the stored releases and tables over an Edition and writes them back through Sql. Load folds
 * rows in one at a time, so each With must have its result assigned back to edition. Both ways use
 * Json.Options, so a record is read under the convention it was written with.
 */
using System.Text.Json;

namespace Quenvale.Server;

/// <summary>The published version records and tables in the database.</summary>
internal sealed class EditionStore(Sql sql)
{
    /// <summary>The given edition with everything published laid over it.</summary>
    public Edition Load(Edition edition)
    {
        var releases = sql.Query("SELECT platform, record FROM releases", row => (row.GetString(0), row.GetString(1)));
        foreach (var (platform, record) in releases)
            edition = edition.With(platform, JsonSerializer.Deserialize<Release>(record, Json.Options)!);

        var tables = sql.Query(
            "SELECT server_version, name, content FROM uploaded_tables",
            row => (row.GetInt32(0), KeyValuePair.Create(row.GetString(1), row.GetString(2)))
        );
        foreach (var (serverVersion, table) in tables)
            edition = edition.With(serverVersion, [table]);
        return edition;
    }

    public void Save(string platform, Release release) =>
        sql.Execute("REPLACE INTO releases VALUES ($1, $2)", platform, JsonSerializer.Serialize(release, Json.Options));

    public void Save(int serverVersion, IReadOnlyDictionary<string, string> tables)
    {
        // REPLACE overwrites a row whose unique key collides. Tables stored earlier but absent
        // from this dictionary stay as they are.
        foreach (var (name, text) in tables)
            sql.Execute("REPLACE INTO uploaded_tables VALUES ($1, $2, $3)", serverVersion, name, text);
    }
}
