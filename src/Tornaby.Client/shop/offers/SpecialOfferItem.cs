namespace Tornaby.Client.Shop.Offers;

/// <summary>The purchasable part of an offer item: its price and how many may still be bought.</summary>
public class SpecialOfferItem
{
    public int cost;
    public int originalcost;
    public CostType costType;
    public int buyLimit;
    public int maxBuyLimit;
}
