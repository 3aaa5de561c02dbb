/*
 * Carries the war's entry minimums, battle limits, card amounts, leagues and hero levels, which
 * ClanWarErrors, BattleResult and ClanWarInfo read through InformationAsset.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Wars;

/// <summary>The "clanWarConfig" of the clan game data; the JSON keys are the field names.</summary>
public sealed record ClanWarConfig
{
    public bool isWarAvailable;
    public int notificationCoolDown;
    public int notificationTimeout;
    public int notificationDuration;
    public int minimumBattleDayEntranceParticipants;
    public int minimumBattleDayEntranceCollectedHeroes;
    public int minimumWarEntranceExperience;
    public int minimumWarEntranceHeroCount;
    public int collectDayTotalBattles;
    public int minBattleDayBattles;
    public int maxBattleDayBattles;
    public int collectedCardsWinQuantity;
    /// <summary>
    /// Keep the spelling: it is the key the value is read by.
    /// </summary>
    public int colectedCardsLoseDrawQuantity;
    public int participantsTrophyBonusRatio;
    public List<ClanWarLeagueConfig> warLeagues = [];
    /// <summary>
    /// Must ascend by collectedCardsCount, because ClanWarInfo searches from the end for the first
    /// level the cards reach.
    /// </summary>
    public List<WarHeroLevelsConfig> warHeroLevels = [];

    /// <summary>
    /// If nothing can be read, the result is a config of zeros and empty lists, not null.
    /// </summary>
    public static ClanWarConfig FromJson(JSONObject json) => JsonRecords.Read<ClanWarConfig>(json) ?? new ClanWarConfig();
}
