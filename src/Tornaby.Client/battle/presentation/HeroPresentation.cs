using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>
/// A hero as the arena shows it: a cut-out puppet facing the other team, its health bar over its head,
/// hit numbers and reactions, the black fade and death stone of a death, and the way back of a revival.
/// It only reads the model; every timed piece runs through the hero's routine list.
/// </summary>
public partial class HeroPresentation : ActorPresentation
{
    public const float BattleScale = 0.9f;
    public const float TrailDelay = 0.3f;
    public const float TrailSeconds = 0.35f;
    public const float StoneScale = 0.8f;
    public const float ActingSeconds = 1.2f;
    public const string ActingLayer = "Character6";
    public const float BarCeiling = 8.6f;
    public const float MaxWidth = 5.6f;

    private Vector2? spot;

    public Actor Hero { get; private set; } = null!;

    public Puppet Body { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    /// <summary>The hero's own look, when its class has one: its triggers and the effects of its abilities.</summary>
    public HeroLook? Look { get; private set; }

    public HealthBar? Bar { get; private set; }

    public SpriteRenderer Stone { get; private set; } = null!;

    /// <summary>The ellipse under the feet; a fallen hero's stone brings its own.</summary>
    public SceneObject? Shadow { get; private set; }

    /// <summary>The projectile template the hero throws before each focused hit lands; none for heroes that strike close.</summary>
    public string? Throws { get; set; }

    /// <summary>The arena's shown hit numbers follow a replay's rule for hidden marks.</summary>
    public bool IsReplay { get; set; }

    /// <summary>
    /// The least room a hero takes in its row: enough for its health bar beside its neighbour's, so that no
    /// bar covers the next one's level badge however slim the figures.
    /// </summary>
    public static float MinWidth => (HealthBarBuilder.Room / SvgSprite.ArtUnitsPerWorldUnit) - HeroPlacement.Gap;

    /// <summary>
    /// The room the figure takes in its row at battle scale; long props may reach over a neighbour,
    /// so the width counts within the body's usual range.
    /// </summary>
    public float Width => Math.Clamp(Body.BoundarySize.X * BattleScale, MinWidth, MaxWidth);


    /// <summary>An anchor of a hero's figure ("HitSlot"); the hero's own object when it shows no figure.</summary>
    public static SceneObject Anchor(Actor actor, string slot) => actor.View is HeroPresentation shown ? shown.Body.Slot(slot) : actor.Object;

    /// <summary>Where markers start: just over the bar.</summary>
    public Vector2 OverHead => Hero.Transform.Position + new Vector2(0f, BarHeight + 1.6f);

    /// <summary>Where a hit's number starts: even at its biggest it stands over the bar and its level badge, so it never hides the hit points it changed.</summary>
    public Vector2 NumberStart => Hero.Transform.Position + new Vector2(0f, BarTop + HitNumber.HalfHeight + NumberGap);

    /// <summary>The top of the bar's level badge, in world units over the hero's feet.</summary>
    public float BarTop => BarHeight + HealthBarBuilder.BadgeReach;

    private const float NumberGap = 0.1f;

    private float HeadHeight => Body.BoundaryMax.Y * BattleScale;

    /// <summary>The bar rides over the head; tall hair or hats do not lift it into the display's top row.</summary>
    private float BarHeight => Math.Min(HeadHeight, BarCeiling) + 1.2f;

    public override void Build(Actor actor)
    {
        Hero = actor;
        BuildBody(actor);
        _ = HeroTemplate.MakeSoundsAhead(actor.actorName);
        var layer = SortingLayer(actor);
        Body.SortingLayer = layer;
        Body.FacingLeft = !actor.isMine;
        Stone = StoneFor(actor, layer);
        Shadow = ShadowFor(actor, layer);
        actor.visualHitPoint = actor.hitPoint;
        if (actor.isHealthBarNeeded)
        {
            Bar = HealthBarBuilder.Create(actor.isMine, actor.level, actor.maxHitPoint);
            HealthBarBuilder.Attach(Bar, actor.Object, new Vector2(0f, BarHeight), "Canvas0");
        }
    }

    public override void BuildMenu(Actor actor)
    {
        Hero = actor;
        BuildBody(actor);
    }

    public override void SetEventLeagueTarget(bool on) => Bar?.LeagueTarget.SetActive(on);

    public override void SetHealthBar(Actor actor, float hitPoint)
    {
        if (Bar is null)
        {
            return;
        }

        // Scripted battles set a hero's maximum after its bar was built.
        if (Bar.MaxHitPoint != MathF.Max(actor.maxHitPoint, 1f))
        {
            Bar.SetMaxHitPoints(actor.maxHitPoint);
        }

        StopTrail();
        Bar.SetHitPoints(hitPoint);
    }

    public override void AdjustPosition(Actor actor)
    {
        spot ??= ComputeSpot(actor);
        actor.Transform.LocalPosition = spot.Value;

        // Death, revival and resync stop the hero's routines, so it steps back into its row here too.
        Body.SortingLayer = SortingLayer(actor);
        Body.Transform.LocalPosition = Vector2.Zero;
    }

    public override void PlayAbilityAnim(Actor actor, ActionType actionType, float delay)
    {
        actor.startActorCoroutine(InFrontWhileActing(delay + ActingSeconds));
        var trigger = Look?.AbilityTrigger(actionType) ?? PuppetAnimations.Attack;
        Look?.AbilityAnimStarting(actionType, delay);
        if (delay <= 0f)
        {
            Animator.SetTrigger(trigger);
            return;
        }

        actor.startActorCoroutine(TriggerLater(trigger, delay));
    }

    public override void PlayInitialEffects(Actor actor, IReadOnlyList<TargetDamage> hits, ActionType actionType) =>
        Look?.PlayInitialEffects(hits, actionType);

    public override void PlayRandomTarget(Actor actor) => Marker.Show(BattleArt.StunStar, OverHead, 1.2f);

    public override IEnumerator? WaitForPlayEffects(Actor actor, IReadOnlyList<TargetDamage> hits, ActionType actionType, float delayTime, TargetDamage hit, bool isDamageMissed) =>
        PlayEffects(hits, actionType, delayTime, hit, isDamageMissed);

    public override void EffectChanged(Actor actor, AEnum kind)
    {
        var slot = HeroIndicators.Slot(kind);
        if (Bar is null || slot < 0)
        {
            return;
        }

        // The dynamites share one icon, lit while any is left.
        var effect = kind == AEnum.AE_Dynamite ? LiveDynamite(actor) : actor.GetEffectHolder(kind);
        var shown = effect is not null && effect.IsActive() && !actor.isDead && HeroIndicators.Visible(actor, effect, IsReplay);
        var mark = shown ? HeroIndicators.Mark(actor, effect!, IsReplay) : IndicatorMark.None;
        switch (kind)
        {
            case AEnum.AE_RandomTarget:
                // Zinat's charm has its own icon in place of the plain one.
                var byZinat = shown && effect is AE_RandomTarget { effectCauser: Zinat };
                Bar.SetIndicator(HeroIndicators.ZinatRandomTargetSlot, byZinat);
                Bar.SetIndicator(slot, shown && !byZinat);
                return;
            case AEnum.AE_GypsyAB3:
                RefreshGypsyLinks(actor);
                break;
        }

        Bar.SetIndicator(slot, shown, shown ? HeroIndicators.Count(effect!) : 0, mark);
    }

    private static AbilityEffect? LiveDynamite(Actor actor)
    {
        foreach (var dynamite in actor.DynamiteEffectHolder ?? [])
        {
            if (dynamite.IsActive())
            {
                return dynamite;
            }
        }

        return null;
    }

    /// <summary>The far end of every live Gypsy link wears the link icon; a link that goes takes it away.</summary>
    private static void RefreshGypsyLinks(Actor changed)
    {
        for (var side = 0; side < 2; side++)
        {
            foreach (var hero in changed.Battle.Team(side == 0))
            {
                if (hero.View is HeroPresentation { Bar: { } bar })
                {
                    bar.SetIndicator(HeroIndicators.GypsyLinkSlot, !hero.isDead && IsLinkedByGypsy(changed, hero));
                }
            }
        }
    }

    private static bool IsLinkedByGypsy(Actor changed, Actor hero)
    {
        for (var side = 0; side < 2; side++)
        {
            foreach (var holder in changed.Battle.Team(side == 0))
            {
                if (!holder.isDead && holder.ActiveEffect<AE_GypsyAB3>(AEnum.AE_GypsyAB3)?.linkActor == hero)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static string SortingLayer(Actor actor) => "Character" + (4 - (2 * Math.Clamp(actor.orderIndex, 0, 2)) + (actor.isMine ? 1 : 0));

    private static SpriteRenderer StoneFor(Actor actor, string layer)
    {
        var node = new SceneObject("DeathStone", actor.Object);
        node.Transform.LocalScale = new Vector2(StoneScale, StoneScale);
        var stone = Pictures.Standing(node, BattleArt.DeathStone);
        stone.SortingLayer = layer;
        stone.SortingOrder = 200;
        node.SetActive(false);
        return stone;
    }

    private static SceneObject ShadowFor(Actor actor, string layer)
    {
        var node = new SceneObject("Shadow", actor.Object);
        var shadow = Pictures.Centred(node, BattleArt.HeroShadow);
        shadow.SortingLayer = layer;
        shadow.SortingOrder = -100;
        return node;
    }

    /// <summary>The hero's own figure and animator when its template built them; else a shared figure with the shared clips.</summary>
    private void BuildBody(Actor actor)
    {
        Look = actor.Object.GetComponent<HeroLook>();
        if (Look is { Figure: { } figure, Animator: { } animator })
        {
            Body = figure;
            Animator = animator;
        }
        else
        {
            var art = SpriteLibrary.Art(HeroFigures.For(actor.actorName))
                ?? throw new InvalidOperationException($"no figure for {actor.actorName}");
            Body = Puppet.Create(art, actor.Object);
            Animator = PuppetAnimations.Animate(Body);
        }

        Body.Scale = BattleScale;
    }

    private Vector2 ComputeSpot(Actor actor)
    {
        var team = actor.Battle.Team(actor.isMine);
        var widths = new float[Math.Max(3, team.Count)];
        for (var i = 0; i < widths.Length; i++)
        {
            widths[i] = i < team.Count && team[i].View is HeroPresentation shown ? shown.Width : Width;
        }

        var camera = CameraController.Find();
        var halfWidth = camera?.FieldHalfWidth ?? CameraController.DefaultZoomIn * 16f / 9f;
        var slot = Math.Clamp(actor.orderIndex, 0, widths.Length - 1);
        var x = HeroPlacement.SpotX(slot, widths, halfWidth, camera?.worldEdgeXOffset ?? 1f, actor.isMine);
        return new Vector2(x, HeroPlacement.SpotY(slot));
    }

    /// <summary>The acting hero draws over its neighbours, then steps back into its row.</summary>
    private IEnumerator InFrontWhileActing(float seconds)
    {
        Body.SortingLayer = ActingLayer;
        yield return Wait.Seconds(seconds);
        Body.SortingLayer = SortingLayer(Hero);
    }

    private IEnumerator TriggerLater(string trigger, float delay)
    {
        yield return Wait.Seconds(delay);
        Animator.SetTrigger(trigger);
    }

    private IEnumerator PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, float delayTime, TargetDamage hit, bool isDamageMissed)
    {
        if (Throws is not null && hit.target.View is HeroPresentation aimed && ProjectileSync.Spawn(Throws) is { } shot)
        {
            var flight = Math.Min(Tornaby.Client.Battle.Projectile.DefaultFlight, delayTime);
            shot.seekTimeRef = flight;
            shot.Init(Body.Slot(PuppetSlots.HandFront), aimed.Body.Slot(PuppetSlots.Hit), Hero, !Hero.isMine, delayTime - flight,
                false, 0, false, false, true, hit.target, true, false);
        }

        yield return Wait.Seconds(delayTime);

        // A miss still sounds the blow; the missed mark and the dazed stars show only for a hit that had damage.
        Look?.PlayEffects(hits, actionType, hit);
        if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            CameraController.Find()?.ShakeCamera(0, false);
        }

        if (isDamageMissed && hit.damage != 0f)
        {
            if (hit.target.View is HeroPresentation target)
            {
                Marker.Show(BattleArt.Missed, target.OverHead, 1f);
            }

            Marker.Show(BattleArt.StunStar, OverHead, 1.2f);
        }
    }
}
