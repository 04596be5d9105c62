using System.Collections.Concurrent;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quenvale.Server;

/// <summary>
/// Runs all work on one thread, one piece after another, so requests cannot interleave. Work that waits together is
/// made durable by one write to disk; each piece still takes effect whole or not at all, and ends only after that write.
/// </summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";
    private const string LockName = "server.lock";
    private const int MaxBatch = 64;

    // On Linux and macOS SQLite opens no file whose full path is longer than 512 bytes, and the longest that it opens here
    // is the journal of a database being created. Past that it tells only that it was "unable to open database file".
    // Windows allows longer paths.
    private const int MaxPathBytes = 512;
    private const string LongestFileName = FileName + DatabaseFile.DraftSuffix + "-journal";

    private readonly BlockingCollection<IJob> _queue = [];
    private readonly FileStream _folderLock;
    private readonly Sql _sql;
    private readonly Thread _thread;
    private readonly Action<Exception>? _onDiskFull;

    /// <exception cref="ServerStartException">The folder is unwritable or in use, or its database is unusable.</exception>
    public Database(string folder, Action<Exception>? onDiskFull)
    {
        _onDiskFull = onDiskFull;
        CheckPath(folder);
        _folderLock = Lock(folder);

        // The database would read a relative name that begins with "file:" as an address with options of its own.
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            _sql = DatabaseFile.Open(path);
        }
        catch (Exception error)
            when (error is InvalidDataException or SqliteException or IOException or UnauthorizedAccessException)
        {
            _folderLock.Dispose();
            throw new ServerStartException(
                $"Cannot use the saved data in {path}: {error.Message.TrimEnd('.')}. The file was left as it is.",
                error
            );
        }
        _thread = new(Work) { Name = "Quenvale database", IsBackground = true };
        _thread.Start();
    }

    private interface IJob
    {
        Exception? Error { get; }

        /// <summary>Does the work, and tells whether its changes are to be kept.</summary>
        bool Run(Sql sql);

        void Finish(Exception? commitError);
    }

    /// <summary>Runs the work as a transaction of its own: an exception undoes it and fails the task.</summary>
    public Task<T> RunAsync<T>(Func<Sql, T> work)
    {
        var job = new Job<T>(work);
        _queue.Add(job);
        return job.Task;
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join();
        _sql.Dispose();
        _folderLock.Dispose();
    }

    private static void CheckPath(string folder)
    {
        // As from a script whose variable for the folder was not set.
        if (folder.Length == 0)
            throw new ServerStartException(
                "Cannot use the data folder: its path is empty.",
                new ArgumentException("The path is empty.", nameof(folder))
            );

        var length = Encoding.UTF8.GetByteCount(Path.Combine(Path.GetFullPath(folder), LongestFileName));
        if (!OperatingSystem.IsWindows() && length > MaxPathBytes)
        {
            var room = MaxPathBytes - Encoding.UTF8.GetByteCount(LongestFileName) - 1;
            throw new ServerStartException(
                $"Cannot use the data folder {folder}: its path is too long for the database, which allows {room} bytes.",
                new PathTooLongException($"The database's files would have paths of {length} bytes.")
            );
        }
    }

    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            Directory.CreateDirectory(folder);
            return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var reason =
                error is IOException && LockFile.IsHeld(path) ? "another copy is using it" : "it cannot be written to";
            throw new ServerStartException($"Cannot use the data folder {folder}: {reason}.", error);
        }
    }

    /// <summary>Whether a request failed because the disk is full; such failures go to the full-disk handler alone.</summary>
    public static bool IsDiskFull(Exception? error) =>
        error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL };

    private void Work()
    {
        List<IJob> batch = [];
        foreach (var first in _queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && _queue.TryTake(out var next))
                batch.Add(next);
            var commitError = Commit(batch);
            if (batch.Select(job => job.Error).Append(commitError).FirstOrDefault(IsDiskFull) is { } full)
                _onDiskFull?.Invoke(full);
            batch.ForEach(job => job.Finish(commitError));
            batch.Clear();
        }
    }

    private SqliteException? Commit(List<IJob> batch)
    {
        try
        {
            // Left over from a batch that failed, as on a full disk.
            if (_sql.IsInTransaction)
                _sql.Execute("ROLLBACK");

            _sql.Execute("BEGIN IMMEDIATE");
            foreach (var job in batch)
            {
                _sql.Execute("SAVEPOINT job");
                if (!job.Run(_sql))
                    _sql.Execute("ROLLBACK TO job");
                _sql.Execute("RELEASE job");
            }
            _sql.Execute("COMMIT");
            return null;
        }
        catch (SqliteException error)
        {
            return error;
        }
    }

    private sealed class Job<T>(Func<Sql, T> work)
        : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously),
            IJob
    {
        private T? _result;

        public Exception? Error { get; private set; }

        public bool Run(Sql sql)
        {
            try
            {
                _result = work(sql);
            }
            catch (Exception error)
            {
                Error = error;
            }
            return Error is null;
        }

        public void Finish(Exception? commitError)
        {
            if ((commitError ?? Error) is { } error)
                SetException(error);
            else
                SetResult(_result!);
        }
    }
}
