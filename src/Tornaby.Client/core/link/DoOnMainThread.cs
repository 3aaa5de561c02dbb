using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Link;

/// <summary>
/// The one place where any thread hands work to the main thread: posted actions run in the next
/// frame, in posting order. One dispatcher lives for the whole run and survives scene loads.
/// </summary>
public sealed class DoOnMainThread : PersistentSingleton<DoOnMainThread>
{
    public const string ObjectName = "DoOnMainThread";

    /// <summary>Posted and not yet taken by a frame; its monitor is the dispatcher's only lock.</summary>
    private readonly List<Action> Queue = [];

    /// <summary>The batch the current frame runs; main thread only.</summary>
    private readonly List<Action> LocalQueue = [];

    private volatile bool QueueEmpty = true;

    /// <summary>
    /// The single dispatcher, found or created when unset. Finding and creating are main-thread work;
    /// the start scene makes the dispatcher before any other thread can post.
    /// </summary>
    public static DoOnMainThread Instance
    {
        get
        {
            if (Current.Exists())
            {
                return Current!;
            }

            Current = World.FindFirst<DoOnMainThread>(includeInactive: true);
            if (!Current.Exists())
            {
                Current = new SceneObject(ObjectName).AddComponent<DoOnMainThread>();
            }

            return Current!;
        }
    }

    /// <summary>The dispatcher if one exists; safe to read from any thread.</summary>
    public static DoOnMainThread? Existing => Current.Exists() ? Current : null;

    /// <summary>Posts an action for the next frame. Any thread; returns at once.</summary>
    public void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (Queue)
        {
            Queue.Add(action);
            QueueEmpty = false;
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game time. Main thread only.</summary>
    public void CallWithDelay(Action? action, float delay) => StartRoutine(new DelayRoutine(action, delay));

    /// <summary>Drops every posted action that no frame has taken yet; the batch running now is left alone. Any thread.</summary>
    public void Clear()
    {
        if (QueueEmpty)
        {
            return;
        }

        lock (Queue)
        {
            Queue.Clear();
            QueueEmpty = true;
        }
    }



    protected override void Update()
    {
        if (QueueEmpty)
        {
            return;
        }

        LocalQueue.Clear();
        lock (Queue)
        {
            LocalQueue.AddRange(Queue);
            Queue.Clear();
            QueueEmpty = true;
        }

        // Each action is guarded: one that fails must not drop the server pushes queued behind it.
        for (var i = 0; i < LocalQueue.Count; i++)
        {
            try
            {
                LocalQueue[i]();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "main-thread action");
            }
        }

        LocalQueue.Clear();
    }
}
