using Microsoft.Data.Sqlite;

namespace Quenvale.Server;

/// <summary>Opens the database, and creates it where there is none. One that cannot be trusted is left untouched.</summary>
internal static class DatabaseFile
{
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

    /// <exception cref="InvalidDataException">The file is damaged, or not of this server.</exception>
    public static Sql Open(string path)
    {
        var isEmpty = !File.Exists(path) || CheckAndTellIfEmpty(path);
        var sql = new Sql(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            sql.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            if (isEmpty)
                sql.Execute($"BEGIN; {Schema} PRAGMA user_version = {SchemaVersion}; COMMIT;");
            return sql;
        }
        catch
        {
            sql.Dispose();
            throw;
        }
    }

    private static bool CheckAndTellIfEmpty(string path)
    {
        try
        {
            using var sql = new Sql(path, SqliteOpenMode.ReadOnly);
            if (sql.Scalar("PRAGMA quick_check(1)") is not "ok")
                throw new InvalidDataException("it is damaged");
            if (sql.Scalar("SELECT count(*) FROM sqlite_schema") is 0L)
                return true;
            if (sql.Scalar("PRAGMA user_version") is not SchemaVersion)
                throw new InvalidDataException("it was written by another version");
            return false;
        }
        catch (SqliteException error)
            when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            throw new InvalidDataException("it is damaged", error);
        }
    }
}
