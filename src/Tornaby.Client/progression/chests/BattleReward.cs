/*
 * Groups a battle's gains as plain mutable fields with no logic; as a struct it is copied on
 * assignment, so setting a copy's field leaves the source unchanged, and a default value has
 * hasValue false.
 */
using Tornaby.Engine;

namespace Tornaby.Client.GameData;

/// <summary>The reward of the last battle, held until the menus collect it.</summary>
public struct BattleReward
{
    public int winStat;
    public bool hasValue;
    public int gold;
    public int experience;
    public int trophy;
    public int crowns;
    public Chest Chest;
    public int boostedGold;
    public int boostUsageLimit;
    public JSONObject? questProgress;
    public JSONObject? lastQuestProgress;
    public List<UnitName>? battleCollectedHeroes;
    public int piggyBankGemPerWin;
    public int hats;
    public int afterCompletionHats;
    public int videoAdGold;
    public bool giveAfterBattleVideoAdGold;
    public JSONObject? eventLeague;
}
