/*
 * Links the battle's snapshot to ProjectileSync, which lists and rebuilds the projectiles.
 */
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

/// <summary>The arena's projectiles as the battle's snapshot carries them.</summary>
public sealed class ArenaProjectiles : IProjectileSync
{
    public JSONObject? Write()
    {
        var list = ProjectileSync.Packets();
        // With no packets the snapshot gets null, not an empty list.
        return list.Count == 0 ? null : list;
    }

    public void Read(JSONObject? projectiles)
    {
        // Without a current battle the data is ignored.
        if (LevelController.Instance is { } battle)
        {
            ProjectileSync.Rebuild(projectiles, battle);
        }
    }
}
