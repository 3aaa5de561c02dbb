using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Battle;

/// <summary>
/// The clan war's share of a war battle: whether the player may search one (refused with the reason otherwise)
/// and in which war status, and what a finished one counts for the war.
/// </summary>
public interface IWarBattles
{
    /// <summary>The device's war status of the battle the player may fight now; throws a refusal otherwise.</summary>
    int Enter(SqliteTransaction data, string uid, double now);

    /// <summary>Records a finished war battle for the player and adds its war members to the result.</summary>
    void Record(SqliteTransaction data, string uid, int win, int killed, string battleId, IReadOnlyList<int> deck, JsonObject result);
}

/// <summary>Where the clan wars hand the battles their share; empty while the server serves no wars.</summary>
public sealed class WarBattlesSlot
{
    public IWarBattles? Battles { get; set; }
}
