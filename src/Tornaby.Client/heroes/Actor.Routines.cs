using System.Collections;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    private readonly List<Routine> actorRoutines = [];

    /// <summary>Starts a timed routine on the hero and keeps it, so death, revival and resync can stop it.</summary>
    public Routine? startActorCoroutine(IEnumerator? routine)
    {
        if (routine is null || IsDestroyed || !Object.ActiveInHierarchy)
        {
            return null;
        }

        actorRoutines.RemoveAll(static running => running.IsDone);
        var started = StartRoutine(routine);
        if (!started.IsDone)
        {
            actorRoutines.Add(started);
        }

        return started;
    }

    /// <summary>Stops every routine started through <see cref="startActorCoroutine"/>.</summary>
    public void stopAllActorCoroutine()
    {
        foreach (var routine in actorRoutines)
        {
            routine.Stop();
        }

        actorRoutines.Clear();
    }
}
