using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// A projectile's flight as the battle shows it: it leaves its start anchor after the launch delay, follows
/// an arc to where its target is at that moment, spinning, and is gone on arrival with a burst of sparks.
/// </summary>
internal static class ProjectileFlight
{
    public static IEnumerator Run(ProjectileSetting projectile, Sprite sprite, SceneObject from, SceneObject to, float delay, bool facingRight, bool burst)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        if (!from.Exists() || !to.Exists())
        {
            yield break;
        }

        var flying = new SceneObject(projectile.Name);
        var renderer = flying.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = "Effects";
        renderer.FlipX = !facingRight;
        var start = from.Transform.Position;
        var spin = facingRight ? projectile.Spin : -projectile.Spin;
        for (var elapsed = 0f; elapsed < projectile.FlightTime && to.Exists(); elapsed += Time.DeltaTime)
        {
            var t = elapsed / projectile.FlightTime;
            var end = to.Transform.Position;
            var lift = projectile.Arc * 4f * t * (1f - t);
            flying.Transform.Position = new Vector2(start.X + ((end.X - start.X) * t), start.Y + ((end.Y - start.Y) * t) + lift);
            flying.Transform.LocalRotation = spin * elapsed;
            yield return null;
        }

        if (burst && to.Exists())
        {
            ParticleEffects.HitSparks(null, to.Transform.Position).Object.Destroy(HeroLook.ParticleLife);
        }

        flying.Destroy();
    }
}
