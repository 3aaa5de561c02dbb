using Tornaby.Engine.Animation;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>On entering its state, sets the weight of one animator layer.</summary>
public sealed class SetLayerWeight : StateBehaviour
{
    public int LayerIndex { get; set; }

    public float LayerWeight { get; set; }

    protected internal override void OnStateEnter(Animator animator) => animator.SetLayerWeight(LayerIndex, LayerWeight);
}
