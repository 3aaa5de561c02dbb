using Tornaby.Client.GameData;

namespace Tornaby.Client.Models;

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
