/*
 * Checks the queue that writes files on a background worker: each job's callback makes the bytes,
 * and its task tells whether a file was written. A job still waiting is replaced by a later one
 * for the same path. Files and the list filled by the callbacks are read only once WaitForAll or
 * the job's task has finished.
 */
using System.Text;
using Tornaby.Engine.Storage;

namespace Tornaby.Engine.Tests.Storage;

[Collection("World")]
public sealed class BackgroundWritesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tornaby-writes-");

    public void Dispose()
    {
        // Writes under way must finish before their folder is deleted.
        BackgroundWrites.WaitForAll();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task WritesWaitingForTheWorker_AreReplacedByTheLatest_AndRunInQueueOrder()
    {
        var first = Path.Combine(folder.FullName, "first");
        var second = Path.Combine(folder.FullName, "second");
        var release = new ManualResetEventSlim();
        var made = new List<string>();
        // This job blocks the worker until release is set, so the jobs queued below are certain to
        // be still waiting when they meet.
        var holding = BackgroundWrites.Queue(first, () =>
        {
            release.Wait();
            return Content(made, "first");
        });
        var older = BackgroundWrites.Queue(second, () => Content(made, "old"));
        var newer = BackgroundWrites.Queue(second, () => Content(made, "new"));
        // Null content means nothing to write: the task gives false and no file appears.
        var nothing = BackgroundWrites.Queue(Path.Combine(folder.FullName, "none"), () => null);

        // Both callers share one task, so whoever queued the old content also learns when the new
        // is written.
        Assert.Same(older, newer);
        Assert.True(BackgroundWrites.IsPending(second));
        release.Set();
        BackgroundWrites.WaitForAll();

        Assert.True(await holding);
        Assert.True(await newer);
        Assert.False(await nothing);
        Assert.Equal(["first", "new"], made);
        Assert.Equal("new", File.ReadAllText(second));
        Assert.False(BackgroundWrites.IsPending(second));
        Assert.False(File.Exists(Path.Combine(folder.FullName, "none")));
    }

    [Fact]
    public async Task ARefusedWrite_IsHeardBeforeItsTaskEnds_AndTheNextWriteStillRuns()
    {
        var refusedPath = Path.Combine(folder.FullName, "missing", "file");
        File.WriteAllText(Path.Combine(folder.FullName, "missing"), "a file where a folder should be");
        Exception? heard = null;
        // The handler sets heard, which is read straight after the await, so it must have run
        // before the task ended.
        var refused = BackgroundWrites.Queue(refusedPath, () => [1], exception => heard = exception);
        var after = BackgroundWrites.Queue(Path.Combine(folder.FullName, "after"), () => [2]);

        await Assert.ThrowsAnyAsync<IOException>(() => refused);
        Assert.IsAssignableFrom<IOException>(heard);
        Assert.True(await after);
    }

    private static byte[] Content(List<string> made, string text)
    {
        made.Add(text);
        return Encoding.UTF8.GetBytes(text);
    }
}
