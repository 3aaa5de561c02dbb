using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle.Bot;

/// <summary>
/// What the bot asks of the arena in place of the server's pushes: both teams, the opening push and,
/// without a server, the result. The arena's controller answers these.
/// </summary>
public interface IBotArena
{
    /// <summary>Spawns the player's heroes from the saved deck at the player's own levels; their levels by slot.</summary>
    IReadOnlyList<BotHeroLevels> SpawnPlayerTeam();

    /// <summary>Spawns the bot's three heroes with the given levels, by slot.</summary>
    void SpawnBotTeam(IReadOnlyList<BotHeroLevels> team);

    /// <summary>The "initgame" push the server would send.</summary>
    void InitGame(JSONObject data);

    /// <summary>The "battleresult" push the server would send; only without a server.</summary>
    void BattleResult(JSONObject data);
}
