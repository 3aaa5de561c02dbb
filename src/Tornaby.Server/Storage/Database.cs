using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Hosting;

namespace Tornaby.Server.Storage;

/// <summary>
/// The server's SQLite file in write-ahead mode. Units of work that write go to one writer, which takes them in
/// the order they came and commits the units waiting together in one transaction, each behind a savepoint of its
/// own: a unit that throws rolls back its own changes only, and one disk sync covers the whole batch. A unit's
/// task ends only once its batch is on disk, so a killed server keeps every answered request. Reads that need no
/// writer run at once on pooled connections, each seeing the last commit.
/// </summary>
public sealed class Database : IDisposable
{
    private const string FileName = "tornaby.db";
    private const string UnitSavepoint = "SAVEPOINT unit";
    private const string UndoUnit = "ROLLBACK TO unit";
    private const string ReleaseUnit = "RELEASE unit";

    /// <summary>The most units one transaction commits; later ones wait for the next.</summary>
    private const int MaxBatch = 64;

    private const int MaxIdleReaders = 16;

    private readonly SqliteConnection connection;
    private readonly string readerConnection;
    private readonly BlockingCollection<Unit> queue = [];
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly Thread writer;
    private readonly Stages? stages;
    private long batches;

    private Database(SqliteConnection connection, string readerConnection, Stages? stages)
    {
        this.connection = connection;
        this.readerConnection = readerConnection;
        this.stages = stages;
        writer = new Thread(Write) { IsBackground = true, Name = "database writer" };
    }

    /// <summary>Transactions committed so far; each holds one or more units.</summary>
    public long Batches => Interlocked.Read(ref batches);

    /// <summary>Opens (or makes) the file in the folder; <paramref name="stages"/>, when given, hears how long units wait and work.</summary>
    public static Database Open(string folder, Stages? stages = null)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;");
            Upgrade(connection);
            builder.Mode = SqliteOpenMode.ReadOnly;
            var database = new Database(connection, builder.ToString(), stages);
            database.writer.Start();
            return database;
        }
        catch (SqliteException exception)
        {
            connection.Dispose();
            throw new ServerStartException($"the database in {folder} cannot be opened: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Queues one unit of work for the writer; the task ends with its result once the unit's transaction has
    /// committed, or with what it threw, when only its own changes were undone.
    /// </summary>
    public Task<T> RunAsync<T>(Func<SqliteTransaction, T> work)
    {
        var unit = new Unit<T>(work) { Queued = Stopwatch.GetTimestamp() };
        try
        {
            queue.Add(unit);
        }
        catch (InvalidOperationException exception)
        {
            throw new ObjectDisposedException("the database is closed", exception);
        }

        return unit.Done;
    }

    /// <summary>Runs one unit of work as <see cref="RunAsync{T}"/> does and waits for its commit; never from inside a unit.</summary>
    public T Run<T>(Func<SqliteTransaction, T> work)
    {
        if (Thread.CurrentThread == writer)
        {
            throw new InvalidOperationException("a unit of work cannot wait for another unit");
        }

        return RunAsync(work).GetAwaiter().GetResult();
    }

    /// <summary>Reads in a transaction of its own on a pooled connection, beside the writer, as of the last commit.</summary>
    public T Read<T>(Func<SqliteTransaction, T> work)
    {
        var reader = TakeReader();
        var keep = false;
        try
        {
            using (var transaction = reader.BeginTransaction(deferred: true))
            using (DocumentCache.Begin())
            {
                var result = work(transaction);
                transaction.Commit();
                keep = true;
                return result;
            }
        }
        finally
        {
            if (keep && readers.Count < MaxIdleReaders)
            {
                readers.Add(reader);
            }
            else
            {
                reader.Dispose();
            }
        }
    }

    /// <summary>Lets the queued units finish, then closes the file.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        if (Thread.CurrentThread != writer)
        {
            writer.Join();
        }

        connection.Dispose();
        while (readers.TryTake(out var reader))
        {
            reader.Dispose();
        }

        queue.Dispose();
    }

    private SqliteConnection TakeReader()
    {
        if (readers.TryTake(out var pooled))
        {
            return pooled;
        }

        var reader = new SqliteConnection(readerConnection);
        reader.Open();
        Execute(reader, "PRAGMA busy_timeout=5000;");
        return reader;
    }

    private void Write()
    {
        stages?.WriterStarted();
        var batch = new List<Unit>(MaxBatch);
        foreach (var first in queue.GetConsumingEnumerable())
        {
            // What waits now goes in with the first; what comes meanwhile waits for the next batch.
            batch.Add(first);
            while (batch.Count < MaxBatch && queue.TryTake(out var next))
            {
                batch.Add(next);
            }

            Commit(batch);
            foreach (var unit in batch)
            {
                unit.Finish();
            }

            batch.Clear();
        }
    }

    private void Commit(List<Unit> batch)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var unit in batch)
            {
                var began = Stopwatch.GetTimestamp();
                stages?.Since(Stages.Queue, unit.Queued);
                // Savepoints on kept statements: the library's own prepare them anew each time.
                transaction.Execute(UnitSavepoint);
                try
                {
                    using var documents = DocumentCache.Begin();
                    unit.Work(transaction);
                }
                catch (Exception exception)
                {
                    unit.Failure = exception;
                    transaction.Execute(UndoUnit);
                }

                transaction.Execute(ReleaseUnit);
                stages?.Since(Stages.Work, began);
                unit.Worked = Stopwatch.GetTimestamp();
            }

            var committing = Stopwatch.GetTimestamp();
            transaction.Commit();
            Interlocked.Increment(ref batches);
            if (stages is not null)
            {
                stages.Since(Stages.Commit, committing);
                stages.Since(Stages.Batch, started);
                foreach (var unit in batch)
                {
                    stages.Since(Stages.Held, unit.Worked);
                }
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The transaction itself broke (a full disk, a lost file): nothing of this batch was stored.
            foreach (var unit in batch)
            {
                unit.Failure ??= exception;
            }
        }
    }

    private static void Upgrade(SqliteConnection connection)
    {
        var seen = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
        for (var step = seen; step < Schema.Steps.Length; step++)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, Schema.Steps[step], transaction);
            Execute(connection, $"PRAGMA user_version={step + 1}", transaction);
            transaction.Commit();
        }
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>One queued unit of work and how it ended.</summary>
    private abstract class Unit
    {
        public Exception? Failure { get; set; }

        /// <summary>When it was queued and when its work ended, as <see cref="Stopwatch"/> timestamps.</summary>
        public long Queued { get; init; }

        public long Worked { get; set; }

        public abstract void Work(SqliteTransaction transaction);

        /// <summary>Tells the waiting caller, once the batch has committed or failed.</summary>
        public abstract void Finish();
    }

    private sealed class Unit<T>(Func<SqliteTransaction, T> work) : Unit
    {
        // Callers go on elsewhere, never on the writer's thread.
        private readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T result = default!;

        public Task<T> Done => done.Task;

        public override void Work(SqliteTransaction transaction) => result = work(transaction);

        public override void Finish()
        {
            if (Failure is { } failure)
            {
                done.SetException(failure);
            }
            else
            {
                done.SetResult(result);
            }
        }
    }
}
