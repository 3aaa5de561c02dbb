using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// The subscription the shop sells for money, a month or a year. While one runs it may be bought again only as
/// its rules allow (renewed by hand in its last days, or a month turned into a year); the time bought is added to
/// what is left.
/// </summary>
public static class SubscriptionDesign
{
    public const int Monthly = 0;
    public const int Yearly = 1;

    public static int Cost(int type) => type == Yearly ? 25 : 3;

    public static double Lasts(int type) => type == Yearly ? 365 * 86_400 : 30 * 86_400;

    /// <summary>The offer of the shop document; it says whether the player may buy now.</summary>
    public static JsonObject Offer(bool subscribed) => WireTree.Of(OfferRecord(subscribed));

    /// <summary>The record of <see cref="Offer"/>.</summary>
    public static SubscriptionOffer OfferRecord(bool subscribed) =>
        new(new SubscriptionItem(Cost(Monthly), 3, "", Monthly), new SubscriptionItem(Cost(Yearly), 36, "30%", Yearly), !subscribed);

    /// <summary>The player's subscription as the profile and the purchase confirmation name it, its end counted from now.</summary>
    public static JsonObject? State(Profile.StoredSubscription? subscription, double now) =>
        subscription is null ? null : WireTree.Of(Record(subscription, now));

    /// <summary>The record of <see cref="State"/>.</summary>
    public static SubscriptionState Record(Profile.StoredSubscription subscription, double now)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        var bought = subscription.Store.Length > 0
            ? new SubscriptionPurchase(subscription.Store, subscription.DirectBuy, subscription.Token, subscription.Cost, 0)
            : null;
        return new SubscriptionState(true, subscription.Type, Math.Max(0, Math.Floor(subscription.EndsAt - now)), bought);
    }

    /// <summary>
    /// Whether <paramref name="type"/> may be bought in <paramref name="store"/> now: always without a running
    /// subscription; with one, only renewed by hand in its last days or a month turned into a year, by the rules.
    /// </summary>
    public static bool MayBuy(Profile.StoredSubscription? running, int type, string store, double now)
    {
        if (running is null || !running.Runs(now))
        {
            return true;
        }

        var directBuy = store == Payments.CheckoutPage.Store;
        var sameStore = running.Store.Length == 0 || (running.DirectBuy ? directBuy : running.Store == store);
        return type == running.Type
            ? Rules.SubscriptionRules.CanManuallyRenew(true, sameStore, running.EndsAt - now, directBuy, store)
            : Rules.SubscriptionRules.CanUpgrade(true, sameStore, running.Type == Yearly, directBuy, store);
    }
}
