using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// What a hero figure's clips call at their frames: sounds and voices, particles, draw order, tint and
/// camera, other animators, the arena's music. It sits on the animated figure, so clip events reach it by
/// name; heroes' looks call it directly too. Topics live in partial files beside this one.
/// </summary>
public sealed partial class AnimationEventHelper : Behaviour
{
    /// <summary>The camera the arena runs; none outside a battle.</summary>
    public static IBattleCamera? Camera { get; set; }

    /// <summary>The hero the figure speaks about (a pet riding a hero names that hero).</summary>
    public UnitName? unitName;

    /// <summary>Animators that events address by index.</summary>
    public List<Animator?> animators = [];

    /// <summary>Raised by <see cref="CallAction"/>.</summary>
    public event Action? action;

    public void ShakeCamera(int preset) => Camera?.Shake(preset, false);

    public void ShakeCameraForce(int preset) => Camera?.Shake(preset, true);

    public void ZoomOutIn(float hold) => Camera?.ZoomOutIn(hold);

    public void CallAction() => action?.Invoke();

    /// <summary>Sets a trigger on an addressed animator that exists and is active.</summary>
    public void AnimatorTriggerSeter(ClipEvent clipEvent)
    {
        if (AnimatorAt(clipEvent.IntArgument) is { } animator)
        {
            animator.SetTrigger(clipEvent.StringArgument);
        }
    }

    /// <summary>"first:second": the first trigger now, the second after the event's delay.</summary>
    public void AnimatorTempTriggerSeter(ClipEvent clipEvent)
    {
        var names = clipEvent.StringArgument.Split(':');
        if (names.Length != 2 || AnimatorAt(clipEvent.IntArgument) is not { } animator)
        {
            return;
        }

        animator.SetTrigger(names[0]);
        StartRoutine(Later(clipEvent.FloatArgument, () => animator.SetTrigger(names[1])));
    }

    private Animator? AnimatorAt(int index) =>
        index >= 0 && index < animators.Count && animators[index] is { IsDestroyed: false } animator && animator.Object.ActiveInHierarchy ? animator : null;

    private static System.Collections.IEnumerator Later(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
