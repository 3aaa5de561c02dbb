namespace Tornaby.Client.GameData;

/// <summary>A chest sold for gems at the player's current arena.</summary>
public record struct ShopChest(int cost, ChestType chestType);
