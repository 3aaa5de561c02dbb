/*
 * Serves the daily-gem events, working from the offer that DailyGems.Current returns, which may
 * first store a new week's offer. A claim adds the offer's gems to the profile, saves profile and
 * offer, then answers with the updated offer. A claim that is not due changes neither and gets the
 * unchanged offer in the same kind of answer.
 */
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Gems;

/// <summary>
/// "ClaimDailyGem" pays the day that is open, once, as the client already did; "CheckForNextDailyGem" answers
/// the offer now running; "GetFreeGemAmount" answers that the offer wall has earned nothing.
/// </summary>
public static class GemEvents
{
    public static void Register(EventRouter router) => router
        .On<NoPayload>(Events.ClaimDailyGem, (request, _) => Claim(request))
        .On<NoPayload>(Events.CheckForNextDailyGem, (request, _) => Check(request))
        .On<NoPayload>(Events.GetFreeGemAmount, (request, _) => request.Answer(new FreeGemAmount(true, 0)));

    private static void Claim(Request request)
    {
        var now = ProfileRequests.Now(request);
        var uid = request.Player.Uid;
        var offer = DailyGems.Current(request.Data, uid, now);
        // With 1 day of a normal offer claimed, the next opens only once more than 86400 seconds
        // have passed since the start.
        if (!offer.Claimable(now))
        {
            Answer(request, offer, now);
            return;
        }

        var profile = ProfileRequests.Load(request);
        ProfileRequests.Save(request, profile with { Gem = profile.Gem + offer.Gems });
        offer = offer.ClaimedNow(now);
        DailyGems.Save(request.Data, uid, offer);
        Answer(request, offer, now);
    }

    private static void Check(Request request)
    {
        var now = ProfileRequests.Now(request);
        Answer(request, DailyGems.Current(request.Data, request.Player.Uid, now), now);
    }

    private static void Answer(Request request, DailyGemState offer, double now)
    {
        request.Answer(new DailyGemAnswer(true, DailyGems.Document(offer, now)));
    }
}
