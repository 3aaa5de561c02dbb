using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Rental;

/// <summary>
/// The sign-in profile's loan records: "rentAdvertisedHeroes", "rentedHero", "borrowedHero", "lastBorrowedHero",
/// and each owned hero's "rentRefreshSeconds" while its cool-down runs. Records whose time is over and that wait for
/// nothing are dropped first (<see cref="RentalStore.Retired"/>).
/// </summary>
public sealed class RentalSection(RentTerms terms) : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context)
    {
        var now = ProfileSection.Now(request);
        var rental = RentalStore.Load(request.Data, account.Uid);
        var retired = RentalStore.Retired(rental, now);
        var adverts = ClanStore.MemberOf(request.Data, account.Uid) is null ? [] : rental.Adverts;
        if (retired != rental || adverts.Count != rental.Adverts.Count)
        {
            RentalStore.Save(request.Data, account.Uid, retired with { Adverts = adverts });
        }
    }

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is not JsonObject profile || ProfileStore.Load(request.Data, account.Uid) is not { } state)
        {
            return;
        }

        var now = ProfileSection.Now(request);
        var rental = RentalStore.Load(request.Data, account.Uid);
        var adverts = new JsonArray();
        foreach (var id in rental.Adverts)
        {
            if (state.Heroes.Find(hero => hero.HeroId == id) is { } hero)
            {
                adverts.Add(RentalDocuments.OnOffer(account.Hid, account.Name, RentTerms.Levels(hero, 0), terms.Reward(hero)));
            }
        }

        profile["rentAdvertisedHeroes"] = adverts;
        profile["rentedHero"] = rental.Lent is { } lent ? RentalDocuments.Lent(account.Hid, account.Name, lent, now) : null;
        profile["borrowedHero"] = rental.Borrowed is { } borrowed ? RentalDocuments.Borrowed(borrowed, now) : null;
        profile["lastBorrowedHero"] = rental.LastBorrowedHero < 0 ? null : WireTree.Of(new LastBorrowed(rental.LastBorrowedHero, RentalDocuments.Left(rental.LastBorrowedUntil, now)));
        if (profile["heroes"] is JsonArray heroes)
        {
            foreach (var element in heroes.OfType<JsonObject>())
            {
                var id = element["heroID"]?.GetValue<int>() ?? -1;
                if (rental.RentCooldowns.TryGetValue(id, out var until) && until > now)
                {
                    element["rentRefreshSeconds"] = RentalDocuments.Left(until, now);
                }
            }
        }
    }
}
