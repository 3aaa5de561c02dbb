/*
 * Plays Davood's throws, his leap and the weapon he holds, from the hit lists of his actions.
 * PlayInitialEffects starts the flight or the leap, and PlayEffects draws the impacts later.
 * Between them LateUpdate keeps the hand in step with the model's activeWeapon and isDead.
 * NextWeapon suspends that syncing through the throwing flag until the launch, so the old weapon
 * stays in hand although the model has already moved on.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Davood shows: the grenade or the cocktail in his back hand (the next one pops in as the last one
/// leaves), the throw arcing to the target's feet and bursting there, the dynamite stuck on its bearers, and
/// the special's leap into the middle of the enemy line and back.
/// </summary>
public sealed class DavoodLook : HeroLook
{
    public const string Props = "heroes/Davood/props";
    /// <summary>
    /// DavoodTemplate registers this same trigger in its Moves, so NextWeapon can only start the
    /// move while both use one name.
    /// </summary>
    public const string Reload = "Reload";

    private const int LeapLift = 200;

    private SpriteRenderer? inHand;
    /// <summary>
    /// Last weapon ShowInHand took from the model; it can lag behind activeWeapon while a throw is
    /// pending, and the throw relies on that lag.
    /// </summary>
    private ProjectileSetting? shownWeapon;
    private bool holding = true;
    private bool throwing;

    private Davood Davood => (Davood)Hero;

    /// <summary>
    /// Without hits nothing plays, not even the leap. Both throws pass burst: false, as PlayEffects
    /// draws the impacts.
    /// </summary>
    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        var focused = Focused(hits);
        if (focused is null)
        {
            return;
        }

        var hand = Anchor(Hero, PuppetSlots.HandBack);
        switch (actionType)
        {
            case ActionType.FirstAbility:
                // The weapon shown is the one thrown; the next one, drawn already, shows at the launch.
                var thrown = shownWeapon ?? Davood.fst_cocktail;
                // Launches after fst_DelayTime, the same delay NextWeapon waits, so the hand
                // changes as the projectile leaves. The cocktail stands in if no weapon has been
                // shown yet.
                Fly(thrown, Props, hand, focused.Object, Hero.fst_DelayTime, burst: false);
                StartRoutine(NextWeapon(Hero.fst_DelayTime));
                break;
            case ActionType.SecondAbility:
                Fly(Davood.sec_dynamite, Props, hand, focused.Object, Hero.sec_DelayTime, burst: false);
                break;
            default:
                StartRoutine(Leap());
                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                foreach (var each in hits)
                {
                    var scale = each.focused ? 1.5f : 0.9f;
                    Burst(each.target, PuppetSlots.Custom, ParticleEffects.DustPuff, scale);
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, scale);
                }

                break;
            case ActionType.SecondAbility:
                foreach (var each in hits)
                {
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.DustPuff, 0.6f);
                }

                break;
            default:
                foreach (var each in hits)
                {
                    // The special's hit list may include Davood himself; he gets no sparks, just
                    // the one dust puff after the loop.
                    if (each.target != Hero)
                    {
                        Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.4f);
                    }
                }

                Burst(Hero, PuppetSlots.Custom, ParticleEffects.DustPuff, 2.4f);
                break;
        }
    }

    /// <summary>The hand follows the model: the weapon drawn, or nothing while he is dead.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        // In a settled state holding is the opposite of isDead, so equal values mean he has died
        // or come back since the last refresh.
        if (!throwing && (Davood.activeWeapon != shownWeapon || holding == Hero.isDead))
        {
            ShowInHand();
        }
    }

    private IEnumerator NextWeapon(float delay)
    {
        throwing = true;
        yield return Wait.Seconds(delay);
        // Cleared before ShowInHand so that LateUpdate resumes its syncing from the weapon shown
        // here.
        throwing = false;
        ShowInHand();
        SetTrigger(Reload);
        if (inHand is { } held)
        {
            yield return Pop(held.Object);
        }
    }

    /// <summary>
    /// Copies the model's weapon into the hand, creating the renderer on first use or again if it
    /// no longer exists. The fields are set before the Figure check, so they follow the model even
    /// with no figure to draw on.
    /// </summary>
    private void ShowInHand()
    {
        shownWeapon = Davood.activeWeapon;
        holding = !Hero.isDead && shownWeapon is not null;
        if (Figure is not { } figure)
        {
            return;
        }

        if (!inHand.Exists())
        {
            inHand = new SceneObject("Weapon", figure.Slot(PuppetSlots.HandBack)).AddComponent<SpriteRenderer>();
            inHand.SortingLayer = figure.SortingLayer;
            inHand.SortingOrder = figure.SortingOrder + 20;
        }

        inHand!.Object.SetActive(holding);
        if (shownWeapon is not null)
        {
            inHand.Sprite = SpriteLibrary.Get(Props, shownWeapon.Picture);
        }
    }

    /// <summary>
    /// Grows the weapon from 0.4 to full scale in 0.2 seconds; at 0.1 seconds it stands at 0.7. The
    /// closing assignment is needed because the loop ends before t reaches 1.
    /// </summary>
    private static IEnumerator Pop(SceneObject weapon)
    {
        for (var elapsed = 0f; elapsed < 0.2f && weapon.Exists(); elapsed += Time.DeltaTime)
        {
            var t = elapsed / 0.2f;
            weapon.Transform.LocalScale = new Vector2(0.4f + (0.6f * t), 0.4f + (0.6f * t));
            yield return null;
        }

        if (weapon.Exists())
        {
            weapon.Transform.LocalScale = Vector2.One;
        }
    }

    /// <summary>Out to the middle of the enemy line, a moment there, and back to his spot.</summary>
    private IEnumerator Leap()
    {
        // The landing spot is taken from EnemyTeam[1], so at least two enemies must be listed.
        if (Figure is not { } figure || Hero.EnemyTeam.Count < 2)
        {
            yield break;
        }

        yield return Wait.Seconds(Davood.Special_JumpDelay);
        var body = figure.Object;
        // Read before the first hop, since the return needs the spot he left. The figure's object
        // moves, not the hero's.
        var home = body.Transform.Position;
        // Stops 6 units short of the enemy on his own side: with the enemy at x = 8, a hero of
        // ours lands at x = 2.
        var there = Hero.EnemyTeam[1].Transform.Position + new Vector2(Hero.isMine ? -6f : 6f, 0f);

        // In the enemy line he stands in front of them.
        figure.SortingOrder += LeapLift;
        yield return Hop(body, home, there, Davood.Special_seekTime, 3f);
        yield return Wait.Seconds(Davood.Special_waitTime);
        yield return Hop(body, there, home, Davood.Special_seekTime, 2f);
        body.Transform.Position = home;
        figure.SortingOrder -= LeapLift;
    }

    /// <summary>
    /// Moves along a straight line plus a parabola that is zero at both ends and peaks at height
    /// halfway: with height 3, t = 0.25 adds 2.25 and t = 0.5 adds 3. With seconds at zero the loop
    /// is skipped, so nothing is divided by it and the body goes straight to its goal.
    /// </summary>
    private static IEnumerator Hop(SceneObject body, Vector2 from, Vector2 to, float seconds, float height)
    {
        for (var elapsed = 0f; elapsed < seconds && body.Exists(); elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            body.Transform.Position = Vector2.Lerp(from, to, t) + new Vector2(0f, height * 4f * t * (1f - t));
            yield return null;
        }

        if (body.Exists())
        {
            body.Transform.Position = to;
        }
    }

    /// <summary>
    /// Falls back to the first hit when none is focused; null means the list was empty.
    /// </summary>
    private static Actor? Focused(IReadOnlyList<TargetDamage> hits)
    {
        foreach (var hit in hits)
        {
            if (hit.focused)
            {
                return hit.target;
            }
        }

        return hits.Count > 0 ? hits[0].target : null;
    }
}
