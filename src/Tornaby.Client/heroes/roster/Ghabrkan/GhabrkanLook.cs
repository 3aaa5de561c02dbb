using System.Numerics;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Ghabrkan shows: his shovel spins to its target, a totem with its stored hit points stands over each
/// fallen ally he has given one, souls rise from every dead hero when his special counts them, and a golden
/// glow marks each ally he raises.
/// </summary>
public sealed class GhabrkanLook : HeroLook
{
    private readonly Dictionary<Actor, GhabrkanTotem> totems = [];

    /// <summary>The totem of his that stands over a fallen ally, if one does.</summary>
    public GhabrkanTotem? TotemOver(Actor ally) => totems.GetValueOrDefault(ally);
    private readonly List<Actor> gone = [];

    private Ghabrkan Ghabrkan => (Ghabrkan)Hero;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (hits.Count == 0)
        {
            return;
        }

        if (actionType == ActionType.FirstAbility)
        {
            Fly(Ghabrkan.fst_shovel, Ghabrkan.Props, Anchor(Hero, PuppetSlots.HandFront), Anchor(hits[0].target, PuppetSlots.Hit), Hero.fst_DelayTime);
            return;
        }

        if (actionType is not (ActionType.SpecialAbility or ActionType.SpecialAbilityExtra))
        {
            return;
        }

        foreach (var hit in hits)
        {
            if (Ghabrkan.IsTotemBearer(hit.target))
            {
                Burst(hit.target, PuppetSlots.Custom, Glow("#fff6c8", "#ffc93c"), 1.6f);
            }
            else if (hit.focused)
            {
                Souls(hit.target);
            }
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.2f);
                break;
            case ActionType.SecondAbility:
                Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 1.4f);
                break;
            default:
                Burst(hit.target, PuppetSlots.Hit, Glow("#e0f4ff", "#6ab0ff"), 1.6f);
                break;
        }
    }

    /// <summary>Each fallen ally with one of his totems shows it; a totem whose hero rose sinks away.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var dt = Time.DeltaTime;
        var team = Hero.OwnTeam;
        for (var slot = 0; slot < team.Count; slot++)
        {
            var ally = team[slot];
            var pool = ally.isDead && ally.ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem) is { } held && held.eCauser == Hero ? held : null;
            if (pool is not null && !totems.ContainsKey(ally))
            {
                totems[ally] = new GhabrkanTotem(ally, Ghabrkan.Props, pool.GetHealAmount());
            }

            if (totems.TryGetValue(ally, out var totem))
            {
                if (pool is not null)
                {
                    totem.Show(pool.GetHealAmount(), dt);
                }
                else
                {
                    totem.Leave(dt);
                    if (totem.IsGone)
                    {
                        gone.Add(ally);
                    }
                }
            }
        }

        foreach (var ally in gone)
        {
            totems.Remove(ally);
        }

        gone.Clear();
    }

    /// <summary>A soul rises from every dead hero, and the gathered souls strike the shots' target.</summary>
    private static void Souls(Actor target)
    {
        foreach (var mine in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var hero in target.Battle.Team(mine))
            {
                if (hero.isDead)
                {
                    Burst(hero, PuppetSlots.Custom, Glow("#e0f4ff", "#8fc8ff"), 1.3f);
                }
            }
        }
    }

    private static Func<SceneObject?, Vector2, float, ParticleSystem> Glow(string light, string deep) => (parent, at, scale) =>
    {
        var glow = ParticleEffects.HitSparks(parent, at, scale * 0.8f);
        glow.StartColor = new ColorRange(Color.Hex(light), Color.Hex(deep));
        glow.ColorOverLife = new ColorOverLife().Color(0f, Color.White).Color(1f, Color.Hex(deep)).Alpha(0.6f, 1f).Alpha(1f, 0f);
        glow.GravityModifier = -1.2f * scale;
        glow.StartLifetime = new FloatRange(0.5f, 0.9f);
        return glow;
    };
}
