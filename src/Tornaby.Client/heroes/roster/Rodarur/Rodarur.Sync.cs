/*
 * Carries the revolver's remaining bullets as a one-element array, because the special's damage is
 * multiplied by that count.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Rodarur
{
    /// <summary>Position 0: <see cref="bulletCount"/>.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(bulletCount);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        // An empty or non-array packet keeps the current count.
        if (ACArgs.IsArray && ACArgs.Count > 0)
        {
            bulletCount = ACArgs[0].AsInt;
        }
    }
}
