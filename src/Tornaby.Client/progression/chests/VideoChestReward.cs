namespace Tornaby.Client.GameData;

/// <summary>The reward of the chest-video offer.</summary>
public struct VideoChestReward
{
    public bool hasValue;
    public CardType rewardType;
    public ChestType chestType;
    public int amount;
}
