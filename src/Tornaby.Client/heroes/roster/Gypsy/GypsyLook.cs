using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How the Gypsy shows: a shard flies at her target while her teammate in its slot glitters; an astrolabe
/// turns over every enemy she has cursed until the curse strikes in a burst; shards hang over the enemy
/// she is linked to and flash each time her link hurts it.
/// </summary>
public sealed class GypsyLook : HeroLook
{
    private readonly SpriteRenderer?[] astrolabes = new SpriteRenderer?[3];
    private SpriteRenderer? shards;
    private Actor? shardsOver;
    private float shardsKeptUntil = float.NegativeInfinity;
    private SpriteRenderer? deadShards;

    private Gypsy Gypsy => (Gypsy)Hero;

    /// <summary>The shards' ritual takes the bar away for its length.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility ? (0f, 4f) : null;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (hits.Count == 0)
        {
            return;
        }

        switch (actionType)
        {
            case ActionType.FirstAbility:
                Fly(Gypsy.fst_sunder, Gypsy.Props, Anchor(Hero, PuppetSlots.HandBack), Anchor(hits[0].target, PuppetSlots.Hit), Hero.fst_DelayTime);
                break;
            case ActionType.SecondAbility:
                StartRoutine(Later(Hero.sec_DelayTime, () => Burst(hits[0].target, PuppetSlots.Head, ParticleEffects.StunStars, 1.2f)));
                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType == ActionType.FirstAbility)
        {
            foreach (var each in hits)
            {
                if (each.target != hit.target)
                {
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.CoinBurst, 0.8f);
                }
            }
        }
        else if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.4f);

            // Her blow killed the enemy the shards were meant for: they gather over it and fall apart, unbound.
            if (hit.target.isDead)
            {
                StartRoutine(ShardsOverDead(hit.target));
            }
        }
    }

    /// <summary>Shards that found their enemy dead: they show this long before they are gone.</summary>
    public const float DeadShardsLife = 7f;

    /// <summary>Whether shards stand over a dead enemy that her special killed.</summary>
    public bool DeadShardsShown => deadShards is { IsDestroyed: false } shown && shown.Object.ActiveSelf;

    private IEnumerator ShardsOverDead(Actor dead)
    {
        if (!dead.Object.Exists())
        {
            yield break;
        }

        if (deadShards.Exists())
        {
            deadShards!.Object.Destroy();
        }

        var fallen = MakeProp("ShardsCurse_Dead", "shards");
        deadShards = fallen;
        fallen.Object.SetActive(true);
        var top = Anchor(dead, PuppetSlots.Head).Transform.Position + new Vector2(0f, 1.2f);
        var ground = dead.Object.Transform.Position + new Vector2(0f, 0.4f);
        for (var elapsed = 0f; elapsed < DeadShardsLife && fallen.Exists(); elapsed += Time.DeltaTime)
        {
            // They hang a moment, drop to the stone and fade over the last second.
            var drop = Math.Clamp((elapsed - 1f) / 0.5f, 0f, 1f);
            fallen.Object.Transform.Position = Vector2.Lerp(top, ground, drop * drop);
            fallen.Object.Transform.LocalRotation = 25f * drop;
            fallen.Color = Color.White.WithAlpha(Math.Clamp(DeadShardsLife - elapsed, 0f, 1f));
            yield return null;
        }

        if (fallen.Exists())
        {
            fallen.Object.Destroy();
        }
    }

    /// <summary>The curse strikes its bearer.</summary>
    public void CurseStrike(Actor target, float delay) => StartRoutine(Later(delay, () => Burst(target, PuppetSlots.Custom, ParticleEffects.DustPuff, 1.8f)));

    /// <summary>How long the shards stay after their last flash when the link has ended meanwhile.</summary>
    public const float ShardsLinger = 0.5f;

    /// <summary>Flashes still to come, and until when the shards stay after the last one.</summary>
    public int ShardsPulsesPending { get; private set; }

    /// <summary>
    /// The link hurt its enemy: the shards flash. A hit that ends the link (its enemy falls) lets the flash
    /// come first; the shards leave a moment after the last one.
    /// </summary>
    public void ShardsPulse(Actor target, float delay)
    {
        ShardsPulsesPending++;
        shardsOver = target;
        StartRoutine(Later(delay, () =>
        {
            ShardsPulsesPending--;
            shardsKeptUntil = Time.Elapsed + ShardsLinger;
            Burst(target, PuppetSlots.Head, ParticleEffects.HitSparks, 0.9f);
        }));
    }

    /// <summary>Whether the shards hang in the field now.</summary>
    public bool ShardsShown => shards is { } shown && shown.Object.ActiveSelf;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var enemies = Hero.EnemyTeam;
        for (var slot = 0; slot < astrolabes.Length; slot++)
        {
            var enemy = slot < enemies.Count ? enemies[slot] : null;
            var cursed = enemy is { isDead: false } && enemy.ActiveEffect<AE_GypsyCurseAB2>(AEnum.AE_GypsyCurseAB2)?.gypsy == Hero;
            if (!cursed && astrolabes[slot] is null)
            {
                continue;
            }

            astrolabes[slot] ??= MakeProp("Ostorlab", "astrolabe");
            astrolabes[slot]!.Object.SetActive(cursed);
            if (cursed)
            {
                var over = astrolabes[slot]!.Object.Transform;
                over.Position = Anchor(enemy!, PuppetSlots.Head).Transform.Position + new Vector2(enemy!.isMine ? -2.2f : 2.2f, 0.6f);
                over.LocalRotation = Time.Elapsed * 40f;
            }
        }

        var link = Hero.isDead ? null : Hero.ActiveEffect<AE_GypsyAB3>(AEnum.AE_GypsyAB3)?.linkActor;
        var shardsAt = link is { isDead: false } ? link
            : ShardsPulsesPending > 0 || Time.Elapsed < shardsKeptUntil ? shardsOver : null;
        if (shardsAt is null && shards is null)
        {
            return;
        }

        shards ??= MakeProp("ShardsCurse", "shards");
        shards.Object.SetActive(shardsAt is not null);
        if (shardsAt is not null)
        {
            shardsOver = shardsAt;
            shards.Object.Transform.Position = Anchor(shardsAt, PuppetSlots.Head).Transform.Position + new Vector2(0f, 1.2f + (0.25f * MathF.Sin(Time.Elapsed * 2.5f)));
        }
    }


    private SpriteRenderer MakeProp(string name, string picture)
    {
        var prop = new SceneObject(name, Object).AddComponent<SpriteRenderer>();
        prop.Sprite = SpriteLibrary.Get(Gypsy.Props, picture);
        prop.SortingLayer = "Effects";
        prop.Object.SetActive(false);
        return prop;
    }
}
