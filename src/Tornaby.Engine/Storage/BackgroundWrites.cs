namespace Tornaby.Engine.Storage;

/// <summary>
/// Replaces files on one worker, each through <see cref="AtomicFile"/>, so that the game thread never waits for the
/// disk. Writes run one at a time, in the order their paths were queued. A path has at most one write waiting: a newer
/// one takes its place, so the latest content wins and both callers get the same task. The content is made on the
/// worker, when the write's turn comes. A quit and a store that opens a file wait for what is queued; the worker is a
/// foreground thread while it has work, so a process that ends its main method waits for it too.
/// </summary>
public static class BackgroundWrites
{
    private static readonly object Gate = new();
    private static readonly Queue<string> Order = new();
    private static readonly Dictionary<string, Job> Waiting = new(StringComparer.Ordinal);
    private static string? writing;
    private static Thread? worker;
    private static bool draining;

    /// <summary>
    /// Queues a write of <paramref name="path"/>. The task is true once the file holds the content, false when the
    /// content came as null (nothing written), and faults with the disk's refusal, which <paramref name="refused"/>
    /// hears first, on the worker.
    /// </summary>
    public static Task<bool> Queue(string path, Func<byte[]?> content, Action<Exception>? refused = null)
    {
        path = Path.GetFullPath(path);
        lock (Gate)
        {
            if (Waiting.TryGetValue(path, out var queued))
            {
                queued.Content = content;
                queued.Refused = refused;
                return queued.Done.Task;
            }

            var job = new Job(content, refused);
            Waiting[path] = job;
            Order.Enqueue(path);
            if (!draining)
            {
                draining = true;
                worker = new Thread(Drain) { IsBackground = false, Name = "file writes" };
                worker.Start();
            }

            return job.Done.Task;
        }
    }

    /// <summary>Whether a write of <paramref name="path"/> waits or runs.</summary>
    public static bool IsPending(string path)
    {
        path = Path.GetFullPath(path);
        lock (Gate)
        {
            return Waiting.ContainsKey(path) || writing == path;
        }
    }

    /// <summary>Waits until a queued write of <paramref name="path"/> is over; at once when there is none.</summary>
    public static void WaitFor(string path)
    {
        if (IsPending(path))
        {
            WaitForAll();
        }
    }

    /// <summary>Waits until every queued write is over, those queued meanwhile too.</summary>
    public static void WaitForAll()
    {
        while (true)
        {
            Thread? running;
            lock (Gate)
            {
                if (!draining)
                {
                    return;
                }

                running = worker;
            }

            // A write's own work (its content, its refusal) never waits for itself.
            if (running is null || running == Thread.CurrentThread)
            {
                return;
            }

            running.Join();
        }
    }

    private static void Drain()
    {
        while (true)
        {
            string path;
            Job job;
            lock (Gate)
            {
                writing = null;
                if (!Order.TryDequeue(out var next))
                {
                    draining = false;
                    return;
                }

                path = next;
                job = Waiting[path];
                Waiting.Remove(path);
                writing = path;
            }

            try
            {
                if (job.Content() is { } bytes)
                {
                    AtomicFile.Write(path, bytes);
                    job.Done.SetResult(true);
                }
                else
                {
                    job.Done.SetResult(false);
                }
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                job.Refused?.Invoke(exception);
                job.Done.SetException(exception);
            }
        }
    }

    private sealed class Job(Func<byte[]?> content, Action<Exception>? refused)
    {
        public Func<byte[]?> Content { get; set; } = content;

        public Action<Exception>? Refused { get; set; } = refused;

        // Continuations run on their own threads, never inside the worker's next write.
        public TaskCompletionSource<bool> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
