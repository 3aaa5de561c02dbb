/*
 * Carries Robert's place in the miss table as a one-element array, so a restored Robert continues
 * the cycle there.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Robert
{
    /// <summary>Position 0: <see cref="missIndex"/>.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(missIndex);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        // Anything but an array starting with a number leaves missIndex unchanged.
        if (ACArgs.IsArray && ACArgs.Count > 0 && ACArgs[0].IsNumber)
        {
            missIndex = (int)ACArgs[0].AsDouble;
        }
    }
}
