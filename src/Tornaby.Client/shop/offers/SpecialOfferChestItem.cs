using Tornaby.Client.GameData;

namespace Tornaby.Client.Shop.Offers;

/// <summary>Chests of one type that an offer item or an arena bundle gives.</summary>
public sealed class SpecialOfferChestItem
{
    public ChestType? chestType;
    public int count;
}
