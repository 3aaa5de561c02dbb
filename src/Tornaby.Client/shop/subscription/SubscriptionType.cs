/*
 * Names the subscription's length; a restore sends its number for confirmation, so the values must
 * stay.
 */
namespace Tornaby.Client.Shop.Subscription;

public enum SubscriptionType
{
    Monthly = 0,
    Yearly = 1,
}
