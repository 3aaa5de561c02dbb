/*
 * Sends the death count behind Sasan's strike bonus and restores it; a missing or non-numeric
 * value leaves the current count.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Sasan
{
    /// <summary>Position 0: <see cref="numberOfKills"/>.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(numberOfKills);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        if (ACArgs.IsArray && ACArgs.Count > 0 && ACArgs[0].IsNumber)
        {
            // The cast drops any fraction.
            numberOfKills = (int)ACArgs[0].AsFloat;
        }
    }
}
