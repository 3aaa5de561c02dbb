/*
 * Requests wait in lists that Step drains later in the frame. RunTimedDestroys hands due objects
 * to Destroy, where IsDestroyPending keeps an object from being queued twice. FlushDestroys, after
 * the last layout pass, takes components before objects.
 */
namespace Tornaby.Engine.Core;

/// <summary>Destroys: asked for during a frame, they happen at its end (or when their time is due).</summary>
public static partial class World
{
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        DestroyQueue.Add(target);
    }

    public static void Destroy(SceneObject? target, float seconds)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        // Due is in scaled time: 2 seconds asked at Elapsed 10 falls due at 12, and a TimeScale of
        // 0 holds it back.
        TimedDestroys.Add((target, Time.Elapsed + seconds));
    }

    /// <summary>Destroys at once, inside the current callback (for example a duplicate in its Awake).</summary>
    public static void DestroyImmediate(SceneObject? target) => target?.DestroyNow();

    internal static void DestroyComponent(Component component) => ComponentDestroyQueue.Add(component);

    private static void RunTimedDestroys()
    {
        if (TimedDestroys.Count == 0)
        {
            return;
        }

        var now = Time.Elapsed;
        // Backwards, so RemoveAt shifts only entries already checked.
        for (var i = TimedDestroys.Count - 1; i >= 0; i--)
        {
            if (TimedDestroys[i].Due <= now)
            {
                Destroy(TimedDestroys[i].Target);
                TimedDestroys.RemoveAt(i);
            }
        }
    }

    private static void FlushDestroys()
    {
        while (ComponentDestroyQueue.Count > 0)
        {
            var component = ComponentDestroyQueue[^1];
            ComponentDestroyQueue.RemoveAt(ComponentDestroyQueue.Count - 1);
            // A component can be queued twice or die with its object first; a Transform stays as
            // long as its object.
            if (component.IsDestroyed || component is Transform)
            {
                continue;
            }

            if (component is Behaviour behaviour)
            {
                behaviour.Teardown(behaviour.Object.ActiveInHierarchy);
            }

            component.MarkDestroyed();
            component.Object.RemoveComponent(component);
        }

        // Count is read again each pass, so objects queued by teardown callbacks go in this flush
        // too.
        while (DestroyQueue.Count > 0)
        {
            var target = DestroyQueue[0];
            DestroyQueue.RemoveAt(0);
            target.DestroyNow();
        }

        // Unregister leaves nulls so that indexes hold during updates. With 65 nulls, a list of
        // 200 is compacted (65 > 50), one of 400 is not.
        if (removedBehaviours > 64 && removedBehaviours > Behaviours.Count / 4)
        {
            Behaviours.RemoveAll(static b => b is null);
            removedBehaviours = 0;
        }
    }
}
