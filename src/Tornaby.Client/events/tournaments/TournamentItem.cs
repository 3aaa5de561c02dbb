using System.Text.Json.Serialization;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tournaments;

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

    /// <summary>The heroes a death draft's run has lost, as the server keeps them; the device adds a battle's fallen at once.</summary>
    public List<GameData.UnitName>? deadHeroes;

    public void SetRecivedTime()
    {
        receivedTime = Clock.UtcNow;
        if (!isActive)
        {
            // An offered tournament closes here 10 seconds before the server closes it; entry gives them back.
            timeOutSeconds -= 10;
        }
    }

    public int GetRemainingSeconds() => timeOutSeconds - (int)(Clock.UtcNow - receivedTime).TotalSeconds;

    public bool HasTime() => timeOutSeconds - (Clock.UtcNow - receivedTime).TotalSeconds > 0;

    public bool CanContinue() => continueLimit >= continueCount;

    public int GetCurrentGoldPrize(bool noSavedWinCount) =>
        Rules.TournamentPrize.Current(goldPrize, winCount, savedWinCount, saveProgress, isActive, noSavedWinCount);

    public int GetNextGoldPrize() => Rules.TournamentPrize.Next(goldPrize, winCount, savedWinCount, saveProgress);

    public int GetLastGoldPrize(bool noSavedWinCount) => Rules.TournamentPrize.Last(goldPrize, savedWinCount, saveProgress, noSavedWinCount);

    public int GetFirstGoldPrize() => Rules.TournamentPrize.At(goldPrize, 0);

    /// <summary>The win the run stands at: 0 for a resumed run before its first new win.</summary>
    public int GetCurrentPick() => isActive && winCount == savedWinCount ? 0 : winCount;

    public void ReducePlayLimit() => playLimit -= 1;

    /// <summary>The title in the interface language, the default language's when the server sent fewer.</summary>
    public string GetTileByLanguage()
    {
        var index = (int)Constants.language;
        var fallback = (int)Constants.GetDefualtLanguage();
        return title is null ? "" : index < title.Length ? title[index] ?? "" : fallback < title.Length ? title[fallback] ?? "" : "";
    }

    public bool IsHeroDead(GameData.UnitName hero) => deadHeroes?.Contains(hero) ?? false;

    /// <summary>Only a death draft loses its heroes; in every other mode the list stays empty.</summary>
    public void AddToDeadHeroes(GameData.UnitName hero)
    {
        deadHeroes ??= [];
        if (battleMode == GameData.BattleMode.DeathDraft)
        {
            deadHeroes.Add(hero);
        }
    }

    public void ClearDeadHeroes() => deadHeroes?.Clear();

    public int GetDeadHeroesCount() => deadHeroes?.Count ?? 0;

    public List<GameData.UnitName> DeadHeroes => deadHeroes ??= [];
}
