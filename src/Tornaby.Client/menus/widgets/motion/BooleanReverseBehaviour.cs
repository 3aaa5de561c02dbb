using Tornaby.Engine.Animation;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>On entering its state, sets a boolean parameter.</summary>
public sealed class BooleanReverseBehaviour : StateBehaviour
{
    public string BooleanName { get; set; } = "";

    public bool Flag { get; set; }

    protected internal override void OnStateEnter(Animator animator) => animator.SetBool(BooleanName, Flag);
}
