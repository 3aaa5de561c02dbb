using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How ChenLi shows: thorns flick from her fan to each enemy they hit; bamboo springs up under the bamboo
/// strike, on a tombstone too; her special fans spin to the two linked enemies and stay open on them while
/// the link holds, and a shard carries spilled damage from one to the other.
/// </summary>
public sealed class ChenLiLook : HeroLook
{
    private readonly SpriteRenderer?[] fans = new SpriteRenderer?[3];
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
                var fan = hits.Count == 1 ? chenLi.Special_SplitFan2 : chenLi.Special_SplitFan;
                foreach (var hit in hits)
                {
                    Fly(fan, ChenLi.Props, Anchor(Hero, PuppetSlots.HandFront), Anchor(hit.target, PuppetSlots.Hit), Hero.special_DelayTime);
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
        for (var i = 0; i < enemies.Count && i < fans.Length; i++)
        {
            slot = enemies[i] == from ? i : slot;
        }

        if (slot < 0 || fans[slot] is not { IsDestroyed: false } fan || !fan.Object.ActiveSelf)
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
        foreach (var fan in fans)
        {
            if (fan is { IsDestroyed: false } && fan.Object.ActiveSelf)
            {
                ParticleEffects.HitSparks(null, fan.Object.Transform.Position, 0.8f).Object.Destroy(ParticleLife);
            }
        }
    }

    /// <summary>An open fan sits on each enemy her link holds, for as long as it holds.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var enemies = Hero.EnemyTeam;
        for (var slot = 0; slot < fans.Length; slot++)
        {
            var enemy = slot < enemies.Count ? enemies[slot] : null;
            var linked = enemy is { isDead: false } && enemy.ActiveEffect<AE_ChenLiSpecial>(AEnum.AE_ChenLiSpecial)?.maker == Hero;
            if (!linked && fans[slot] is null)
            {
                continue;
            }

            fans[slot] ??= MakeFan();
            fans[slot]!.Object.SetActive(linked);
            if (linked)
            {
                fans[slot]!.Object.Transform.Position = Anchor(enemy!, PuppetSlots.Hit).Transform.Position + new Vector2(0f, 0.6f);
                fans[slot]!.Object.Transform.LocalRotation = 8f * MathF.Sin(Time.Elapsed * 2f);
            }
        }
    }

    private static void Place(Vector2 at, string picture)
    {
        var placed = new SceneObject(picture).AddComponent<SpriteRenderer>();
        placed.Sprite = SpriteLibrary.Get(ChenLi.Props, picture);
        placed.SortingLayer = "Effects";
        placed.Object.Transform.Position = at + new Vector2(0f, 2.4f);
        placed.Object.Destroy(ParticleLife);
    }

    private SpriteRenderer MakeFan()
    {
        var fan = new SceneObject("LinkFan", Object).AddComponent<SpriteRenderer>();
        fan.Sprite = SpriteLibrary.Get(ChenLi.Props, "openFan");
        fan.SortingLayer = "Effects";
        return fan;
    }
}
