namespace Tornaby.Client.GameData;

/// <summary>A gem pack of the store; its type is its position.</summary>
public record struct ShopGemPack(int Cost, GemPackType gemPackType, int gemAmount);

public enum GemPackType
{
    xSmall = 0,
    small = 1,
    medium = 2,
    large = 3,
    xLarge = 4,
    xxLarge = 5,
}
