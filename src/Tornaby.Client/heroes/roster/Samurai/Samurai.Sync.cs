/*
 * Carries the head-strike counts through a battle sync: the array travels as text in position 0,
 * and the reader parses that text again.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class Samurai
{
    /// <summary>Position 0: the blow counts of the three enemy slots, as the text of a JSON array.</summary>
    public override JSONObject CreateActorArgsSyncPacket()
    {
        var counts = JSONObject.CreateArray();
        foreach (var count in fst_HeadShotTriggerCount)
        {
            counts.Add(count);
        }

        var args = JSONObject.CreateArray();
        args.Add(counts.ToString());
        return args;
    }

    public override void SyncActorArgs(JSONObject ACArgs)
    {
        // Without a first element the current counts stay as they are.
        if (!ACArgs.IsArray || ACArgs.Count < 1)
        {
            return;
        }

        var counts = JSONObject.Parse(ACArgs[0].AsString);
        for (var slot = 0; slot < fst_HeadShotTriggerCount.Length; slot++)
        {
            // A slot the text lacks is reset to 0: [2,1] gives 2, 1, 0.
            fst_HeadShotTriggerCount[slot] = counts.IsArray && slot < counts.Count ? counts[slot].AsInt : 0;
        }
    }
}
