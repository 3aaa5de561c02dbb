using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Gamboo
{
    /// <summary>Positions: the streak's enemy as an order index (or empty), the streak count, <see cref="IdleState"/>.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var args = JSONObject.CreateArray();
        args.Add(OrderIndexOf(fst_LastTarget));
        args.Add(fst_AddedDamageCount);
        args.Add(IdleState);
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        if (!ACArgs.IsArray || ACArgs.Count < 3)
        {
            return;
        }

        fst_LastTarget = FromOrderIndex(ACArgs[0]);
        fst_AddedDamageCount = ACArgs[1].AsInt;
        IdleState = ACArgs[2].AsInt;
    }
}
