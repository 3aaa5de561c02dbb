using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Link;

/// <summary>
/// The one place where any thread hands work to the main thread: posted actions run in the next
/// frame, in posting order. One dispatcher lives for the whole run and survives scene loads.
/// </summary>
public sealed class DoOnMainThread : PersistentSingleton<DoOnMainThread>
{
    public const string ObjectName = "DoOnMainThread";

    /// <summary>Posted and not yet taken by a frame, each marked whether a scene's end keeps it; its monitor is the dispatcher's only lock.</summary>
    private readonly List<(Action Action, bool Lasting)> Queue = [];

    /// <summary>The batch the current frame runs; main thread only.</summary>
    private readonly List<(Action Action, bool Lasting)> LocalQueue = [];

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

    /// <summary>Posts an action for the next frame; the end of the scene drops it if no frame took it yet. Any thread; returns at once.</summary>
    public void RunOnMainThread(Action action) => Post(action, lasting: false);

    /// <summary>
    /// Posts player state from the server for the next frame, as <see cref="RunOnMainThread"/> does, but the end of a
    /// scene keeps it: a push every scene must hear is not lost because the battle or the menu closed as it came.
    /// Only the end of the link drops it. Any thread; returns at once.
    /// </summary>
    public void RunLastingOnMainThread(Action action) => Post(action, lasting: true);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game time. Main thread only.</summary>
    public void CallWithDelay(Action? action, float delay) => StartRoutine(new DelayRoutine(action, delay));

    /// <summary>
    /// The end of a scene: drops the posted actions that no frame has taken yet, but not the lasting ones; the batch
    /// running now is left alone. Any thread.
    /// </summary>
    public void Clear() => Drop(lastingToo: false);

    /// <summary>The end of the link: drops every posted action that no frame has taken yet, the lasting ones too. Any thread.</summary>
    public void ClearAll() => Drop(lastingToo: true);

    private void Post(Action action, bool lasting)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (Queue)
        {
            Queue.Add((action, lasting));
            QueueEmpty = false;
        }
    }

    private void Drop(bool lastingToo)
    {
        if (QueueEmpty)
        {
            return;
        }

        lock (Queue)
        {
            if (lastingToo)
            {
                Queue.Clear();
            }
            else
            {
                Queue.RemoveAll(static item => !item.Lasting);
            }

            QueueEmpty = Queue.Count == 0;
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
                LocalQueue[i].Action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "main-thread action");
            }
        }

        LocalQueue.Clear();
    }
}
