/*
 * Saves the glove stack as a JSON array and restores it by index, so writer and reader must keep
 * the same order.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Boxer
{
    /// <summary>Position 0: <see cref="glovesState"/>.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(glovesState);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        if (ACArgs.IsArray && ACArgs.Count > 0)
        {
            // Also restarts the look's glove routine; BoostStack, read from the active effect,
            // stays unchanged.
            OnBoxerBoostSet((int)ACArgs[0].AsDouble);
        }
    }
}
