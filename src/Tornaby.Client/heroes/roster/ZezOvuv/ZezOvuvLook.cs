using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How ZezOvuv shows: stones fly from his slingshot to land with their hits, a flock of his pigeons dives
/// on the enemy team from above the middle hero, and feathers puff where each pigeon strikes.
/// </summary>
public sealed class ZezOvuvLook : HeroLook
{
    /// <summary>Pigeons in the flock, and how long the dive takes from the sky to the ground.</summary>
    public const int FlockSize = 7;
    public const float DiveTime = 0.9f;

    private ZezOvuv ZezOvuv => (ZezOvuv)Hero;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (hits.Count == 0)
        {
            return;
        }

        var sling = Anchor(Hero, PuppetSlots.HandFront);
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Shoot(ZezOvuv.fst_stone, sling, hits[0], Hero.fst_DelayTime);
                break;
            case ActionType.SecondAbility:
                var enemies = Hero.EnemyTeam;
                if (enemies.Count > 1)
                {
                    StartRoutine(Dive(enemies[1].Object.Transform.Position));
                }

                break;
            default:
                foreach (var hit in hits)
                {
                    Shoot(ZezOvuv.Special_stone, sling, hit, Hero.special_DelayTime);
                }

                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType == ActionType.SecondAbility)
        {
            Burst(hit.target, PuppetSlots.Head, Feathers, 1.2f);
        }

        Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, actionType == ActionType.FirstAbility ? 1f : 0.8f);
    }

    /// <summary>A stone timed to land just as its hit does.</summary>
    private void Shoot(ProjectileSetting stone, SceneObject sling, TargetDamage hit, float delay) =>
        Fly(stone, ZezOvuv.Props, sling, Anchor(hit.target, PuppetSlots.Hit), Math.Max(0f, delay + hit.extraDelayTime - stone.FlightTime), burst: false);

    /// <summary>The flock comes down from high behind him onto the enemy line and sweeps off the far side.</summary>
    private IEnumerator Dive(Vector2 middle)
    {
        yield return Wait.Seconds(Math.Max(0f, Hero.sec_DelayTime - (DiveTime * 0.6f)));
        var side = Hero.isMine ? 1f : -1f;
        var flock = new SceneObject[FlockSize];
        for (var i = 0; i < FlockSize; i++)
        {
            flock[i] = new SceneObject("pigeon" + i);
            var renderer = flock[i].AddComponent<SpriteRenderer>();
            renderer.Sprite = SpriteLibrary.Get(ZezOvuv.Props, "pigeon");
            renderer.SortingLayer = "Effects";
            renderer.FlipX = !Hero.isMine;
            StartRoutine(Swoop(flock[i].Transform, middle, side, (i - (FlockSize / 2)) * 2.6f, ((i * 7) % 5) * 0.07f));
        }

        yield return Wait.Seconds(DiveTime * 2.5f);
        foreach (var pigeon in flock)
        {
            pigeon.Destroy();
        }
    }

    private static IEnumerator Swoop(Transform pigeon, Vector2 middle, float side, float spread, float late)
    {
        var from = new Vector2(middle.X - (side * 14f) + spread, middle.Y + 16f + (late * 6f));
        var low = new Vector2(middle.X + spread, middle.Y + 5f);
        var away = new Vector2(middle.X + (side * 16f) + spread, middle.Y + 18f);
        pigeon.Position = from;
        yield return Wait.Seconds(late);
        for (var elapsed = 0f; elapsed < DiveTime * 1.8f; elapsed += Time.DeltaTime)
        {
            var t = elapsed / (DiveTime * 1.8f);
            var a = Vector2.Lerp(from, low, t);
            var b = Vector2.Lerp(low, away, t);
            pigeon.Position = Vector2.Lerp(a, b, t);
            pigeon.LocalRotation = side * (t < 0.5f ? -30f : 25f);
            yield return null;
        }
    }

    /// <summary>Grey and white feathers drifting down.</summary>
    private static ParticleSystem Feathers(SceneObject? parent, Vector2 at, float scale)
    {
        var puff = ParticleEffects.DustPuff(parent, at, scale * 0.7f);
        puff.StartColor = new ColorRange(Color.Hex("#ffffff"), Color.Hex("#9aa4b8"));
        puff.GravityModifier = 0.15f * scale;
        return puff;
    }
}
