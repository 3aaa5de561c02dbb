using Tornaby.Engine;

namespace Tornaby.Client.Battle;

/// <summary>The projectiles in flight as the battle snapshot carries them; the arena that throws them fills this in.</summary>
public interface IProjectileSync
{
    /// <summary>One entry per projectile present, from this device's view; null when there is none.</summary>
    JSONObject? Write();

    /// <summary>Removes every projectile and recreates those listed; null and empty entries are skipped.</summary>
    void Read(JSONObject? projectiles);
}
