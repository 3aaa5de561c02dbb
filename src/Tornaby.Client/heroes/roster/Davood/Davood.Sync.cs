using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Davood
{
    /// <summary>Position 0: <see cref="fst_seed"/>, the last seed of his weapon generator.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(fst_seed);
        return args;
    }

    /// <summary>The weapon in hand becomes the first draw from the sent seed, as on the device that wrote it.</summary>
    public override void SyncActorArgs(JSONObject ACArgs)
    {
        if (ACArgs.IsArray && ACArgs.Count > 0 && ACArgs[0].IsNumber)
        {
            fst_seed = ACArgs[0].AsInt;
        }

        SetActiveWeapon(fst_seed);
    }
}
