namespace Tornaby.Client.Progression.Rewards;

/// <summary>One card of a reward: a currency, a chest, a boost, a hero or skin, or an inventory tool.</summary>
public sealed class RewardEntry
{
    public RewardType rewardType;
    public GameData.ChestType chestType;
    public GameData.ChestType? chestVisual;
    public GameData.ChestType[]? chestList;
    public int amount;
    public int? givenArena;
    public int? chestConfigArenaIndex;
    public bool claimed;
    public int? goldIndex;
    public int? gemIndex;
    public int pickCardCount;
    public int? cardAmount;
    public int? heroId;
    public string? skinId;
    public int coefficient;
    public int durationInDay;
    public bool isTimeLimited;
    public int? durationSeconds;
    public bool bypassLimit;
}
