using Tornaby.Engine.Animation;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>Sends its state round again a set number of times.</summary>
public sealed class RepeatStateMachine : StateBehaviour
{
    public int RepeatTimes { get; set; }

    public string RepeatTriggerName { get; set; } = "";

    protected internal override void OnStateEnter(Animator animator)
    {
        if (RepeatTimes > 0)
        {
            animator.SetTrigger(RepeatTriggerName);
            RepeatTimes--;
        }
    }
}
