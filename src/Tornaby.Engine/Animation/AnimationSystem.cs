/*
 * Keeps one static list of animators and registers Run as a world system whenever Add finds no
 * live entry in that list. Remove only blanks an entry, so indices stay valid if an animator is
 * destroyed while Run is looping; Run drops the blanks after its loop.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Animation;

/// <summary>Steps every animator in the animation phase of the frame, in creation order.</summary>
internal static class AnimationSystem
{
    private const string Name = "animators";
    private static readonly List<Animator?> Animators = [];
    private static int holes;

    public static void Add(Animator animator)
    {
        if (Animators.Count == holes)
        {
            // The system list outlives world resets; installing again by name replaces it.
            World.AddSystem(FramePhase.Animation, Name, Run);
        }

        Animators.Add(animator);
    }

    public static void Remove(Animator animator)
    {
        var index = Animators.IndexOf(animator);
        if (index >= 0)
        {
            Animators[index] = null;
            holes++;
        }
    }

    private static void Run()
    {
        // Read once, so an animator added by a callback during the loop waits for the next run.
        var count = Animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = Animators[i];
            if (animator is { IsActiveAndEnabled: true })
            {
                try
                {
                    animator.Step(animator.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"animator on '{animator.Object.Name}'");
                }
            }
        }

        // With 40 blanks, a list of 100 is compacted (40 > 25) but one of 200 is not (40 < 50).
        if (holes > 32 && holes > Animators.Count / 4)
        {
            Animators.RemoveAll(static a => a is null);
            holes = 0;
        }
    }
}
