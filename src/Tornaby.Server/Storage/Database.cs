using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Hosting;

namespace Tornaby.Server.Storage;

/// <summary>
/// The server's SQLite file in write-ahead mode. Units of work that write go to one writer, which takes them in
/// the order they came and commits the units waiting together in one transaction, each behind a savepoint of its
/// own: a unit that throws rolls back its own changes only. The writer does not wait for the disk: a second
/// thread syncs the log after each commit, one sync for every batch committed meanwhile, while the writer goes on
/// with the next. A unit's task ends only once its batch is on disk, so a killed server, or a machine that loses
/// power, keeps every answered request. Reads that need no writer run at once on pooled connections, each seeing
/// the last commit, and end only once what they saw is on disk too.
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

    /// <summary>How often the log's pages are copied into the file, beside the writer, when something was committed.</summary>
    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromSeconds(1);

    /// <summary>Whether the native library keeps no count of its memory: see <see cref="StopCountingMemory"/>.</summary>
    internal static readonly bool MemoryUncounted;

    private readonly SqliteConnection connection;
    private readonly string readerConnection;
    private readonly BlockingCollection<Unit> queue = [];
    private readonly BlockingCollection<Committed> committedBatches = [];
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly Thread writer;
    private readonly Thread syncer;
    private readonly Thread checkpointer;
    private readonly SqliteConnection checkpointing;
    private readonly AutoResetEvent checkpointDue = new(false);
    private volatile bool closed;
    private readonly string logPath;
    private readonly Stages? stages;
    private readonly object syncing = new();
    private FileStream? log;
    private long batches;

    // Batches numbered from 1 just before their commit, so a reader that sees one knows its number; the last number
    // whose log is on disk, changed under the lock.
    private long committing;
    private long synced;
    private Exception? syncFailure;

    // Reads waiting for a batch to be on disk, in the order they came; one behind a later batch's waits for that one.
    private readonly Queue<(long Batch, TaskCompletionSource Done)> waiters = new();

    static Database() => MemoryUncounted = StopCountingMemory();

    private Database(SqliteConnection connection, SqliteConnection checkpointing, string readerConnection, string logPath, Stages? stages)
    {
        this.connection = connection;
        this.checkpointing = checkpointing;
        this.readerConnection = readerConnection;
        this.logPath = logPath;
        this.stages = stages;
        writer = new Thread(Write) { IsBackground = true, Name = "database writer" };
        syncer = new Thread(Sync) { IsBackground = true, Name = "database sync" };
        checkpointer = new Thread(Checkpoint) { IsBackground = true, Name = "database checkpoint" };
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
            // From here the log is synced by the database's own thread after each commit, and copied into the file
            // by another (which syncs the log first and the file after), so a commit only writes the log.
            Execute(connection, "PRAGMA synchronous=NORMAL; PRAGMA wal_autocheckpoint=0;");
            var checkpointing = new SqliteConnection(builder.ToString());
            checkpointing.Open();
            Execute(checkpointing, "PRAGMA busy_timeout=5000;");
            builder.Mode = SqliteOpenMode.ReadOnly;
            var database = new Database(connection, checkpointing, builder.ToString(), builder.DataSource + "-wal", stages);
            database.writer.Start();
            database.syncer.Start();
            database.checkpointer.Start();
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

        return stages is null ? unit.Done : Resumed(unit, stages);
    }

    /// <summary>
    /// Queues a unit as <see cref="RunAsync{T}"/> does, but its caller goes on at once on the thread that learnt the
    /// unit is on disk, with no wait for another thread: for sending a short answer straight after the commit. The
    /// caller must leave that thread (<see cref="OnSyncThread"/>) before anything long or anything that waits for the
    /// database, as the units after it are told only once it has.
    /// </summary>
    public Task<T> RunThenAnswerAsync<T>(Func<SqliteTransaction, T> work)
    {
        var unit = new Unit<T>(work, goOnAtOnce: true) { Queued = Stopwatch.GetTimestamp() };
        try
        {
            queue.Add(unit);
        }
        catch (InvalidOperationException exception)
        {
            throw new ObjectDisposedException("the database is closed", exception);
        }

        return stages is null ? unit.Done : Resumed(unit, stages);
    }

    /// <summary>Whether this is the thread that tells units their commit is on disk: see <see cref="RunThenAnswerAsync{T}"/>.</summary>
    public bool OnSyncThread => Thread.CurrentThread == syncer;

    // How long a finished unit's caller waits for a thread to go on with.
    private static async Task<T> Resumed<T>(Unit<T> unit, Stages stages)
    {
        try
        {
            return await unit.Done;
        }
        finally
        {
            stages.Since(Stages.Resume, unit.FinishedAt);
        }
    }

    /// <summary>Runs one unit of work as <see cref="RunAsync{T}"/> does and waits for its commit; never from inside a unit.</summary>
    public T Run<T>(Func<SqliteTransaction, T> work)
    {
        if (Thread.CurrentThread == writer || Thread.CurrentThread == syncer)
        {
            throw new InvalidOperationException("a unit of work, or the sync it waits for, cannot wait for another unit");
        }

        return RunAsync(work).GetAwaiter().GetResult();
    }

    /// <summary>Reads in a transaction of its own on a pooled connection, beside the writer, as of the last commit.</summary>
    public T Read<T>(Func<SqliteTransaction, T> work)
    {
        var (result, seen) = ReadNow(work);
        AwaitSynced(seen);
        return result;
    }

    /// <summary>
    /// Reads as <see cref="Read{T}"/> does, and waits for what it saw to be on disk without holding a thread: for
    /// a request's reads after its commit, which may see later commits still being synced.
    /// </summary>
    public async Task<T> ReadAsync<T>(Func<SqliteTransaction, T> work)
    {
        var (result, seen) = ReadNow(work);
        await SyncedAsync(seen);
        return result;
    }

    // The result, and the number of the last batch it may have seen: nothing of it may leave before that is on disk.
    private (T Result, long Seen) ReadNow<T>(Func<SqliteTransaction, T> work)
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
                return (result, Interlocked.Read(ref committing));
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
        if (Thread.CurrentThread != writer && Thread.CurrentThread != syncer)
        {
            writer.Join();
            syncer.Join();
        }

        closed = true;
        checkpointDue.Set();
        if (Thread.CurrentThread != checkpointer)
        {
            checkpointer.Join();
        }

        checkpointing.Dispose();
        checkpointDue.Dispose();
        connection.Dispose();
        log?.Dispose();
        while (readers.TryTake(out var reader))
        {
            reader.Dispose();
        }

        queue.Dispose();
        committedBatches.Dispose();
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
        try
        {
            foreach (var first in queue.GetConsumingEnumerable())
            {
                // What waits now goes in with the first; what comes meanwhile waits for the next batch.
                var batch = new List<Unit>(Math.Min(MaxBatch, queue.Count + 1)) { first };
                while (batch.Count < MaxBatch && queue.TryTake(out var next))
                {
                    batch.Add(next);
                }

                // The sync thread tells the units once the log is on disk; the writer goes on at once.
                committedBatches.Add(new Committed(Commit(batch), batch));
            }
        }
        finally
        {
            committedBatches.CompleteAdding();
        }
    }

    /// <summary>
    /// Syncs the log once for every batch committed since the last sync, then tells their units; a failed sync
    /// fails them all, as nothing says their changes are on disk.
    /// </summary>
    private void Sync()
    {
        var group = new List<Committed>();
        foreach (var first in committedBatches.GetConsumingEnumerable())
        {
            group.Add(first);
            while (committedBatches.TryTake(out var next))
            {
                group.Add(next);
            }

            var started = Stopwatch.GetTimestamp();
            Exception? failure = null;
            try
            {
                SyncLog();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                failure = exception;
            }

            stages?.Since(Stages.Sync, started);
            lock (syncing)
            {
                synced = group[^1].Number;
                syncFailure = failure;
                Monitor.PulseAll(syncing);
                while (waiters.Count > 0 && waiters.Peek().Batch <= synced)
                {
                    var waiter = waiters.Dequeue();
                    if (failure is null)
                    {
                        waiter.Done.SetResult();
                    }
                    else
                    {
                        waiter.Done.SetException(new IOException("what was read may not be on disk", failure));
                    }
                }
            }

            foreach (var (_, batch) in group)
            {
                foreach (var unit in batch)
                {
                    unit.Failure ??= failure;
                    unit.Finish();
                    stages?.Since(Stages.Held, unit.Worked);
                }
            }

            group.Clear();
        }
    }

    /// <summary>
    /// Copies the log's pages into the file every so often, beside the writer, whose next transaction then begins
    /// the log again; pages that readers still use wait for the next turn.
    /// </summary>
    private void Checkpoint()
    {
        var copied = 0L;
        while (true)
        {
            checkpointDue.WaitOne(CheckpointEvery);
            var committed = Interlocked.Read(ref committing);
            if (closed)
            {
                return;
            }

            if (committed == copied)
            {
                continue;
            }

            copied = committed;

            var started = Stopwatch.GetTimestamp();
            try
            {
                Execute(checkpointing, "PRAGMA wal_checkpoint(PASSIVE);");
            }
            catch (SqliteException)
            {
                // Busy or short of room: the log stays whole and the next turn tries again.
            }

            stages?.Since(Stages.Checkpoint, started);
        }
    }

    /// <summary>Puts the log's written pages on disk; a log not made yet has nothing to sync.</summary>
    private void SyncLog()
    {
        if (log is null)
        {
            if (!File.Exists(logPath))
            {
                return;
            }

            // The writer's connection keeps the log from being removed while the database is open.
            log = new FileStream(logPath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }

        log.Flush(flushToDisk: true);
    }

    /// <summary>Ends once the batch numbered <paramref name="batch"/> and those before it are on disk.</summary>
    private Task SyncedAsync(long batch)
    {
        if (Volatile.Read(ref synced) >= batch)
        {
            return Task.CompletedTask;
        }

        lock (syncing)
        {
            if (synced >= batch)
            {
                return syncFailure is { } failure ? Task.FromException(new IOException("what was read may not be on disk", failure)) : Task.CompletedTask;
            }

            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            waiters.Enqueue((batch, done));
            return done.Task;
        }
    }

    /// <summary>Waits until the batch numbered <paramref name="batch"/> and those before it are on disk.</summary>
    private void AwaitSynced(long batch)
    {
        if (Volatile.Read(ref synced) >= batch)
        {
            return;
        }

        if (Thread.CurrentThread == syncer)
        {
            throw new InvalidOperationException("the sync thread cannot wait for its own sync");
        }

        lock (syncing)
        {
            while (synced < batch)
            {
                Monitor.Wait(syncing);
            }

            if (syncFailure is { } failure)
            {
                throw new IOException("what was read may not be on disk", failure);
            }
        }
    }

    /// <summary>Commits one batch and returns its number.</summary>
    private long Commit(List<Unit> batch)
    {
        var started = Stopwatch.GetTimestamp();
        var number = 0L;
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

            var ended = Stopwatch.GetTimestamp();
            number = Interlocked.Increment(ref committing);
            transaction.Commit();
            Interlocked.Increment(ref batches);
            if (stages is not null)
            {
                stages.Since(Stages.Commit, ended);
                stages.Since(Stages.Batch, started);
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

        return number == 0 ? Interlocked.Increment(ref committing) : number;
    }

    /// <summary>
    /// By default the native library counts every allocation and free under one lock for the whole process, so
    /// the writer, allocating for each statement, waited on that lock about once a unit while the pooled readers
    /// allocated beside it. Nothing here reads those counts. It can only be turned off before the library's first
    /// connection; when something opened one earlier, the counting stays and only the waits do.
    /// </summary>
    private static bool StopCountingMemory()
    {
        // Making a connection, without opening it, loads the native library.
        using (new SqliteConnection())
        {
        }

        return SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0) == SQLitePCL.raw.SQLITE_OK;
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

    /// <summary>A committed batch waiting for its sync, by its number.</summary>
    private readonly record struct Committed(long Number, List<Unit> Units);

    /// <summary>One queued unit of work and how it ended.</summary>
    private abstract class Unit
    {
        public Exception? Failure { get; set; }

        /// <summary>When it was queued and when its work ended, as <see cref="Stopwatch"/> timestamps.</summary>
        public long Queued { get; init; }

        public long Worked { get; set; }

        public long FinishedAt { get; protected set; }

        public abstract void Work(SqliteTransaction transaction);

        /// <summary>Tells the waiting caller, once the batch has committed or failed.</summary>
        public abstract void Finish();
    }

    private sealed class Unit<T>(Func<SqliteTransaction, T> work, bool goOnAtOnce = false) : Unit
    {
        // Callers go on elsewhere, never on the writer's thread; on the sync thread only those that asked to.
        private readonly TaskCompletionSource<T> done = new(goOnAtOnce ? TaskCreationOptions.None : TaskCreationOptions.RunContinuationsAsynchronously);
        private T result = default!;

        public Task<T> Done => done.Task;

        public override void Work(SqliteTransaction transaction) => result = work(transaction);

        public override void Finish()
        {
            FinishedAt = Stopwatch.GetTimestamp();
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
