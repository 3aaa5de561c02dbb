using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>One push of a battle as a replay plays it again: when, what, and whether its receiver was the master.</summary>
public sealed record RecordedEvent(double At, string Name, JsonObject? Data, bool ReceiverIsMaster)
{
    /// <summary>The pushes a replay plays; the rest of a room's traffic is left out of the recording.</summary>
    public static readonly HashSet<string> Replayed = [Pushes.InitGame, Pushes.SpawnUnits, Pushes.TurnStart, Pushes.TurnEnd, Pushes.SimulateEnemyAction, Pushes.SimulateVcMessage, Pushes.BattleResult];

    /// <summary>The recorded form, its time in milliseconds from <paramref name="origin"/> seconds.</summary>
    public RecordedPush ToPush(double origin) => new(Name, Data ?? new JsonObject(), ReceiverIsMaster, Math.Round((At - origin) * 1000));
}
