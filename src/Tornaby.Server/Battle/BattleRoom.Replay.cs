using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

public sealed partial class BattleRoom
{
    private JsonObject? lastMasterCheck;

    /// <summary>"normal", "tournament" or "war": the search the players came from.</summary>
    public string Kind { get; init; } = "normal";

    /// <summary>
    /// Whether a seat's hero fell: every hero of a side that surrendered or left (both devices let them fall
    /// at the end, and the history reads the result from the fallen), else from the master's last report of
    /// hit points when there is one, else the first heroes of the side as many as the other side scored.
    /// </summary>
    public bool WasKilled(int seat, int slot, RoomOutcome outcome)
    {
        ArgumentNullException.ThrowIfNull(outcome);
        if (outcome.End is RoomEnd.Surrender or RoomEnd.Left && outcome.LoserSeat == seat)
        {
            return true;
        }

        if (lastMasterCheck?["sync"]?["healths"] is JsonArray healths && healths.Count == 6)
        {
            return JsonNumbers.Double(healths[seat * 3 + slot]) <= 0;
        }

        var against = seat == 0 ? outcome.OtherScore : outcome.MasterScore;
        return slot < against;
    }

    /// <summary>The recording so far and the master's result at its end, taken under the room's lock.</summary>
    public List<RecordedEvent> RecordWithResult(BattleResultPush? masterResult)
    {
        lock (gate)
        {
            List<RecordedEvent> copy = [.. Record];
            if (masterResult is not null)
            {
                copy.Add(new RecordedEvent(Now - createdAt, Pushes.BattleResult, Link.WireTree.Of(masterResult), true));
            }

            return copy;
        }
    }

    private void NoteCheck(int seat, JsonObject data)
    {
        if (IsMaster(seat))
        {
            lastMasterCheck = data;
        }
    }
}
