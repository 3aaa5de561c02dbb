namespace Tornaby.Client.Models;

public enum SubscriptionType
{
    Monthly = 0,
    Yearly = 1,
}
