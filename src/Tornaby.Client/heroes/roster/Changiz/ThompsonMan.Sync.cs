/*
 * Carries IdleState through a sync as a one-element array, so writer and reader must agree on
 * position 0.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class ThompsonMan
{
    /// <summary>Position 0: <see cref="IdleState"/>.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(IdleState);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        // An empty or non-array packet leaves IdleState as it was.
        if (ACArgs.IsArray && ACArgs.Count > 0)
        {
            IdleState = ACArgs[0].AsInt;
        }
    }
}
