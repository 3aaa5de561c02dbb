using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Sharare shows: her bow shots alternate between two draws and a boosted one when a grudge is spent,
/// a red mark rises over her head each time an attacker earns her grudge, sparks of rage fly from her when
/// she spends grudges on it, and her special plays as many shots as it fires.
/// </summary>
public sealed class SharareLook : HeroLook
{
    public const string Front = "FirstAbility_Front";
    public const string Back = "FirstAbility_Back";
    public const string Boost = "FirstAbility_Boost";
    public const string GrudgeShot = "SecondAbility_Grudge";
    public const string GrudgeTrigger = "Grudge";
    public const string Special = "SpecialAbility_";
    public const string Props = "heroes/Sharare/props";

    /// <summary>Her arrow; it leaves so as to land with its hit.</summary>
    public static readonly ProjectileSetting Arrow = new("arrow", "arrow", 0.22f);

    /// <summary>The first ability's draw alternates; a grudge waits for the next hit reaction.</summary>
    private bool fst_AnimSwitch;
    private bool playKineAnim;

    private Sharare Sharare => (Sharare)Hero;

    /// <summary>Her chained shots take the bar away until the last of them has flown.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility ? (0f, (Sharare.Special_DelayBetweenShots * Sharare.Special_AnimState) + 2f) : null;

    public static IReadOnlyList<(string Trigger, string Clip)> Moves { get; } =
    [
        (Front, "first"), (Back, "firstBack"), (Boost, "firstBoost"), (GrudgeShot, "secondGrudge"),
        (Special + "1", "special"), (Special + "2", "special2"), (Special + "3", "special3"), (GrudgeTrigger, "grudge"),
    ];

    public override string AbilityTrigger(ActionType actionType)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                var trigger = Sharare.stackBoost ? Boost : fst_AnimSwitch ? Back : Front;
                fst_AnimSwitch = !fst_AnimSwitch;
                return trigger;
            case ActionType.SecondAbility:
                return Sharare.stackRage ? GrudgeShot : HeroClips.SecondAbility;
            default:
                return Special + Sharare.Special_AnimState.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        var delay = actionType switch
        {
            ActionType.FirstAbility => Hero.fst_DelayTime,
            ActionType.SecondAbility => Hero.sec_DelayTime,
            _ => Hero.special_DelayTime,
        };
        foreach (var hit in hits)
        {
            Fly(Arrow, Props, Anchor(Hero, PuppetSlots.HandFront), Anchor(hit.target, PuppetSlots.Hit), Math.Max(0f, delay + hit.extraDelayTime - Arrow.FlightTime), burst: false);
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.2f + (0.6f * hit.extraDelayTime));
            return;
        }

        foreach (var each in hits)
        {
            Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, Sharare.stackBoost && actionType == ActionType.FirstAbility ? 1.6f : 1f);
        }
    }

    public override void OnPlayTakeDamage(HitShown hit)
    {
        if (playKineAnim)
        {
            playKineAnim = false;
            PlayKineAnim();
        }
    }

    /// <summary>An attacker earned her grudge: shown at once, or with her hit reaction when it hurt her.</summary>
    public void Grudge(bool withNextHit)
    {
        if (withNextHit)
        {
            playKineAnim = true;
        }
        else
        {
            PlayKineAnim();
        }
    }

    /// <summary>Her spent grudges turn into rage: red sparks rise from her.</summary>
    public ParticleSystem RageCharged() => Burst(Hero, PuppetSlots.Head, RageSparks, 1.2f);

    private void PlayKineAnim()
    {
        SetTrigger(GrudgeTrigger);
        Burst(Hero, PuppetSlots.Head, RageSparks, 0.7f);
    }

    private static ParticleSystem RageSparks(SceneObject? parent, System.Numerics.Vector2 at, float scale)
    {
        var sparks = ParticleEffects.HitSparks(parent, at, scale);
        sparks.StartColor = new ColorRange(Color.Hex("#ff8a7a"), Color.Hex("#d2263a"));
        sparks.GravityModifier = -1f * scale;
        return sparks;
    }
}
