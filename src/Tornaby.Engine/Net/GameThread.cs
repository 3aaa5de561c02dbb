using System.Collections.Concurrent;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Net;

/// <summary>
/// Hands results of background work (downloads, pack loads) to the game thread: they are posted
/// from any thread and run at the start of the next frame, before updates, in the order posted.
/// </summary>
public static class GameThread
{
    private static readonly ConcurrentQueue<Action> Pending = new();
    private static int hooked;
    private static int generation;

    /// <summary>Which world the game thread serves; <see cref="World.Reset"/> starts a new one.</summary>
    public static int Generation => Volatile.Read(ref generation);

    /// <summary>Runs <paramref name="action"/> on the game thread during the next <see cref="World.Step"/>.</summary>
    public static void Post(Action action) => Pending.Enqueue(action);

    /// <summary>
    /// Posts the result of work started in <paramref name="startedIn"/>; it is dropped if the world was reset
    /// since, so that a late answer never reaches the next world's objects.
    /// </summary>
    public static void Post(int startedIn, Action action) =>
        Pending.Enqueue(() =>
        {
            if (startedIn == Generation)
            {
                action();
            }
        });

    /// <summary>Forgets what is queued and what is still running: a new world begins.</summary>
    internal static void Reset()
    {
        Interlocked.Increment(ref generation);
        Pending.Clear();
    }

    /// <summary>Runs everything posted so far. The frame does this itself; windowless tools may call it.</summary>
    public static void Drain()
    {
        // Only what was queued before the drain began runs now, so a callback that posts again waits a frame.
        for (var count = Pending.Count; count > 0 && Pending.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "background result");
            }
        }
    }

    /// <summary>Hooks the drain into the frame; call from the game thread before starting background work.</summary>
    internal static void Hook()
    {
        if (Interlocked.Exchange(ref hooked, 1) == 0)
        {
            World.AddSystem(FramePhase.Input, "background results", Drain);
        }
    }
}
