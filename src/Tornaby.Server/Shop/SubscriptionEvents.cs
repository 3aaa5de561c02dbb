using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// "checkForSubscriptionRenewal": the device saw its period end and asks whether it was renewed. The stand-in store
/// renews nothing by itself, so the answer is the stored subscription: still running when a new period was bought
/// meanwhile, else ended.
/// </summary>
public static class SubscriptionEvents
{
    public static void Register(EventRouter router) => router.On<SubscriptionRenewalRequest>(Events.CheckForSubscriptionRenewal, Check);

    private static void Check(Request request, SubscriptionRenewalRequest payload)
    {
        _ = payload.mockdata;
        var now = ProfileRequests.Now(request);
        var stored = ProfileRequests.Load(request).Subscription;
        request.Answer(stored is { } running && running.Runs(now)
            ? SubscriptionDesign.Record(running, now)
            : new SubscriptionState(false, stored?.Type ?? SubscriptionDesign.Monthly, 0));
    }
}
