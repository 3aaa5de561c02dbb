using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>
/// ChenLi's linking fan: it spins to its enemy, opens on the enemy's hit point and rides there, swaying,
/// until the link ends or the enemy's death is shown, which sets off both fans through their owner.
/// </summary>
public sealed class Projectile_ChenliFan : Projectile
{
    /// <summary>How far above the hit point the open fan rides.</summary>
    public const float Lift = 0.6f;

    public Sprite? openSprite;

    /// <summary>Not the base's rebuild: it rides on a living target, whoever threw it, and counts no turns.</summary>
    public override void InitSync(Vector2 pos, int turnToExplode, Actor owner, JSONObject record, Actor? target)
    {
        PlaceSynced(pos, turnToExplode, owner, target);
        if (target is not null)
        {
            if (!target.isDead)
            {
                StickTo(target, PuppetSlots.Hit);
                remoteExplode = true;
                WatchDeath(target);
            }

            if (target.isMine)
            {
                Mirror();
            }
        }

        FinishSync();
    }

    protected override void Landed()
    {
        base.Landed();
        if (Picture is { } picture && openSprite is not null)
        {
            picture.Sprite = openSprite;
            picture.Object.Transform.LocalPosition = new Vector2(0f, Lift);
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsLying)
        {
            Transform.LocalRotation = 8f * MathF.Sin(Time.Elapsed * 2f);
        }
    }
}
