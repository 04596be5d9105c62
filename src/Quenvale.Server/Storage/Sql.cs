using Microsoft.Data.Sqlite;

namespace Quenvale.Server;

/// <summary>A connection that prepares each statement once. Arguments are bound to $1, $2 and so on.</summary>
internal sealed class Sql : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _commands = [];

    public Sql(string path, SqliteOpenMode mode)
    {
        // Without pooling, closing really lets go of the file.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            ForeignKeys = true,
        };
        _connection = new(settings.ConnectionString);
        _connection.Open();
    }

    /// <summary>Whether the system let the file be opened for reading only, as it silently does with a protected file.</summary>
    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1;

    public bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0;

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Execute(string text, params ReadOnlySpan<object> arguments) => Bind(text, arguments).ExecuteNonQuery();

    /// <summary>The first column of the first row; null when there is no row or no value.</summary>
    public object? Scalar(string text, params ReadOnlySpan<object> arguments) =>
        Bind(text, arguments).ExecuteScalar() is not DBNull and var value ? value : null;

    public List<T> Query<T>(string text, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> arguments)
    {
        using var reader = Bind(text, arguments).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in _commands.Values)
            command.Dispose();
        _connection.Dispose();
    }

    private SqliteCommand Bind(string text, ReadOnlySpan<object> arguments)
    {
        if (!_commands.TryGetValue(text, out var command))
            _commands[text] = command = new(text, _connection);
        command.Parameters.Clear();
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command;
    }
}
