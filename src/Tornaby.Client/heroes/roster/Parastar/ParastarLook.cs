using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Parastar shows: her razor spins to its target, green light rises where she heals, each tick of her
/// heal over time glows again, and her blessing circles the blessed ally's head until its heal arrives.
/// </summary>
public sealed class ParastarLook : HeroLook
{
    /// <summary>A stopped blessing lets its last stars fade for this long before it is removed.</summary>
    public const float BlessingFade = 6f;

    private ParticleSystem? blesCash;

    private Parastar Parastar => (Parastar)Hero;

    /// <summary>Her blessing takes her bar away a second in, for two seconds.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility ? (1f, 3f) : null;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType == ActionType.FirstAbility && hits.Count > 0)
        {
            Fly(Parastar.fst_Razor, Parastar.Props, Anchor(Hero, PuppetSlots.HandBack), Anchor(hits[0].target, PuppetSlots.Hit), Hero.fst_DelayTime, burst: false);
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                foreach (var each in hits)
                {
                    if (each.target.isMine == Hero.isMine)
                    {
                        Burst(each.target, PuppetSlots.Custom, HealGlow);
                    }
                    else
                    {
                        Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                    }
                }

                break;
            case ActionType.SecondAbility:
                foreach (var each in hits)
                {
                    Healed(each.target, blessing: false, 1.4f);
                }

                break;
            default:
                foreach (var each in hits)
                {
                    Healed(each.target, blessing: true);
                    Bless(each.target);
                }

                break;
        }
    }

    /// <summary>Light rises from a healed hero: green for her heals, gold for a blessing.</summary>
    public void Healed(Actor target, bool blessing, float scale = 1f)
    {
        Burst(target, PuppetSlots.Custom, blessing ? BlessGlow : HealGlow, scale);
        Burst(target, PuppetSlots.Head, blessing ? BlessGlow : HealGlow, 0.6f * scale);
    }

    /// <summary>The blessing's heal arrived or the blessing was cleared: its stars stop and fade.</summary>
    public void EndBlessing()
    {
        if (blesCash is { IsDestroyed: false } stars)
        {
            stars.Stop();
            stars.Object.Destroy(BlessingFade);
        }

        blesCash = null;
    }

    private void Bless(Actor target)
    {
        EndBlessing();
        var stars = ParticleEffects.StunStars(Anchor(target, PuppetSlots.Head), default, 0.7f);
        stars.StartColor = new ColorRange(Color.Hex("#fff3a6"), Color.Hex("#ffc93c"));
        stars.SortingLayer = "Effects";
        blesCash = stars;
    }

    /// <summary>Soft green sparks drifting upwards.</summary>
    private static ParticleSystem HealGlow(SceneObject? parent, Vector2 at, float scale) => Glow(parent, at, scale, "#c8ffb0", "#3fcf6a");

    private static ParticleSystem BlessGlow(SceneObject? parent, Vector2 at, float scale) => Glow(parent, at, scale, "#fff6c8", "#ffc93c");

    private static ParticleSystem Glow(SceneObject? parent, Vector2 at, float scale, string light, string deep)
    {
        var glow = ParticleEffects.HitSparks(parent, at, scale * 0.8f);
        glow.StartColor = new ColorRange(Color.Hex(light), Color.Hex(deep));
        glow.ColorOverLife = new ColorOverLife().Color(0f, Color.White).Color(1f, Color.Hex(deep)).Alpha(0.6f, 1f).Alpha(1f, 0f);
        glow.GravityModifier = -1.5f * scale;
        glow.StartLifetime = new FloatRange(0.4f, 0.7f);
        return glow;
    }
}
