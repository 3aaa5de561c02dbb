using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Sasan shows: a dark bolt to the enemy he strikes, red souls that leave the allies he drains and fly
/// into him, a crown of marks over his head for the deaths counted, and a gloat at each new one.
/// </summary>
public sealed class SasanLook : HeroLook
{
    public const string Props = "heroes/Sasan/props";
    public const string Marks = "heroes/Sasan/marks";

    public ProjectileSetting fst_bolt = new(nameof(fst_bolt), "bolt", 0.18f, Spin: 720f);
    public ProjectileSetting sec_soul = new(nameof(sec_soul), "soul", 0.45f, Arc: 1.2f);

    private TargetBadge? kills;
    private int shownKills = -1;

    private Sasan Sasan => (Sasan)Hero;

    /// <summary>The skulls lit over his head, or null while none show.</summary>
    public int? KillsShown => kills?.Bearer is null ? null : kills.Lit;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        var hand = Anchor(Hero, PuppetSlots.HandFront);
        foreach (var hit in hits)
        {
            if (hit.focused && !hit.target.Isfriendly(Hero))
            {
                var delay = actionType == ActionType.FirstAbility ? Hero.fst_DelayTime : Hero.special_DelayTime;
                Fly(fst_bolt, Props, hand, Anchor(hit.target, PuppetSlots.Hit), Math.Max(0f, delay - fst_bolt.FlightTime), burst: false);
            }
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        var own = Anchor(Hero, PuppetSlots.Hit);
        foreach (var each in hits)
        {
            if (each.target == Hero)
            {
                Burst(Hero, PuppetSlots.Head, ParticleEffects.StunStars, 0.6f);
            }
            else if (each.target.Isfriendly(Hero))
            {
                Burst(each.target, PuppetSlots.Hit, ParticleEffects.DustPuff, 0.7f);
                Fly(sec_soul, Props, Anchor(each.target, PuppetSlots.Hit), own, 0f);
            }
            else
            {
                Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, actionType == ActionType.FirstAbility ? 1f : 1.6f);
            }
        }
    }

    /// <summary>The deaths counted show as lit skulls beside his head, up to five, until he falls himself.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Once he is beaten the skulls go with him: they would hang over his stone to the battle's end.
        var count = Hero.isDead ? 0 : Math.Min(Sasan.numberOfKills, 5);
        if (count != shownKills)
        {
            shownKills = count;
            kills ??= new TargetBadge(Marks, "skull", 5, Object);
            kills.Show(count > 0 ? Hero : null, count);
        }

        kills?.Follow();
    }
}
