using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Pirate
{
    /// <summary>{"Idle": <see cref="IdleState"/>}: the parrot itself is rebuilt from its mark.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateObject();
        args.AddField("Idle", IdleState);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        if (ACArgs.IsObject && ACArgs.HasField("Idle"))
        {
            IdleState = ACArgs.GetInt("Idle");
        }
    }
}
