using Tornaby.Engine.Animation;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>On entering its state, fires the next trigger of a cycle (or a random one).</summary>
public sealed class AnimNodeCycleStateMachine : StateBehaviour
{
    public List<string> TriggerNames { get; } = [];

    public bool IsRandom { get; set; }

    public int Index { get; set; }

    protected internal override void OnStateEnter(Animator animator)
    {
        if (TriggerNames.Count == 0)
        {
            return;
        }

        if (IsRandom)
        {
            Index = CosmeticRandom.Range(0, TriggerNames.Count);
        }

        animator.SetTrigger(TriggerNames[Index]);
        Index = (Index + 1) % TriggerNames.Count;
    }
}
