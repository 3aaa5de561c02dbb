/*
 * Writes the sniper's headshot count, its target and his cover pose to a JSON array and restores
 * them by position, so both methods must change together.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Sniper
{
    /// <summary>Positions: the counted enemy's order index (or empty), the count, <see cref="IdleState"/>.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(OrderIndexOf(fst_LastTarget));
        args.Add(fst_HeadShotTriggerCount);
        args.Add(IdleState);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        // A packet that is no array or is too short changes nothing; entries past the third are
        // ignored.
        if (!ACArgs.IsArray || ACArgs.Count < 3)
        {
            return;
        }

        fst_LastTarget = FromOrderIndex(ACArgs[0]);
        fst_HeadShotTriggerCount = ACArgs[1].AsInt;
        IdleState = ACArgs[2].AsInt;
    }
}
