using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Boost;

/// <summary>
/// The sign-in profile's "boostedHero": today's boosted hero of the player's own, the seconds its boost
/// has left and its description by language. Written after the profile; the day's pick is stored, so
/// heroes collected later in the day do not change it.
/// </summary>
public sealed class HeroBoostSection : ILoginSection
{
    // One text per language, in the client's language order (Persian first, then English).
    private static readonly string[] Description =
    [
        "امروز این قهرمان دست‌کم با سطح‌های جدول تقویت می‌جنگد.",
        "Today this hero fights at least at the boost table's levels.",
    ];

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is not JsonObject profile || ProfileStore.Load(request.Data, account.Uid) is not { } state)
        {
            return;
        }

        var now = ProfileSection.Now(request);
        var owned = state.Heroes.Select(hero => hero.HeroId).ToList();
        if (HeroBoostSchedule.Today(state.Boost, account.Hid, owned, now) is not { } boost)
        {
            return;
        }

        if (boost != state.Boost)
        {
            ProfileStore.Save(request.Data, account.Uid, state with { Boost = boost });
        }

        profile["boostedHero"] = new JsonObject
        {
            ["heroId"] = boost.HeroId,
            ["remainingTime"] = HeroBoostSchedule.SecondsLeft(now),
            ["heroDescription"] = new JsonArray([.. Description.Select(text => JsonValue.Create(text))]),
        };
    }
}
