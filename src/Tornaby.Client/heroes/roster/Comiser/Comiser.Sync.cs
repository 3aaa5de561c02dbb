/*
 * Packs the curse pose into the sync arguments and restores it from them, leaving the list of held
 * curses untouched.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Comiser
{
    /// <summary>{"Idle": <see cref="IdleState"/>}.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateObject();
        args.AddField("Idle", IdleState);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        if (ACArgs.GetField("Idle") is { IsNumber: true } idle)
        {
            IdleState = (int)idle.AsFloat;
            // Without a hold time, ComiserLook drops a pose synced to 0 almost at once.
            idleExitDelay = 0f;
        }
    }
}
