/*
 * Names the Google Play states of a purchase; onHold after a renewal answer brings up a pop-up.
 */
namespace Tornaby.Client.Shop.Subscription;

public enum GoogleSubscriptionState
{
    active = 0,
    cancelled = 1,
    inGracePeriod = 2,
    onHold = 3,
    paused = 4,
    expired = 5,
}
