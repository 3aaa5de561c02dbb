/*
 * Draws the hero's shots, impacts and ammunition badge from state held elsewhere, changing none of
 * it. PlayInitialEffects launches the projectiles, timed against the hero's own hit delays, and
 * PlayEffects adds the impact bursts. Separately, LateUpdate compares the bullet count and
 * visibility with the last values shown and refreshes the badge when either differs.
 */
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Rodarur shows: the bullets left in his revolver over his head, a bullet flying to every hit of his
/// spray, a flash from his hand when he gives the order, and a golden round that bursts big on the special.
/// </summary>
public sealed class RodarurLook : HeroLook
{
    public const string Marks = "heroes/Rodarur/marks";
    public const string Props = "heroes/Rodarur/props";

    public ProjectileSetting fst_bullet = new(nameof(fst_bullet), "bullet", 0.12f);
    public ProjectileSetting Special_bullet = new(nameof(Special_bullet), "goldBullet", 0.2f);

    private TargetBadge? bullets;
    /// <summary>
    /// No real count is -1, so the first LateUpdate always builds the badge.
    /// </summary>
    private int shownBullets = -1;
    private bool shownBadge;

    private Rodarur Rodarur => (Rodarur)Hero;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        var hand = Anchor(Hero, PuppetSlots.HandFront);
        switch (actionType)
        {
            case ActionType.FirstAbility:
                foreach (var hit in hits)
                {
                    // Launching early by the flight time makes bullet and hit coincide: a 0.5 s
                    // delay less a 0.12 s flight starts it at 0.38 s. A delay shorter than the
                    // flight clamps to zero. PlayEffects draws the sparks, hence no burst here.
                    Fly(fst_bullet, Props, hand, Anchor(hit.target, PuppetSlots.Hit), Math.Max(0f, Hero.fst_DelayTime - fst_bullet.FlightTime), burst: false);
                }

                break;
            case ActionType.SecondAbility:
                Burst(Hero, PuppetSlots.HandBack, ParticleEffects.StunStars, 0.6f);
                break;
            default:
                Burst(Hero, PuppetSlots.HandFront, ParticleEffects.HitSparks, 0.8f);
                foreach (var hit in hits)
                {
                    Fly(Special_bullet, Props, hand, Anchor(hit.target, PuppetSlots.Hit), Math.Max(0f, Hero.special_DelayTime - Special_bullet.FlightTime), burst: false);
                }

                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType == ActionType.FirstAbility)
        {
            foreach (var each in hits)
            {
                Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, each.focused ? 1.1f : 0.7f);
            }
        }
        else if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            // The burst grows with the bullets held when this runs: none gives 1.2, three give
            // 1.8.
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.2f + (0.2f * Rodarur.bulletCount));
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.DustPuff, 1.4f);
        }
    }

    /// <summary>The revolver's bullets stand over him in battle, lit for each one left.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var show = Hero.isInit && !Hero.isMenuInit && !Hero.isDead;
        if (show != shownBadge || Rodarur.bulletCount != shownBullets)
        {
            shownBadge = show;
            shownBullets = Rodarur.bulletCount;
            // Created once, so the maximum is read only then; later changes to it do not reach the
            // badge.
            bullets ??= new TargetBadge(Marks, "cylinder", Rodarur.fst_maxBulletCount, Object);
            bullets.Show(show ? Hero : null, shownBullets);
        }

        // Runs even when nothing changed, because he can move between refreshes.
        bullets?.Follow();
    }
}
