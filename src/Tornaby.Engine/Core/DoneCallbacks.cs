namespace Tornaby.Engine.Core;

/// <summary>
/// The callbacks waiting on a background job that finishes on the game thread. One added after it finished
/// runs at once; each runs once, and one that throws is logged without stopping the others.
/// </summary>
internal sealed class DoneCallbacks<T>(T job, Func<string> name)
{
    private readonly List<Action<T>> waiting = [];

    public bool IsDone { get; private set; }

    public void Add(Action<T> callback)
    {
        if (IsDone)
        {
            callback(job);
        }
        else
        {
            waiting.Add(callback);
        }
    }

    /// <summary>Done without running anything: what waited is dropped.</summary>
    public void Drop()
    {
        waiting.Clear();
        IsDone = true;
    }

    public void Run()
    {
        IsDone = true;
        var now = waiting.ToArray();
        waiting.Clear();
        foreach (var callback in now)
        {
            try
            {
                callback(job);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, name());
            }
        }
    }
}
