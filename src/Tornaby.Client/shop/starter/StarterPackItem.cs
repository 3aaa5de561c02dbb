/*
 * Carries one reward's values, where itemType steers the rest: HeroFragment through SelfBoost
 * makes the offer count as holding a tool, and Chest brings up the card's drop-chance link.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Rewards;

namespace Tornaby.Client.Shop.Starter;

/// <summary>One reward of a starter pack, in display order.</summary>
public sealed class StarterPackItem
{
    public RewardType itemType;
    public int rate;
    public uint durationSeconds;
    public int maxUsageLimit;
    public UnitName heroId;
    public string skinId = "";
    public int amount;
    public int? coefficient;
    public ChestType chestId;
    public ChestType[]? chestList;
    public int arenaIndex;
    public bool? redFrame;
}
