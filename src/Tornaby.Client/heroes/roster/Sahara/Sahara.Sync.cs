/*
 * Packs and restores the state as an array read by position, so both methods must keep the same
 * order.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Sahara
{
    /// <summary>Positions: 0 whether her scorpion companion is out, 1 <see cref="IdleState"/>.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(sec_scorpionState);
        args.Add(IdleState);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        if (!ACArgs.IsArray || ACArgs.Count < 2)
        {
            return;
        }

        sec_scorpionState = ACArgs[0].AsBool;
        IdleState = (int)ACArgs[1].AsFloat;
        // Ally death subscriptions are not in the packet, so a waiting snake needs them made
        // again; WatchAllies skips allies already watched.
        if (IdleState == 1)
        {
            WatchAllies();
            OnAbilityActionTypeChanged();
        }
    }
}
