using Tornaby.Engine.Animation;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// The shared figure clips (content/clips/figure_*.json) and an animator that plays them. The clips
/// address parts by path below the figure ("Body/headJoint/head"), so one clip moves every puppet.
/// </summary>
public static class PuppetAnimations
{
    public const string Idle = "Idle";
    public const string Attack = "Attack";
    public const string Hit = "Hit";
    public const string Death = "Death";

    /// <summary>The trigger that plays <see cref="Death"/>; nothing leaves it.</summary>
    public const string Die = "Die";

    /// <summary>Idle breathing by default; "Attack" and "Hit" play once and return; "Die" ends in death.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("figure").Trigger(Attack, Hit, Die);
        var idle = controller.State(Idle, Clips.Get("figure_idle"));
        var attack = controller.State(Attack, Clips.Get("figure_attack"));
        var hit = controller.State(Hit, Clips.Get("figure_hit"));
        controller.State(Death, Clips.Get("figure_death"));
        foreach (var state in (ReadOnlySpan<AnimatorState>)[idle, attack, hit])
        {
            state.To(Death).If(Die);
            state.To(Hit).If(Hit);
            state.To(Attack).If(Attack);
        }

        attack.To(Idle).AfterExit();
        hit.To(Idle).AfterExit();
        controller.Base.DefaultState = Idle;
        return controller;
    }

    /// <summary>Adds an animator with <see cref="Controller"/> to the figure.</summary>
    public static Animator Animate(Puppet puppet)
    {
        var animator = puppet.Object.GetComponent<Animator>() ?? puppet.Object.AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }
}
