namespace Tornaby.Client.Shop.Offers;

/// <summary>What an offer item is paid with: the edition's store, gems or gold.</summary>
public enum CostType
{
    Money = 0,
    Gem = 1,
    Gold = 2,
}
