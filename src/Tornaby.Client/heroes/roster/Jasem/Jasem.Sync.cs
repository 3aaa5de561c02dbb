using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Jasem
{
    /// <summary>{"Idle": <see cref="IdleState"/>}.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateObject();
        args.AddField("Idle", IdleState);
        return args;
    }

    /// <summary>The kiss pose as the sender holds it; a held pose plays its catch-up move.</summary>
    public override void SyncActorArgs(JSONObject ACArgs)
    {
        if (ACArgs.GetField("Idle") is not { IsNumber: true } idle)
        {
            return;
        }

        IdleState = (int)idle.AsFloat;
        idleExitDelay = 0f;
        if (IdleState == 1)
        {
            (Look as JasemLook)?.React(JasemLook.SecondSync, 0f);
        }
    }
}
