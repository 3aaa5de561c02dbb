/*
 * Draws Samurai's abilities from state the hero class computes: doHeadShotAnim picks the blow's
 * trigger and bursts, fst_ExtraDelay times the dash, and specialGrave swaps the gravestone
 * picture. PlayInitialEffects starts the dash or the dragon, PlayEffects adds bursts and the
 * healing glow, and LateUpdate compares the hero's blow counts with the last ones shown. The
 * movements are coroutines stepped by Time.DeltaTime, and they change only the picture, not the
 * damage.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Samurai shows: he dashes to the enemy and back for each blow, a counter of pips over every enemy he has
/// struck, a flash for a head strike, a healing glow on the ally he pays for, and for his special a dragon that
/// sweeps over the enemy team while he falls, leaving his own grave.
/// </summary>
public sealed class SamuraiLook : HeroLook
{
    public const string Props = "heroes/Samurai/props";
    public const string Headshot = "FirstAbility_Headshot";

    /// <summary>How far in front of the enemy the dash stops, in world units towards him.</summary>
    public float fst_xOffset = -4f;

    /// <summary>The dash leaves this long after the ability starts and waits at the enemy this long.</summary>
    public float fst_moveDelayTime = 0.05f;
    public float fst_WaitTime = 0.45f;
    public float fst_seekTime = 0.15f;
    public float fst_seekTime_back = 0.3f;

    private readonly TargetBadge?[] badges = new TargetBadge?[3];
    /// <summary>
    /// With badgeCount, remembers what each badge last showed, so LateUpdate calls Show only on a
    /// change.
    /// </summary>
    private readonly Actor?[] badgeOn = new Actor?[3];
    /// <summary>
    /// Blow counts start at 0, so -1 forces the first comparison to differ and the badges to be
    /// built.
    /// </summary>
    private readonly int[] badgeCount = [-1, -1, -1];
    private Routine? dash;
    private bool graveShown;

    private Samurai Samurai => (Samurai)Hero;

    /// <summary>He falls on his sword: the bar goes and does not come back.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility ? (0f, -1f) : null;

    /// <summary>
    /// Reads the flag CalcFirstActionTargets leaves behind, so the blow has to be calculated before
    /// the trigger is asked for.
    /// </summary>
    public override string AbilityTrigger(ActionType actionType) =>
        actionType == ActionType.FirstAbility && Samurai.doHeadShotAnim ? Headshot : base.AbilityTrigger(actionType);

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType == ActionType.FirstAbility && hits.Count > 0)
        {
            // Two dashes running together would both write the figure's position, so the earlier
            // one is stopped.
            dash?.Stop();
            dash = StartRoutine(Dash(hits[0].target, fst_moveDelayTime + Samurai.fst_ExtraDelay));
        }
        else if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra && Hero.EnemyTeam.Count > 1)
        {
            // The flight is centred on slot 1, the middle of three; with fewer than two enemies no
            // dragon is drawn.
            StartRoutine(Dragon(Hero.EnemyTeam[1].Object.Transform.Position));
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            // The guarded case has to stand before the plain FirstAbility case, which would
            // otherwise take head strikes too.
            case ActionType.FirstAbility when Samurai.doHeadShotAnim:
                Burst(hit.target, PuppetSlots.HeadShot, ParticleEffects.HitSparks, 2f);
                Burst(hit.target, PuppetSlots.Head, ParticleEffects.StunStars, 0.7f);
                break;
            case ActionType.FirstAbility:
                foreach (var each in hits)
                {
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                }

                break;
            // The heal's second hit is the price Samurai pays himself, and that one gets no glow.
            case ActionType.SecondAbility when hit.target != Hero:
                StartRoutine(Glow(hit.target));
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.6f);
                Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 1.8f);
                break;
        }
    }

    /// <summary>
    /// Lets a later death by the special swap the gravestone again.
    /// </summary>
    public override void Revived() => graveShown = false;

    /// <summary>The counters over the enemies follow the model; his own grave replaces the common one after his special.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var enemies = Hero.EnemyTeam;
        // The count returns to 0 on the head strike itself, so a trigger number of 4 needs only 3
        // pips; 0 or 1 still gives one.
        var pips = Math.Max(1, Samurai.Info.fst_HeadShotTriggerNumber - 1);
        for (var slot = 0; slot < 3; slot++)
        {
            // Null when Samurai is dead, the slot is empty or its enemy is dead, which hides the
            // badge.
            var on = !Hero.isDead && slot < enemies.Count && !enemies[slot].isDead ? enemies[slot] : null;
            var count = Samurai.fst_HeadShotTriggerCount[slot];
            if (on != badgeOn[slot] || count != badgeCount[slot])
            {
                badgeOn[slot] = on;
                badgeCount[slot] = count;
                badges[slot] ??= new TargetBadge(Props, "katana", pips, Object);
                badges[slot]!.Show(count > 0 ? on : null, count);
            }

            badges[slot]?.Follow();
        }

        // Tried each frame until the stone and its renderer are found; only then is graveShown
        // set, so the sprite is swapped once.
        if (!graveShown && Samurai.specialGrave && Hero.isDead && Object.Find("DeathStone") is { } stone && stone.GetComponentInChildren<SpriteRenderer>() is { } picture)
        {
            graveShown = true;
            picture.Sprite = SpriteLibrary.Get(Props, "grave");
        }
    }

    private IEnumerator Dash(Actor target, float delay)
    {
        yield return Wait.Seconds(delay);
        // The figure or the target may have gone during the wait.
        if (Figure is not { } figure || !target.Object.Exists())
        {
            yield break;
        }

        var body = figure.Object.Transform;
        // The run uses world positions, but the local one is kept to put the figure back exactly
        // under its parent.
        var home = body.LocalPosition;
        var start = body.Position;
        // The sides mirror each other: for a target at x = 5, my Samurai stops at 1 and an
        // opposing one at 9.
        var offset = Hero.isMine ? fst_xOffset : -fst_xOffset;
        var goal = new Vector2(target.Object.Transform.Position.X + offset, target.Object.Transform.Position.Y);
        yield return Move(body, start, goal, fst_seekTime);
        yield return Wait.Seconds(fst_WaitTime);
        yield return Move(body, goal, start, fst_seekTime_back);
        body.LocalPosition = home;
    }

    /// <summary>
    /// Eases out: t * (2 - t) is already 0.75 at half time, so the body starts fast and slows on
    /// arrival.
    /// </summary>
    private static IEnumerator Move(Transform body, Vector2 from, Vector2 to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            body.Position = Vector2.Lerp(from, to, t * (2f - t));
            yield return null;
        }

        // The loop ends before t is exactly 1, so the end point is set here; with zero seconds
        // this is the whole move.
        body.Position = to;
    }

    /// <summary>The dragon rises behind the enemy team, sweeps over it and is gone.</summary>
    private IEnumerator Dragon(Vector2 over)
    {
        yield return Wait.Seconds(Hero.special_DelayTime);
        var dragon = new SceneObject("Special_DragonObject").AddComponent<SpriteRenderer>();
        dragon.Sprite = SpriteLibrary.Get(Props, "dragon");
        dragon.SortingLayer = "Effects";
        dragon.FlipX = !Hero.isMine;
        var side = Hero.isMine ? 1f : -1f;
        // Outlasts the hits' extra delay by 0.4 seconds, 2.4 in all by default, so the dragon is
        // still in view after that delay.
        var seconds = Samurai.Special_damageDelayTime + 0.4f;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            // Runs from 9 units before the centre to 7 past it, mirrored for the other side, and
            // crosses it at t = 0.5625.
            var x = over.X + (side * (-9f + (16f * t)));
            // One full sine wave of 0.8 units on a path sinking from 4.5 to 2.5 above the centre.
            var y = over.Y + 4.5f + (MathF.Sin(t * MathF.PI * 2f) * 0.8f) - (2f * t);
            dragon.Object.Transform.Position = new Vector2(x, y);
            // Fades in over the first tenth and out over the last 15 percent; t = 0.925 gives half
            // opacity.
            dragon.Color = Color.White.WithAlpha(t < 0.1f ? t / 0.1f : t > 0.85f ? (1f - t) / 0.15f : 1f);
            yield return null;
        }

        dragon.Object.Destroy();
    }

    private IEnumerator Glow(Actor target)
    {
        // Taken once, so the glow rises from where the ally stood and does not follow him.
        var at = Anchor(target, PuppetSlots.Hit).Transform.Position;
        var glow = new SceneObject("sec_healEffectParticle").AddComponent<SpriteRenderer>();
        glow.Sprite = SpriteLibrary.Get(Props, "heal");
        glow.SortingLayer = "Effects";
        for (var elapsed = 0f; elapsed < 1.2f; elapsed += Time.DeltaTime)
        {
            var t = elapsed / 1.2f;
            glow.Object.Transform.Position = at + new Vector2(0f, 1.4f * t);
            glow.Object.Transform.LocalScale = new Vector2(0.6f + (0.6f * t), 0.6f + (0.6f * t));
            // Fades slowly at first: alpha is still 0.75 at half time and reaches 0 at the end.
            glow.Color = Color.White.WithAlpha(1f - (t * t));
            yield return null;
        }

        glow.Object.Destroy();
    }
}
