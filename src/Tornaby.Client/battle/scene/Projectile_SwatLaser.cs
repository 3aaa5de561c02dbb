using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>
/// The Swat's laser dot: it settles on the marked hero's head and rides there, pulsing, until the mark is
/// carried out or the hero falls.
/// </summary>
public sealed class Projectile_SwatLaser : Projectile
{
    /// <summary>The base's rebuild, then it rides on a living target's head.</summary>
    public override void InitSync(System.Numerics.Vector2 pos, int turnToExplode, Actor owner, JSONObject record, Actor? target)
    {
        base.InitSync(pos, turnToExplode, owner, record, target);
        if (target is { isDead: false })
        {
            StickTo(target, PuppetSlots.HeadShot);
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsLying && Picture is { } picture)
        {
            picture.Color = Color.White.WithAlpha(0.7f + (0.3f * MathF.Sin(Time.Elapsed * 8f)));
        }
    }
}
