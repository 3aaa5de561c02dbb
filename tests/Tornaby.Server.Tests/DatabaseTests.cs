using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private readonly string folder = TestServer.NewFolder();

    [Fact]
    public async Task Waiting_units_commit_together_in_their_order_and_a_failing_one_undoes_only_its_own_changes()
    {
        using var database = Open();
        using var writing = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var first = Block(database, writing, go);
        var batches = database.Batches;

        // Queued while the writer is busy, so they wait together: one refused after writing, one whose statement fails.
        var units = Enumerable.Range(1, 5).Select(n => database.RunAsync(data =>
        {
            data.Execute("INSERT INTO scratch (n) VALUES ($n)", ("$n", n));
            return n switch
            {
                3 => throw new RequestRefused("not this one"),
                4 => data.Execute("INSERT INTO nowhere (n) VALUES (1)"),
                _ => n,
            };
        })).ToArray();

        // Reads do not wait for the writer, and see nothing uncommitted.
        Assert.Equal([0], Numbers(database));
        go.Set();
        await first;

        Assert.Equal(1, await units[0]);
        await Assert.ThrowsAsync<RequestRefused>(() => units[2]);
        await Assert.ThrowsAsync<SqliteException>(() => units[3]);
        Assert.Equal(5, await units[4]);
        Assert.Equal([0, 1, 2, 5], Numbers(database));
        Assert.Equal(batches + 2, database.Batches);
    }

    [Fact]
    public async Task A_stop_lets_the_queued_units_finish_and_a_unit_cannot_wait_for_another()
    {
        var database = Open();
        using var writing = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var first = Block(database, writing, go);
        var queued = database.RunAsync(data => data.Execute("INSERT INTO scratch (n) VALUES (7)"));
        var nested = database.RunAsync(data => database.Run(_ => 0));
        var stop = Task.Run(database.Dispose);
        go.Set();
        await Task.WhenAll(first, queued, stop);

        await Assert.ThrowsAsync<InvalidOperationException>(() => nested);
        Assert.Throws<ObjectDisposedException>(() => { _ = database.RunAsync(_ => 0); });
        using var reopened = Database.Open(folder);
        Assert.Equal([0, 7], Numbers(reopened));
    }

    [Fact]
    public async Task A_statement_is_prepared_once_per_connection_and_one_still_being_read_is_not_lent_again()
    {
        using var database = Open();
        const string Select = "SELECT n FROM scratch WHERE n >= $least ORDER BY n";
        await database.RunAsync(data => data.Execute("INSERT INTO scratch (n) VALUES (1), (2)"));

        var (again, inner) = await database.RunAsync(data =>
        {
            SqliteCommand first;
            using (first = data.Command(Select, ("$least", 0)))
            {
                using var reader = first.ExecuteReader();
                reader.Read();
                // The same text while the first is being read: a command of its own, with its own parameters.
                var inner = Column(data.Command(Select, ("$least", 2)));
                var outer = new List<long> { reader.GetInt64(0) };
                while (reader.Read())
                {
                    outer.Add(reader.GetInt64(0));
                }

                Assert.Equal([0, 1, 2], outer);
                Assert.Equal([2], inner);
            }

            using var second = data.Command(Select, ("$least", 1));
            return (ReferenceEquals(first, second), Column(second));
        });

        Assert.True(again);
        Assert.Equal([1, 2], inner);

        // A kept statement that failed in a refused unit serves the next unit, on the writer and on a reader.
        const string Insert = "INSERT INTO scratch (n) VALUES (abs($n))";
        await Assert.ThrowsAsync<SqliteException>(() => database.RunAsync(data => data.Execute(Insert, ("$n", long.MinValue))));
        await database.RunAsync(data => data.Execute(Insert, ("$n", 3)));
        Assert.Equal([0, 1, 2, 3], Numbers(database));
        Assert.Equal([3], database.Read(data => Column(data.Command(Select, ("$least", 3)))));
    }

    [Fact]
    public async Task The_log_reaches_the_file_beside_the_writer_and_a_unit_may_read_what_committed_before_it()
    {
        using var database = Open();
        var file = new FileInfo(Path.Combine(folder, "tornaby.db"));
        file.Refresh();
        var before = file.Length;
        // Far fewer pages than a commit would ever copy into the file by itself.
        await database.RunAsync(data => data.Execute("CREATE TABLE blobs (b BLOB); INSERT INTO blobs (b) VALUES (zeroblob(200000))"));

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (file.Length < before + 200000 && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            await Task.Delay(50);
            file.Refresh();
        }

        Assert.True(file.Length >= before + 200000, $"the file stayed {file.Length} bytes");

        // A read from inside a unit sees the batches before it and does not wait for its own.
        var seen = await database.RunAsync(data => Numbers(database)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal([0], seen);
    }

    [Fact]
    public async Task A_unit_that_answers_at_once_goes_on_on_the_sync_thread_once_on_disk_and_may_not_wait_there()
    {
        using var database = Open();

        // On a pool thread, with no context to post the rest to: as a link's requests run.
        await Task.Run(async () =>
        {
            await database.RunAsync(data => data.Execute("INSERT INTO scratch (n) VALUES (1)"));
            Assert.False(database.OnSyncThread);

            await database.RunThenAnswerAsync(data => data.Execute("INSERT INTO scratch (n) VALUES (2)"));
            Assert.True(database.OnSyncThread);
            Assert.Equal([0, 1, 2], Numbers(database));
            Assert.Throws<InvalidOperationException>(() => database.Run(_ => 0));

            // A refused one goes on there too, with what it threw.
            await Assert.ThrowsAsync<RequestRefused>(() => database.RunThenAnswerAsync<int>(_ => throw new RequestRefused("no")));
            Assert.True(database.OnSyncThread);
            await Task.Yield();
            Assert.False(database.OnSyncThread);
        });
    }

    [Fact]
    public void The_native_library_keeps_no_count_of_its_memory_so_the_writer_and_readers_share_no_lock_for_it()
    {
        // The count lives under one lock for the whole process, which the writer waited on about once a unit.
        using var database = Open();
        database.Run(data => data.Execute("INSERT INTO scratch (n) VALUES (1)"));
        Assert.Equal([0, 1], Numbers(database));
        Assert.Equal(0, SQLitePCL.raw.sqlite3_memory_used());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Database Open()
    {
        var database = Database.Open(folder);
        database.Run(data => data.Execute("CREATE TABLE scratch (n INTEGER); INSERT INTO scratch (n) VALUES (0)"));
        return database;
    }

    // A unit that holds the writer until told to go, returned once the writer is inside it.
    private static Task<int> Block(Database database, ManualResetEventSlim writing, ManualResetEventSlim go)
    {
        var unit = database.RunAsync(_ =>
        {
            writing.Set();
            go.Wait();
            return 0;
        });
        writing.Wait();
        return unit;
    }

    private static List<long> Column(SqliteCommand command)
    {
        using (command)
        {
            using var reader = command.ExecuteReader();
            var numbers = new List<long>();
            while (reader.Read())
            {
                numbers.Add(reader.GetInt64(0));
            }

            return numbers;
        }
    }

    private static List<long> Numbers(Database database) => database.Read(data =>
    {
        using var command = data.Command("SELECT n FROM scratch ORDER BY rowid");
        using var reader = command.ExecuteReader();
        var numbers = new List<long>();
        while (reader.Read())
        {
            numbers.Add(reader.GetInt64(0));
        }

        return numbers;
    });
}
