using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Menu;

/// <summary>
/// The main menu's own events: it says when it is up and when the shop is visited, which the server
/// counts, and claims the rating's gold, which it pays once. None is answered.
/// </summary>
public static class MenuEvents
{
    public static void Register(EventRouter router) => router
        .On<NoPayload>("mainloaded", (request, _) => MenuVisitStore.CountMain(request.Data, request.Player.Uid, Now(request)))
        .On<NoPayload>("shopvisited", (request, _) => MenuVisitStore.CountShop(request.Data, request.Player.Uid, Now(request)))
        .On<NoPayload>("claimRateReward", ClaimRateReward);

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
