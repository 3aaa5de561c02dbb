using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Battle;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// The war's side of war battles: a search is let through while the player has a battle left in the war's day, and
/// the war and day it was entered in are kept for its end, which counts it there from the room's own result
/// (a bot battle's kills as its crowns are counted) and pays the league's gold for a war battle.
/// </summary>
public sealed class WarBattles(WarBook book, WarEvents events) : IWarBattles
{
    private readonly ConcurrentDictionary<string, (string War, WarPhase Phase)> entered = new(StringComparer.Ordinal);

    public int Enter(SqliteTransaction data, string uid, double now)
    {
        var (war, phase) = book.Entry(data, uid, now);
        entered[uid] = (war.Id, phase);
        return WarPhases.Status(phase);
    }

    public Battle.WarBattleShare? Record(SqliteTransaction data, string uid, int win, int killed, string battleId, IReadOnlyList<int> deck)
    {
        if (!entered.TryRemove(uid, out var entry))
        {
            return null;
        }

        var collected = book.Record(data, uid, entry.War, entry.Phase, deck, battleId, win, killed);
        var paid = 0;
        if (WarStore.ById(data, entry.War) is { } war && book.Config.BattleGold(war.League, entry.Phase == WarPhase.Collect) is > 0 and var gold
            && Profile.ProfileStore.Load(data, uid) is { } state)
        {
            Profile.ProfileStore.Save(data, uid, state with { Gold = state.Gold + gold });
            paid = gold;
        }

        events.Changed.Enqueue(entry.War);
        return new Battle.WarBattleShare(collected, paid);
    }
}
