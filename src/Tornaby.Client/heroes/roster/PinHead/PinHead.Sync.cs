/*
 * Carries PinHead's thrown axes through a sync packet, naming each stuck enemy by order index,
 * which the reading side turns back into an actor.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class PinHead
{
    /// <summary>{"Idle": axes thrown, "AxeF"/"AxeB": order indexes of the enemies the axes are in, when out}.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateObject();
        args.AddField("Idle", idleState);
        args.AddField("AxeF", OrderIndexOf(Axe_F_Target));
        args.AddField("AxeB", OrderIndexOf(Axe_B_Target));
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        // Without a numeric Idle, the axe targets stay unchanged too.
        if (ACArgs.GetField("Idle") is not { IsNumber: true } idle)
        {
            return;
        }

        // Set directly, because SetIdleState would also take an answer from a holding stance.
        idleState = (int)idle.AsFloat;
        Axe_F_Target = ACArgs.GetField("AxeF") is { } front ? FromOrderIndex(front) : null;
        Axe_B_Target = ACArgs.GetField("AxeB") is { } back ? FromOrderIndex(back) : null;
    }
}
