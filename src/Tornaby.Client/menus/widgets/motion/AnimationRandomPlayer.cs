using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>Starts its animation at a random point, so copies of one animation do not move in step.</summary>
public sealed class AnimationRandomPlayer : Behaviour
{
    public const string State = "Play_Random";

    public Animator? Mecanim { get; set; }

    public float RandomValue { get; set; }

    protected override void Start()
    {
        RandomValue += CosmeticRandom.Range(0f, 0.7f);
        (Mecanim ?? GetComponent<Animator>())?.Play(State, 0, RandomValue);
    }
}
