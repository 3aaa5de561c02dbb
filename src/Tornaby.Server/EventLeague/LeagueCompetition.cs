using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// A competitive league's board of the game data: locked until a player pays its gems, counted over a bounded
/// number of battles, started again ("prestige") for a price that grows with each start, and closed to players
/// past a trophy bound.
/// </summary>
public sealed class LeagueCompetition(JsonObject config)
{
    /// <summary>The points a player has on the board once he opened it or started it again.</summary>
    public int InitialPoint => Number("initialPoint");

    /// <summary>The battles of a player that count on the board, from its opening or its last start.</summary>
    public int MatchCapacity => Number("matchCapacity");

    public int UnlockCost => Number("leaderBoardUnlockGemCost");

    /// <summary>The battles a player plays on the board before he may start it again.</summary>
    public int PrestigeMinMatches => Number("leaderBoardPrestigeMinMatches");

    /// <summary>Seconds of play days that must be left to open the board or start it again.</summary>
    public int TimeThreshold => Number("leaderBoardUnlockTimeThreshold");

    /// <summary>The most trophies a player may have to play on the board; 0 bounds nothing.</summary>
    public int MaxTrophy => Number("maxTrophy");

    /// <summary>The gems of a start again after <paramref name="done"/> earlier ones; the last price repeats.</summary>
    public int PrestigeCost(int done) =>
        config["leaderBoardPrestigeGemCosts"] is JsonArray { Count: > 0 } costs ? JsonNumbers.Int(costs[Math.Clamp(done, 0, costs.Count - 1)]) : 0;

    /// <summary>Whether a player of <paramref name="trophy"/> trophies is too strong for the board.</summary>
    public bool OverPowered(int trophy) => MaxTrophy > 0 && trophy > MaxTrophy;

    private int Number(string key) => config[key] is { } node ? JsonNumbers.Int(node) : 0;
}
