namespace Tornaby.Client.GameData;

/// <summary>A gold pack sold for gems; its type is its position (Small, Medium, Big, Giant).</summary>
public record struct ShopGoldPack(int gemCost, GoldPackType goldPackType, int goldAmount);

public enum GoldPackType
{
    Small = 0,
    Medium = 1,
    Big = 2,
    Giant = 3,
}
