/*
 * Runs a chain of calls in which Fire sets a trigger and books the next Fire after a random wait;
 * Start begins it at once or after a first wait.
 */
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>Sets one of its animator's triggers, chosen at random, at random intervals (idle fidgets).</summary>
public sealed class RandomTrigger : Behaviour
{
    public float Min { get; set; } = 2f;

    public float Max { get; set; } = 5f;

    public List<string> TNames { get; } = [];

    public bool TriggerAtStart { get; set; } = true;

    public bool Stopped { get; private set; }

    protected override void Start()
    {
        if (TriggerAtStart)
        {
            Fire();
        }
        else
        {
            Invoke(Fire, CosmeticRandom.Range(Min, Max));
        }
    }

    private void Fire()
    {
        if (TNames.Count == 0)
        {
            // Ends the chain: nothing is booked, so names added later do not restart it.
            Stopped = true;
            return;
        }

        // A hidden object skips the trigger, but the next call is still booked.
        if (Object.ActiveInHierarchy)
        {
            GetComponent<Animator>()?.SetTrigger(TNames[CosmeticRandom.Range(0, TNames.Count)]);
        }

        Invoke(Fire, CosmeticRandom.Range(Min, Max));
    }
}
