using Tornaby.Client.GameData;

namespace Tornaby.Client.League;

/// <summary>One reward of the event league: an item of its shop, or a prize.</summary>
public sealed class EventLeagueRewardModel
{
    public EventReward type;
    public int amount;
    public ChestType chestType;
    public bool isRandom;
    public UnitName heroId;
    public string skinId = "";
    public int duration;
    public int coefficient;
    public int cost;
    public int? newHeroAdditionalCost;
    public ChestType[]? chestList;

    /// <summary>The price in league currency: a chest's by the arena the player entered the league in, any other item its own.</summary>
    public int Cost => type == EventReward.Chest
        ? EventLeagueChestPrices.Price(InformationAsset.Instance.eventLeagueConfig?.chestsPrices, chestType, PlayerProfile.eventLeague?.enterArenaIndex ?? 0)
        : cost;
}
