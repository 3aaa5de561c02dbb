using System.Text.Json.Serialization;
using Tornaby.Engine;

namespace Tornaby.Client.Models;

/// <summary>One tournament: its mode, prize, entry price and limits, and the player's run in it.</summary>
public sealed class TournamentItem
{
    public string[]? title;
    public string? tournamentId;
    public int timeOutSeconds;

    [JsonIgnore]
    public DateTimeOffset receivedTime;
    public GameData.BattleMode battleMode;
    public GameData.ChestType chestVisual;
    public TourChestConfig? chestConfig;
    public int[]? goldPrize;
    public int gemCost;
    public bool firstTimeFree;
    public int playLimit;
    public int continueLimit;
    public int continueCount;
    public int winLimit;
    public bool saveProgress;
    public bool hasCup;
    public int winCount;
    public int savedWinCount;
    public int looseCount;
    public bool isActive;

    [JsonIgnore]
    public bool cachedWin;

    [JsonIgnore]
    public bool cachedLoose;

    [JsonIgnore]
    public List<GameData.UnitName>? deadHeroes;

    public int GetRemainingSeconds() => timeOutSeconds - (int)(Clock.UtcNow - receivedTime).TotalSeconds;

    public bool HasTime() => GetRemainingSeconds() > 0;

    public bool CanContinue() => continueLimit >= continueCount;

    public List<GameData.UnitName> DeadHeroes => deadHeroes ??= [];
}
