using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How PinHead shows: each axe flies from its hand and stays in the enemy it hit; the recall pulls both back
/// through the line; a shield glows round him while his stance holds and an axe answers each blocked hit; his
/// special lands as a burst on its target.
/// </summary>
public sealed class PinHeadLook : HeroLook
{
    public const string Taunt = "FirstAbility_Taunt";
    public const string Defense = "SecondAbility_Defense";

    private readonly SpriteRenderer?[] stuck = new SpriteRenderer?[2];
    private readonly Actor?[] stuckIn = new Actor?[2];
    private readonly bool[] landing = new bool[2];
    private readonly bool[] fallen = new bool[2];

    /// <summary>An axe in an enemy whose death has been shown drops to the ground this long after.</summary>
    public float axeFallDelay = 1f;
    private SpriteRenderer? shield;

    private PinHead PinHead => (PinHead)Hero;

    /// <summary>His axe storm takes the bar away for its length.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility ? (0f, 5.5f) : null;

    /// <summary>The axes in hand; the figure's weapon pose follows it.</summary>
    protected override int Pose => 2 - PinHead.idleState;

    public override string AbilityTrigger(ActionType actionType) =>
        actionType == ActionType.FirstAbility && PinHead.tauntCache ? Taunt : base.AbilityTrigger(actionType);

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType != ActionType.FirstAbility || hits.Count == 0)
        {
            return;
        }

        // A throw has just made idleState 1 (front axe) or 2 (back axe); the recall has put it back to 0.
        if (PinHead.idleState != 0)
        {
            var front = PinHead.idleState == 1;
            Fly(PinHead.fst_Axe, PinHead.Props, Anchor(Hero, front ? PuppetSlots.HandFront : PuppetSlots.HandBack), Anchor(hits[0].target, PuppetSlots.Hit), Hero.fst_DelayTime, burst: false);
            StartRoutine(Stick(front ? 0 : 1, hits[0].target, Hero.fst_DelayTime + PinHead.fst_Axe.FlightTime));
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 2.2f);
                Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 2f);
                break;
        }
    }

    /// <summary>Both axes tear free of their enemies and fly back to his hands.</summary>
    public void Recall(Actor? front, Actor? back, float extraDelay)
    {
        var delay = PinHead.axeBackDelayTime + extraDelay;
        for (var i = 0; i < 2; i++)
        {
            // An axe that fell beside its dead enemy is pulled out of the ground, not out of the body.
            var from = (i == 0 ? front : back) is { } enemy ? (fallen[i] ? enemy.Object : Anchor(enemy, PuppetSlots.Hit)) : null;
            if (stuck[i] is { IsDestroyed: false } axe)
            {
                axe.Object.Destroy(delay);
            }

            stuck[i] = null;
            stuckIn[i] = null;
            fallen[i] = false;
            if (from is not null)
            {
                Fly(PinHead.fst_Axe_Return, PinHead.Props, from, Anchor(Hero, i == 0 ? PuppetSlots.HandFront : PuppetSlots.HandBack), delay, burst: false);
            }
        }
    }

    /// <summary>A blocked hit: after it lands he throws an axe at the attacker.</summary>
    public void CounterThrow(Actor attacker, float delay, bool front) => StartRoutine(Counter(attacker, delay, front));

    /// <summary>Where the axe of a slot (0 front, 1 back) shows: stuck in an enemy, lying by its stone, or none.</summary>
    public (Actor? In, bool Fallen) AxeShown(int slot) => stuck[slot] is { IsDestroyed: false } ? (stuckIn[slot], fallen[slot]) : (null, false);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        FollowAxes();
        var holding = Hero.HasPinHeadTaunt() && !Hero.isDead;
        if (holding && shield is null && Figure is { } figure)
        {
            shield = new SceneObject("shieldAnimator", figure.Body).AddComponent<SpriteRenderer>();
            shield.Sprite = SpriteLibrary.Get(PinHead.Props, "shield");
            shield.SortingLayer = figure.SortingLayer;
            shield.SortingOrder = figure.SortingOrder + 100;
        }

        if (shield is not null)
        {
            shield.Object.SetActive(holding);
            shield.Color = Color.White.WithAlpha(0.75f + (0.2f * MathF.Sin(Time.Elapsed * 4f)));
        }
    }

    private IEnumerator Counter(Actor attacker, float delay, bool front)
    {
        yield return Wait.Seconds(delay);
        SetTrigger(Defense);
        Burst(Hero, PuppetSlots.Hit, ParticleEffects.StunStars, 0.6f);
        Fly(PinHead.taunt_Axe, PinHead.Props, Anchor(Hero, front ? PuppetSlots.HandFront : PuppetSlots.HandBack), Anchor(attacker, PuppetSlots.Hit), PinHead.sec_tauntDefenceTime, burst: true);
        StartRoutine(Stick(front ? 0 : 1, attacker, PinHead.sec_tauntDefenceTime + PinHead.taunt_Axe.FlightTime));
    }

    /// <summary>An axe stays in the enemy it hit until the recall pulls it out.</summary>
    private IEnumerator Stick(int slot, Actor enemy, float delay)
    {
        landing[slot] = true;
        yield return Wait.Seconds(delay);
        landing[slot] = false;
        StickNow(slot, enemy);
    }

    private void StickNow(int slot, Actor enemy)
    {
        if (stuck[slot] is { IsDestroyed: false } old)
        {
            old.Object.Destroy();
        }

        var axe = new SceneObject(slot == 0 ? "Axe_F_Proj" : "Axe_B_Proj", Anchor(enemy, PuppetSlots.Hit)).AddComponent<SpriteRenderer>();
        axe.Sprite = SpriteLibrary.Get(PinHead.Props, "axe");
        axe.SortingLayer = "Effects";
        axe.FlipX = !Hero.isMine;
        axe.Object.Transform.LocalRotation = Hero.isMine ? 35f : -35f;
        stuck[slot] = axe;
        stuckIn[slot] = enemy;
        fallen[slot] = false;
    }

    /// <summary>
    /// The axes follow the model between throws: a battle restored from a snapshot shows the axes where they
    /// are, and an axe in an enemy whose death has been shown drops beside its stone a moment later.
    /// </summary>
    private void FollowAxes()
    {
        for (var slot = 0; slot < 2; slot++)
        {
            var target = slot == 0 ? PinHead.Axe_F_Target : PinHead.Axe_B_Target;
            if (landing[slot])
            {
                continue;
            }

            if (target is null)
            {
                continue;
            }

            if (stuck[slot] is not { IsDestroyed: false } || stuckIn[slot] != target)
            {
                StickNow(slot, target);
                if (target.isDeadPlayed)
                {
                    Drop(slot, target, 0f);
                }
            }
            else if (target.isDeadPlayed && !fallen[slot])
            {
                Drop(slot, target, axeFallDelay);
            }
        }
    }

    private void Drop(int slot, Actor enemy, float delay)
    {
        fallen[slot] = true;
        StartRoutine(Fall(stuck[slot]!, enemy, delay));
    }

    private IEnumerator Fall(SpriteRenderer axe, Actor enemy, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!axe.Exists() || !enemy.Object.Exists())
        {
            yield break;
        }

        var from = axe.Object.Transform.Position;
        axe.Object.SetParent(enemy.Object);
        var ground = enemy.Object.Transform.Position + new Vector2(Hero.isMine ? -0.9f : 0.9f, 0.2f);
        var lying = Hero.isMine ? 110f : -110f;
        const float seconds = 0.3f;
        for (var elapsed = 0f; elapsed < seconds && axe.Exists(); elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            axe.Object.Transform.Position = Vector2.Lerp(from, ground, t * t);
            axe.Object.Transform.LocalRotation = (Hero.isMine ? 35f : -35f) + ((lying - (Hero.isMine ? 35f : -35f)) * t);
            yield return null;
        }

        if (axe.Exists())
        {
            axe.Object.Transform.Position = ground;
            axe.Object.Transform.LocalRotation = lying;
        }
    }
}
