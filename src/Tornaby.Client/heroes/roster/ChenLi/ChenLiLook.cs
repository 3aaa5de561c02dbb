using System.Collections;
using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How ChenLi shows: thorns flick from her fan to each enemy they hit; bamboo springs up under the bamboo
/// strike, on a tombstone too; her special fans spin to the two linked enemies and stay open on them while
/// the link holds (they are the link's projectiles, so a resync brings them back), and a shard carries spilled
/// damage from one to the other.
/// </summary>
public sealed class ChenLiLook : HeroLook
{
    private readonly bool[] reflecting = new bool[3];

    private ChenLi ChenLi => (ChenLi)Hero;

    /// <summary>The split fans take the bar away for their length.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility ? (0f, 3f) : null;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        var chenLi = ChenLi;
        switch (actionType)
        {
            case ActionType.FirstAbility:
                for (var k = 0; k < hits.Count; k++)
                {
                    // The thorns leave the fan a little apart so that each one reads.
                    Fly(chenLi.fst_FanThorns, ChenLi.Props, Anchor(Hero, PuppetSlots.HandBack), Anchor(hits[k].target, PuppetSlots.Hit), Hero.fst_DelayTime + (0.04f * k));
                }

                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra:
                if (hits.Count == 1)
                {
                    Fly(chenLi.Special_SplitFan2, ChenLi.Props, Anchor(Hero, PuppetSlots.HandFront), Anchor(hits[0].target, PuppetSlots.Hit), Hero.special_DelayTime);
                    break;
                }

                for (var k = 0; k < hits.Count && k < 2; k++)
                {
                    var fan = Launch<Projectile_ChenliFan>(chenLi.Special_SplitFan, Anchor(Hero, PuppetSlots.HandFront), Anchor(hits[k].target, PuppetSlots.Hit),
                        Hero.special_DelayTime, hits[k].target, !Hero.isMine, attach: true, turnToExplode: chenLi.Info.Special_EffectTime, twoStep: true,
                        remote: true, moving: true);
                    if (fan is not null)
                    {
                        Holds(fan);
                        if (k == 0)
                        {
                            chenLi.fan1 = fan;
                        }
                        else
                        {
                            chenLi.fan2 = fan;
                        }
                    }
                }

                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType == ActionType.SecondAbility)
        {
            foreach (var each in hits)
            {
                Place(each.target.Transform.Position, "bamboo");
            }
        }
    }

    /// <summary>Bamboo on a tombstone, after the strike's delay.</summary>
    public void Bamboo(float delay, Actor target) => StartRoutine(Later(delay, () => Place(target.Transform.Position, "bamboo")));

    /// <summary>A shard of the link flies from the hit hero to its partner.</summary>
    public void Sunder(Actor from, Actor to, float delay)
    {
        Fly(ChenLi.Special_sunder, ChenLi.Props, Anchor(from, PuppetSlots.Hit), Anchor(to, PuppetSlots.Hit), delay);
        StartRoutine(Reflect(from, delay));
    }

    /// <summary>Whether the fan over an enemy slot is turning with a reflected hit.</summary>
    public bool Reflecting(int slot) => reflecting[slot];

    /// <summary>The fan on the hit hero turns the blow aside as the shard leaves for its partner.</summary>
    private IEnumerator Reflect(Actor from, float delay)
    {
        yield return Wait.Seconds(delay);
        var enemies = Hero.EnemyTeam;
        var slot = -1;
        for (var i = 0; i < enemies.Count && i < reflecting.Length; i++)
        {
            slot = enemies[i] == from ? i : slot;
        }

        var thrown = ChenLi.fan1 is { isExploded: false } first && first.GetTarget() == from ? first : ChenLi.fan2;
        if (slot < 0 || thrown is not { isExploded: false, IsLying: true } || thrown.Picture is not { } fan)
        {
            yield break;
        }

        reflecting[slot] = true;
        ParticleEffects.HitSparks(null, fan.Object.Transform.Position, 0.7f).Object.Destroy(ParticleLife);
        const float seconds = 0.35f;
        for (var elapsed = 0f; elapsed < seconds && fan.Exists(); elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            var size = 1f + (0.35f * MathF.Sin(MathF.PI * t));
            fan.Object.Transform.LocalScale = new Vector2(size, size);
            yield return null;
        }

        if (fan.Exists())
        {
            fan.Object.Transform.LocalScale = Vector2.One;
        }

        reflecting[slot] = false;
    }

    /// <summary>The link ended: the open fans burst where they were.</summary>
    public void FansGone()
    {
        foreach (var fan in (ReadOnlySpan<Projectile?>)[ChenLi.fan1, ChenLi.fan2])
        {
            if (fan is { isExploded: false, IsLying: true } && fan.Exists())
            {
                ParticleEffects.HitSparks(null, fan.Transform.Position, 0.8f).Object.Destroy(ParticleLife);
            }
        }
    }

    /// <summary>The open fan on an enemy of the link (the one on screen at the slot), or none.</summary>
    public Projectile? FanOn(int slot)
    {
        var enemies = Hero.EnemyTeam;
        var enemy = slot < enemies.Count ? enemies[slot] : null;
        foreach (var fan in (ReadOnlySpan<Projectile?>)[ChenLi.fan1, ChenLi.fan2])
        {
            if (fan is { isExploded: false } && fan.Exists() && fan.GetTarget() == enemy)
            {
                return fan;
            }
        }

        return null;
    }

    /// <summary>A linked enemy with no fan on it (a restored battle whose sender drew none) gets one back.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var enemies = Hero.EnemyTeam;
        for (var slot = 0; slot < enemies.Count && slot < reflecting.Length; slot++)
        {
            if (enemies[slot] is { isDead: false } enemy && enemy.ActiveEffect<AE_ChenLiSpecial>(AEnum.AE_ChenLiSpecial) is { } link && link.maker == Hero
                && FanOn(slot) is null)
            {
                Restore<Projectile_ChenliFan>(ChenLi.Special_SplitFan, enemy, PuppetSlots.Hit, link.effectTimeLeft);
            }
        }
    }

    /// <summary>A fan lies only while her link holds on its enemy.</summary>
    public void Holds(Projectile fan)
    {
        var hero = Hero;
        fan.stillHeld = () => fan.GetTarget() is { isDead: false } enemy && enemy.ActiveEffect<AE_ChenLiSpecial>(AEnum.AE_ChenLiSpecial)?.maker == hero;
    }

    private static void Place(Vector2 at, string picture)
    {
        var placed = new SceneObject(picture).AddComponent<SpriteRenderer>();
        placed.Sprite = SpriteLibrary.Get(ChenLi.Props, picture);
        placed.SortingLayer = "Effects";
        placed.Object.Transform.Position = at + new Vector2(0f, 2.4f);
        placed.Object.Destroy(ParticleLife);
    }

}
