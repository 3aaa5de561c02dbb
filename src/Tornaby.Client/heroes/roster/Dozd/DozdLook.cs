using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Dozd shows: sparks where an ordinary strike lands and violet ones where a pure strike goes through,
/// coins spilling from his hand when he steals rage, and a crouched, see-through figure while he hides.
/// </summary>
public sealed class DozdLook : HeroLook
{
    /// <summary>How much of him shows while he hides.</summary>
    public const float HiddenAlpha = 0.5f;

    private Dozd Dozd => (Dozd)Hero;

    protected override int Pose => Dozd.IdleState;

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        foreach (var each in hits)
        {
            if (each.target == Hero)
            {
                continue;
            }

            if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
            {
                Burst(each.target, PuppetSlots.Hit, PureSparks, 1.8f);
                Burst(each.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 1.2f);
            }
            else
            {
                Burst(each.target, PuppetSlots.Hit, each.isPure ? PureSparks : ParticleEffects.HitSparks);
            }
        }
    }

    /// <summary>He took the other side's rage: coins spill from his hand and fly into his side's rage bar.</summary>
    public ParticleSystem RageStolen() => Burst(Hero, PuppetSlots.HandFront, ParticleEffects.CoinBurst, 0.5f);

    protected override void PoseChanged(int pose)
    {
        if (Figure is { } figure)
        {
            figure.DrawAsOne = pose == 1;
            figure.Alpha = pose == 1 ? HiddenAlpha : 1f;
        }
    }

    /// <summary>Violet sparks: a strike that no shield or reduction softens.</summary>
    private static ParticleSystem PureSparks(SceneObject? parent, System.Numerics.Vector2 at, float scale)
    {
        var sparks = ParticleEffects.HitSparks(parent, at, scale);
        sparks.StartColor = new ColorRange(Color.Hex("#e7c6ff"), Color.Hex("#a45cff"));
        sparks.ColorOverLife = new ColorOverLife().Color(0f, Color.White).Color(1f, Color.Hex("#6a2cc0")).Alpha(0.6f, 1f).Alpha(1f, 0f);
        return sparks;
    }
}
