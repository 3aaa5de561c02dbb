using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Boost;

/// <summary>
/// The sign-in profile's "boostedHero": today's boosted hero of the player's own, the seconds its boost
/// has left and its description by language. Written after the profile, from the stored heroes.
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

        var owned = state.Heroes.Select(hero => hero.HeroId).ToList();
        if (HeroBoostSchedule.Pick(account.Hid, owned, ProfileSection.Now(request)) is not { } boost)
        {
            return;
        }

        profile["boostedHero"] = new JsonObject
        {
            ["heroId"] = boost.Hero,
            ["remainingTime"] = boost.SecondsLeft,
            ["heroDescription"] = new JsonArray([.. Description.Select(text => JsonValue.Create(text))]),
        };
    }
}
