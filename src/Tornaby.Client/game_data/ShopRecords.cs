namespace Tornaby.Client.GameData;

/// <summary>A chest sold for gems at the player's current arena.</summary>
public record struct ShopChest(int cost, ChestType chestType);

/// <summary>A gold pack sold for gems; its type is its position (Small, Medium, Big, Giant).</summary>
public record struct ShopGoldPack(int gemCost, GoldPackType goldPackType, int goldAmount);

/// <summary>A gem pack of the store; its type is its position.</summary>
public record struct ShopGemPack(int Cost, GemPackType gemPackType, int gemAmount);

public enum GoldPackType
{
    Small = 0,
    Medium = 1,
    Big = 2,
    Giant = 3,
}

public enum GemPackType
{
    xSmall = 0,
    small = 1,
    medium = 2,
    large = 3,
    xLarge = 4,
    xxLarge = 5,
}
