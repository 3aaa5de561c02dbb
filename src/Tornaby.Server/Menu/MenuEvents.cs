using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Menu;

/// <summary>
/// The main menu's own events: it says when it is up and when the shop is visited, which the server
/// counts, and claims the rating's gold, which it pays once. None is answered.
/// </summary>
public static class MenuEvents
{
    public static void Register(EventRouter router, IReadOnlyList<Action<Request>> mainLoaded) => router
        .On<NoPayload>(Events.MainLoaded, (request, payload) =>
        {
            MainLoaded(request, payload);
            foreach (var part in mainLoaded)
            {
                part(request);
            }
        })
        .On<NoPayload>(Events.ShopVisited, (request, _) => MenuVisitStore.CountShop(request.Data, request.Player.Uid, Now(request)))
        .On<NoPayload>(Events.ClaimRateReward, ClaimRateReward);

    // Rewards granted during play are shown once the player is back in the menu.
    private static void MainLoaded(Request request, NoPayload payload)
    {
        MenuVisitStore.CountMain(request.Data, request.Player.Uid, Now(request));
        if (Rewards.RewardStore.TakeUnannounced(request.Data, request.Player.Uid) is { Count: > 0 } documents)
        {
            request.Push(Pushes.SetRewards, new RewardDocuments([.. documents.Select(document => (object)document!)]));
        }
    }

    // A repeat pays nothing: the client added the gold once, when the player rated.
    private static void ClaimRateReward(Request request, NoPayload payload)
    {
        var uid = request.Player.Uid;
        if (!MenuVisitStore.MarkRatePaid(request.Data, uid))
        {
            return;
        }

        var state = ProfileStore.Load(request.Data, uid) ?? throw new RequestRefused("no profile");
        ProfileStore.Save(request.Data, uid, state with { Gold = state.Gold + RateReward.Gold });
    }

    private static long Now(Request request) => request.Clock.GetUtcNow().ToUnixTimeSeconds();
}
