using System.Text.Json.Nodes;

namespace Tornaby.Server.Shop;

/// <summary>
/// The subscription the shop sells for money, a month or a year; a second one bought while subscribed
/// adds its time to what is left.
/// </summary>
public static class SubscriptionDesign
{
    public const int Monthly = 0;
    public const int Yearly = 1;

    public static int Cost(int type) => type == Yearly ? 25 : 3;

    public static double Lasts(int type) => type == Yearly ? 365 * 86_400 : 30 * 86_400;

    /// <summary>The offer of the shop document; it says whether the player may buy now.</summary>
    public static JsonObject Offer(bool subscribed) => new()
    {
        ["monthlySubscriptionItem"] = new JsonObject { ["cost"] = Cost(Monthly), ["originalCost"] = 3, ["offRate"] = "", ["subscriptionType"] = Monthly },
        ["yearlySubscriptionItem"] = new JsonObject { ["cost"] = Cost(Yearly), ["originalCost"] = 36, ["offRate"] = "30%", ["subscriptionType"] = Yearly },
        ["isAvailable"] = !subscribed,
    };

    /// <summary>The player's subscription as the profile and the purchase confirmation name it, its end counted from now.</summary>
    public static JsonObject? State(Profile.StoredSubscription? subscription, double now) => subscription is null ? null : new JsonObject
    {
        ["hasSubscribed"] = true,
        ["subscriptionType"] = subscription.Type,
        ["relativeEndtimeinSec"] = Math.Max(0, Math.Floor(subscription.EndsAt - now)),
    };
}
