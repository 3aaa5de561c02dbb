using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How the Mechanic shows: sparks where his spanner lands, a cog shield bursting open over the hero he
/// shields, and his robot: it drops in beside its host, hops and sprinkles green crosses over the team at
/// every heal, chatters in its own voice while he turns to answer it, and topples over when its host falls.
/// </summary>
public sealed class MechanicLook : HeroLook
{
    public const string Marks = "heroes/Mechanic/marks";
    public const string Boost = "FirstAbility_Boost";
    public const string Talk = "Talk";

    /// <summary>The robot's triggers.</summary>
    public const string RobotEnter = "Enter";
    public const string RobotEnterSync = "EnterSync";
    public const string RobotHealTrigger = "Heal";
    public const string RobotDeath = "Death";

    /// <summary>Seconds the robot stays on the field after its host fell.</summary>
    public float robotHideDelay = 8f;

    private SpriteRenderer? robot;
    private Animator? robotAnimator;
    private Actor? robotHost;
    private Routine? robotMove;
    private Routine? robotHide;

    private Mechanic Mechanic => (Mechanic)Hero;

    /// <summary>The robot's build takes the bar away for its length.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SecondAbility ? (0f, 2.7f) : null;

    public override string AbilityTrigger(ActionType actionType) =>
        actionType == ActionType.FirstAbility && Mechanic.fst_isDamageBoosted ? Boost : base.AbilityTrigger(actionType);

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        foreach (var each in hits)
        {
            if (actionType == ActionType.FirstAbility)
            {
                Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, Mechanic.fst_isDamageBoosted ? 1.6f : 1f);
            }
            else if (actionType == ActionType.SecondAbility && each.target.isMine == Hero.isMine)
            {
                Burst(each.target, PuppetSlots.Head, MechanicParticles.Cogs);
            }
        }
    }

    /// <summary>The robot heals from its host: it arrives the first time, hops otherwise, and the crosses land with the heal.</summary>
    public void RobotHeal(Actor host, float delay, bool arriving)
    {
        ShowRobot(host, arriving);
        if (!arriving)
        {
            robotMove = StartRoutine(Hop());
            robotAnimator?.SetTrigger(RobotHealTrigger);
        }

        StartRoutine(HealCrosses(delay));
    }

    /// <summary>The robot follows what the model holds: a restored battle shows it at once, a fallen host topples it.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var host = FindHost();
        if (host is not null && host != robotHost)
        {
            ShowRobot(host, arriving: false);
            robotAnimator?.SetTrigger(RobotEnterSync);
        }
        else if (host is null && robotHost is not null)
        {
            robotHost = null;
            robotMove?.Stop();
            robotMove = StartRoutine(Topple());
            robotAnimator?.SetTrigger(RobotDeath);
        }
    }

    private Actor? FindHost()
    {
        foreach (var member in Hero.OwnTeam)
        {
            if (!member.isDead && member.ActiveEffect<AE_MechRobot>(AEnum.AE_MechRobot) is { } held && held.effectCauser == Hero)
            {
                return member;
            }
        }

        return null;
    }

    private void ShowRobot(Actor host, bool arriving)
    {
        robotHide?.Stop();
        robotMove?.Stop();
        robotHost = host;
        var shown = robot ??= MakeRobot();
        shown.Object.SetActive(true);
        shown.Color = Color.White;
        shown.Object.Transform.LocalRotation = 0f;
        shown.Object.Transform.Position = Spot(host);
        if (arriving)
        {
            robotMove = StartRoutine(Enter(shown));
            robotAnimator?.SetTrigger(RobotEnter);
        }
    }

    /// <summary>Beside the host's feet, on the side away from the enemy.</summary>
    private Vector2 Spot(Actor host) => host.Object.Transform.Position + new Vector2(host.isMine ? -2.6f : 2.6f, 0.2f);

    private SpriteRenderer MakeRobot()
    {
        var renderer = new SceneObject("MechRobot").AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteLibrary.Get(Marks, "robot");
        renderer.SortingLayer = Figure?.SortingLayer ?? "Default";
        renderer.SortingOrder = (Figure?.SortingOrder ?? 0) + 50;
        renderer.FlipX = !Hero.isMine;
        renderer.Object.AddComponent<MechRobotVoiceAnimEvent>().effectCauser = Hero;
        robotAnimator = Animate.Use(renderer.Object, RobotController());
        return renderer;
    }

    /// <summary>The robot breathes while it waits; its arrival, heals and fall squash it and carry its voice lines.</summary>
    private static AnimatorController RobotController()
    {
        var controller = new AnimatorController("mech robot").Trigger(RobotEnter, RobotEnterSync, RobotHealTrigger, RobotDeath);
        var idle = controller.State("Idle", Clips.Get("heroes/Mechanic/robot_idle"));
        controller.Base.DefaultState = idle.Name;
        (string Trigger, string Clip)[] moves = [(RobotEnter, "robot_enter"), (RobotEnterSync, "robot_entersync"), (RobotHealTrigger, "robot_heal"), (RobotDeath, "robot_death")];
        foreach (var (trigger, clip) in moves)
        {
            var state = controller.State(trigger, Clips.Get("heroes/Mechanic/" + clip));
            controller.AnyState(trigger).If(trigger);
            if (trigger != RobotDeath)
            {
                state.To(idle.Name).AfterExit();
            }
        }

        return controller;
    }

    private IEnumerator Enter(SpriteRenderer shown)
    {
        var ground = shown.Object.Transform.Position;
        for (var elapsed = 0f; elapsed < 0.5f; elapsed += Time.DeltaTime)
        {
            var fall = 1f - (elapsed / 0.5f);
            shown.Object.Transform.Position = ground + new Vector2(0f, 8f * fall * fall);
            yield return null;
        }

        shown.Object.Transform.Position = ground;
        Burst(robotHost ?? Hero, PuppetSlots.Custom, ParticleEffects.DustPuff, 0.6f);
    }

    private IEnumerator Hop()
    {
        if (robot is not { } shown || robotHost is not { } host)
        {
            yield break;
        }

        var ground = Spot(host);
        for (var elapsed = 0f; elapsed < 0.4f; elapsed += Time.DeltaTime)
        {
            var t = elapsed / 0.4f;
            shown.Object.Transform.Position = ground + new Vector2(0f, 1.6f * 4f * t * (1f - t));
            yield return null;
        }

        shown.Object.Transform.Position = ground;
    }

    private IEnumerator HealCrosses(float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var member in Hero.OwnTeam)
        {
            if (!member.isDead)
            {
                Burst(member, PuppetSlots.Hit, MechanicParticles.HealCrosses);
            }
        }
    }

    private IEnumerator Topple()
    {
        if (robot is not { } shown)
        {
            yield break;
        }

        var lean = Hero.isMine ? 80f : -80f;
        for (var elapsed = 0f; elapsed < 0.6f; elapsed += Time.DeltaTime)
        {
            shown.Object.Transform.LocalRotation = lean * (elapsed / 0.6f);
            yield return null;
        }

        shown.Object.Transform.LocalRotation = lean;
        robotHide = StartRoutine(HideRobot(shown));
    }

    private IEnumerator HideRobot(SpriteRenderer shown)
    {
        yield return Wait.Seconds(robotHideDelay - 1f);
        for (var elapsed = 0f; elapsed < 1f; elapsed += Time.DeltaTime)
        {
            shown.Color = Color.White.WithAlpha(1f - elapsed);
            yield return null;
        }

        shown.Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        robot?.Object.Destroy();
        base.OnDestroy();
    }
}
