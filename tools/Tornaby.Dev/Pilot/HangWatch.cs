using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Diagnostics.Runtime;

namespace Tornaby.Dev.Pilot;

/// <summary>
/// A call into a client that has not come back in <see cref="Limit"/> of wall time is a hang, never a silent wait:
/// the watch writes what was called and every managed thread's stack to the error output, runs what the caller
/// asked to be told (the monkey names its kept logs), and ends the process with <see cref="ExitCode"/>. A frame
/// of a busy machine takes well under a second, so the limit is minutes.
/// </summary>
public static class HangWatch
{
    public const int ExitCode = 3;

    private static readonly ConcurrentDictionary<int, (long Since, string What)> Calls = new();
    private static readonly ConcurrentDictionary<Spell, (long Since, string What, TimeSpan Limit)> Spells = new();
    private static readonly Lock Gate = new();
    private static Thread? watcher;

    public static TimeSpan Limit { get; set; } = TimeSpan.FromMinutes(3);

    /// <summary>Lines to add to a hang's report; called on the watch's thread just before the process ends.</summary>
    public static event Action<TextWriter>? Reporting;

    /// <summary>Runs one call, watched; a call made inside a watched call shares its start.</summary>
    public static T Watch<T>(string what, Func<T> call)
    {
        var thread = Environment.CurrentManagedThreadId;
        var outer = Calls.TryAdd(thread, (Stopwatch.GetTimestamp(), what));
        EnsureWatcher();
        try
        {
            return call();
        }
        finally
        {
            if (outer)
            {
                Calls.TryRemove(thread, out _);
            }
        }
    }

    /// <summary>
    /// Watches a stretch that is not one call (a test with its server's start and stop, say) until the returned
    /// handle is disposed: past <paramref name="limit"/> it is reported and ends the process as a hung call does.
    /// </summary>
    public static IDisposable WatchSpell(string what, TimeSpan limit)
    {
        var spell = new Spell();
        Spells[spell] = (Stopwatch.GetTimestamp(), what, limit);
        EnsureWatcher();
        return spell;
    }

    private sealed class Spell : IDisposable
    {
        public void Dispose() => Spells.TryRemove(this, out _);
    }

    private static void EnsureWatcher()
    {
        if (watcher is not null)
        {
            return;
        }

        lock (Gate)
        {
            watcher ??= new Thread(Run) { IsBackground = true, Name = "hang watch" };
            if (!watcher.IsAlive)
            {
                watcher.Start();
            }
        }
    }

    private static void Run()
    {
        while (true)
        {
            Thread.Sleep(TimeSpan.FromSeconds(5));
            foreach (var (thread, (since, what)) in Calls)
            {
                var waited = Stopwatch.GetElapsedTime(since);
                if (waited >= Limit)
                {
                    Report($"{what} on thread {thread}", waited);
                    Environment.Exit(ExitCode);
                }
            }

            foreach (var (_, (since, what, limit)) in Spells)
            {
                var waited = Stopwatch.GetElapsedTime(since);
                if (waited >= limit)
                {
                    Report(what, waited);
                    Environment.Exit(ExitCode);
                }
            }
        }
    }

    private static void Report(string what, TimeSpan waited)
    {
        var error = Console.Error;
        error.WriteLine($"hang: {what} has not come back in {(int)waited.TotalSeconds} s");
        try
        {
            WriteStacks(error);
        }
        catch (Exception exception) when (exception is ClrDiagnosticsException or IOException or InvalidOperationException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            error.WriteLine($"hang: the threads' stacks could not be read: {exception.Message}");
        }

        Reporting?.Invoke(error);
        error.Flush();
    }

    /// <summary>A snapshot of this process, read as a crash dump would be: each managed thread's frames, innermost first.</summary>
    public static void WriteStacks(TextWriter error)
    {
        using var target = DataTarget.CreateSnapshotAndAttach(Environment.ProcessId);
        // The runtime's own reader of its structures ships beside it.
        var reader = Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), OperatingSystem.IsWindows() ? "mscordaccore.dll" : OperatingSystem.IsMacOS() ? "libmscordaccore.dylib" : "libmscordaccore.so");
        using var runtime = target.ClrVersions[0].CreateRuntime(reader, ignoreMismatch: true);
        foreach (var thread in runtime.Threads.Where(static t => t.IsAlive))
        {
            var frames = thread.EnumerateStackTrace().Take(40).Select(static f => f.Method?.Signature ?? f.FrameName).Where(static f => f is not null).ToList();
            if (frames.Count == 0)
            {
                continue;
            }

            error.WriteLine($"thread {thread.ManagedThreadId} (system {thread.OSThreadId}):");
            foreach (var frame in frames)
            {
                error.WriteLine("    " + frame);
            }
        }
    }
}
