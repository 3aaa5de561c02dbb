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

    /// <summary>Records a finished war battle for the player: the heroes it collected and the war's gold; none for a battle the war did not enter.</summary>
    WarBattleShare? Record(SqliteTransaction data, string uid, int win, int killed, string battleId, IReadOnlyList<int> deck);
}

/// <summary>What a war battle's result carries for the war: the heroes it collected, and the gold paid, 0 for none.</summary>
public sealed record WarBattleShare(IReadOnlyList<Wire.WarHeroCount> CollectedHeroes, int Gold);

/// <summary>Where the clan wars hand the battles their share; empty while the server serves no wars.</summary>
public sealed class WarBattlesSlot
{
    public IWarBattles? Battles { get; set; }
}
