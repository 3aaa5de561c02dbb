/*
 * Turns the Zombie's planned hits and his current state into pictures. PlayInitialEffects starts
 * what takes time, projectiles through Fly and hands through the Rise routine, while PlayEffects
 * only bursts particles on those struck. Apart from both, LateUpdate reads the hero each frame and
 * brings the tomb and totem into line with him, so no death or revival call is needed here. Both
 * attack paths branch on whether he is dead, because the same ability has a different form from
 * the grave.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How the Zombie shows: his tomb while he lies dead, with his totem and its pool over it; green hands from
/// the ground under the enemy his grave attack grabs; a spit or a torn-out heart while alive; and the hands
/// that push him out of the grave when he rises.
/// </summary>
public sealed class ZombieLook : HeroLook
{
    public const string Props = "heroes/Zombie/props";

    /// <summary>
    /// Null until his first shown death; after that the same object is kept and only switched on or
    /// off.
    /// </summary>
    private SpriteRenderer? tomb;
    private GhabrkanTotem? totem;

    /// <summary>
    /// An inactive tomb counts as none, so this turns null again once he is up.
    /// </summary>
    public override SpriteRenderer? Grave => tomb is { Object.ActiveSelf: true } ? tomb : null;

    /// <summary>The totem over his tomb while it stands.</summary>
    public GhabrkanTotem? Totem => totem;

    private Zombie Zombie => (Zombie)Hero;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        switch (actionType)
        {
            // Must stand before the plain first-ability case, which would otherwise give a dead
            // Zombie the spit.
            case ActionType.FirstAbility when Hero.isDead:
                foreach (var hit in hits)
                {
                    StartRoutine(Rise(hit.target.Object.Transform.Position, "hands", 1.6f, 0.9f));
                }

                break;
            case ActionType.FirstAbility:
                foreach (var hit in hits)
                {
                    Fly(Zombie.fst_spitProj, Props, Anchor(Hero, PuppetSlots.Custom), Anchor(hit.target, PuppetSlots.Hit), Zombie.fst_deadAttackDelay);
                }

                break;
            // Alive, the list opens with the cost to himself and the heart's victim comes second;
            // with no living enemy there is only the cost, and nothing flies.
            case ActionType.SecondAbility when !Hero.isDead && hits.Count > 1:
                Fly(Zombie.sec_heartProj, Props, Anchor(Hero, PuppetSlots.HandBack), Anchor(hits[1].target, PuppetSlots.Hit), Zombie.sec_ProjDelay + Hero.sec_DelayTime);
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra:
                StartRoutine(Rise(Hero.Object.Transform.Position, "hands", 2.4f, 1.3f));
                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        // Filling his pool and paying for the heart both land on himself and show no burst.
        if (hit.target == Hero)
        {
            return;
        }

        var sparks = actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra ? 1.6f : 1f;
        foreach (var each in hits)
        {
            if (each.target != Hero)
            {
                Burst(each.target, PuppetSlots.Hit, actionType == ActionType.FirstAbility && Hero.isDead ? ParticleEffects.DustPuff : ParticleEffects.HitSparks, sparks);
            }
        }
    }

    /// <summary>The tomb follows the shown death; the totem follows the pool he holds while dead.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var lying = Hero.isDeadPlayed;
        // The tomb is built on the first shown death, then keeps following his place even while
        // hidden.
        if (lying || tomb is not null)
        {
            tomb ??= MakeTomb();
            tomb.Object.SetActive(lying);
            tomb.Object.Transform.Position = Hero.Object.Transform.Position;
            tomb.Object.Transform.LocalScale = new Vector2(Hero.isMine ? 1f : -1f, 1f);
        }

        var dt = Time.DeltaTime;
        var pool = Hero.isDead ? Hero.ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem) : null;
        // A totem still leaving is not null, so a fresh pool takes it over instead of building a
        // second.
        if (pool is not null && totem is null)
        {
            totem = new GhabrkanTotem(Hero, Props, pool.GetHealAmount());
        }

        if (totem is null)
        {
            return;
        }

        if (pool is not null)
        {
            totem.Show(pool.GetHealAmount(), dt);
        }
        else
        {
            totem.Leave(dt);
            if (totem.IsGone)
            {
                // Letting go of the finished totem allows the next pool to build a new one.
                totem = null;
            }
        }
    }

    private SpriteRenderer MakeTomb()
    {
        var prop = new SceneObject("zomibeTombe", Object).AddComponent<SpriteRenderer>();
        prop.Sprite = SpriteLibrary.Get(Props, "tomb");
        // Gives layers 0 to 5, a lower order index drawing a higher number: index 0 on the
        // player's side gives Character5, index 2 on the other side Character0.
        prop.SortingLayer = "Character" + (4 - (2 * Math.Clamp(Hero.orderIndex, 0, 2)) + (Hero.isMine ? 1 : 0));
        prop.Object.SetActive(false);
        return prop;
    }

    /// <summary>Hands push out of the ground at a place, hold and sink back.</summary>
    private static IEnumerator Rise(Vector2 at, string picture, float seconds, float size)
    {
        var hands = new SceneObject(picture).AddComponent<SpriteRenderer>();
        hands.Sprite = SpriteLibrary.Get(Props, picture);
        hands.SortingLayer = "Effects";
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            // Rises over the first quarter, holds, and sinks over the last: for 1.6 seconds that
            // is 0.4 up, 0.8 held, 0.4 down.
            var up = t < 0.25f ? t / 0.25f : t > 0.75f ? 1f - ((t - 0.75f) / 0.25f) : 1f;
            hands.Object.Transform.Position = at + new Vector2(0f, -0.6f + (0.9f * up));
            hands.Object.Transform.LocalScale = new Vector2(size, size * up);
            yield return null;
        }

        hands.Object.Destroy();
    }
}
