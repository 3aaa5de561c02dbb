namespace Tornaby.Client.Shop.Subscription;

/// <summary>One length of subscription as the shop sells it.</summary>
public sealed class SubscriptionOfferItem
{
    public int cost;
    public int originalCost;
    public string offRate = "";
    public SubscriptionType subscriptionType;
}
