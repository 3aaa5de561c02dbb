using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

/// <summary>
/// What a finished battle pays, as the "battleresult" document reports it; held until the player is back
/// in the menu. Counts that the document leaves out are −1 (crowns, hats) or 0.
/// </summary>
public record struct BattleReward
{
    public int winStat;
    public bool hasValue;
    public int gold;
    public int experience;
    public int trophy;
    public int crowns;
    public int boostedGold;
    public int boostUsageLimit;
    public int questProgress;
    public int lastQuestProgress;
    public CollectedHero[]? battleCollectedHeroes;
    public int piggyBankGemPerWin;
    public int hats;
    public int afterCompletionHats;
    public int videoAdGold;
    public bool giveAfterBattleVideoAdGold;
    public EventLeagueBattleReward eventLeague;

    /// <summary>The chest the battle won, as sent (read like a chest slot of the profile); none when the battle won none.</summary>
    public JSONObject? chest;

    /// <summary>The arena the result places the player in; −1 when it reports none.</summary>
    public int arenaIndex;

    /// <summary>
    /// Reads a result. The record of a replay is for display only: it holds no pending reward, and the
    /// caller changes no player state for it (no quest progress, arena, gains or pending reward).
    /// </summary>
    public static BattleReward Read(JSONObject result, bool replay, bool piggyBankEnabled)
    {
        var reward = new BattleReward
        {
            winStat = Numbers.Int(result, "win"),
            questProgress = Numbers.Int(result, "questProgress"),
            gold = Numbers.Int(result, "gold"),
            videoAdGold = Numbers.Int(result, "videoAdGold"),
            piggyBankGemPerWin = piggyBankEnabled ? Numbers.Int(result, "piggyBankGemPerWin") : 0,
            boostedGold = Numbers.Int(result, "boostedGold"),
            boostUsageLimit = Numbers.Int(result, "boostUsageLimit"),
            arenaIndex = Numbers.Int(result, "arenaIndex", -1),
            hats = Numbers.Int(result, "hats", -1),
            afterCompletionHats = Numbers.Int(result, "afterCompletionHats", -1),
            crowns = Numbers.Int(result, "crowns", -1),
            trophy = Numbers.Int(result, "trophy"),
            chest = result["chest"] is { IsObject: true } chest ? chest : null,
            hasValue = !replay,
        };

        if (result["eventLeague"] is { IsObject: true } league)
        {
            reward.eventLeague = new EventLeagueBattleReward(
                Numbers.Int(league, "point"), Numbers.Int(league, "additionalPoint"), Numbers.Int(league, "currency"), Numbers.Int(league, "dayIndex"), Numbers.Int(league, "playedMatches"));
        }

        if (!replay && result["battleCollectedHeroes"] is { IsArray: true } heroes)
        {
            reward.battleCollectedHeroes = JsonRecords.Read<CollectedHero[]>(heroes);
        }

        return reward;
    }
}

/// <summary>Hero cards collected in a clan-war battle.</summary>
public sealed class CollectedHero
{
    public UnitName heroID;
    public int count;
}

/// <summary>Event-league gains of one battle.</summary>
public readonly record struct EventLeagueBattleReward(int point, int additionalPoint, int currency, int dayIndex, int playedMatches);
