using Microsoft.Data.Sqlite;

namespace Quenvale.Server;

/// <summary>Opens the database, and creates it where there is none. One that cannot be trusted is left untouched.</summary>
internal static class DatabaseFile
{
    public const string DraftSuffix = ".new";

    private const long SchemaVersion = 1;

    private const string Schema = """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            user BLOB
        );
        CREATE TABLE identities (
            provider TEXT NOT NULL,
            credential_hash BLOB NOT NULL,
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (provider, credential_hash),
            UNIQUE (account, provider)
        );
        CREATE TABLE sign_ins (
            token_hash BLOB PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            state INTEGER NOT NULL
        );
        CREATE INDEX sign_ins_by_account ON sign_ins (account);
        CREATE TABLE votes (
            season INTEGER NOT NULL,
            character INTEGER NOT NULL,
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            count INTEGER NOT NULL,
            ad_count INTEGER NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (season, character, account)
        );
        """;

    private static readonly string[] TableNames = ["accounts", "identities", "sign_ins", "votes"];

    private static readonly string CountOfTables =
        $"SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name IN ('{string.Join("', '", TableNames)}')";

    // Added to a database that lacks them, so that saved progress from before publishing existed stays usable.
    private const string PublishingSchema = """
        CREATE TABLE IF NOT EXISTS releases (
            platform TEXT PRIMARY KEY,
            record TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS uploaded_tables (
            server_version INTEGER NOT NULL,
            name TEXT NOT NULL,
            content TEXT NOT NULL,
            PRIMARY KEY (server_version, name)
        );
        """;

    /// <exception cref="InvalidDataException">The file is damaged, or not of this server.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be written to.</exception>
    public static Sql Open(string path)
    {
        if (File.Exists(path))
            Check(path);
        else
            Create(path);
        var sql = new Sql(path, SqliteOpenMode.ReadWrite);

        // Every request would fail on its first change.
        if (sql.IsReadOnly)
        {
            sql.Dispose();
            throw new UnauthorizedAccessException("it cannot be written to");
        }
        sql.Execute("PRAGMA synchronous = FULL");
        sql.Execute(PublishingSchema);
        return sql;
    }

    /// <summary>Builds the file under another name, so that a first start cut short leaves nothing that looks damaged.</summary>
    private static void Create(string path)
    {
        var draft = path + DraftSuffix;
        foreach (var leftover in new[] { draft, draft + "-journal", draft + "-wal", path + "-wal" })
            File.Delete(leftover);
        using (var sql = new Sql(draft, SqliteOpenMode.ReadWriteCreate))
            sql.Execute($"BEGIN; {Schema} PRAGMA user_version = {SchemaVersion}; COMMIT; PRAGMA journal_mode = WAL;");
        File.Move(draft, path);
    }

    private static void Check(string path)
    {
        try
        {
            using var sql = new Sql(path, SqliteOpenMode.ReadOnly);
            if (new FileInfo(path).Length == 0 || sql.Scalar("PRAGMA quick_check(1)") is not "ok")
                throw new InvalidDataException("it is damaged");
            if (sql.Scalar("PRAGMA user_version") is not SchemaVersion)
                throw new InvalidDataException("it was written by another version");

            // Another program's file may carry the same number, and every request would then fail on its tables.
            if (sql.Scalar(CountOfTables) is not long count || count != TableNames.Length)
                throw new InvalidDataException("it is not this server's");
        }
        catch (SqliteException error)
            when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            throw new InvalidDataException("it is damaged", error);
        }
    }
}
