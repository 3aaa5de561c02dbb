/*
 * Brings rental state into the sign-in in two steps: Update cleans the stored record and Share
 * copies it into the answer's profile. Share loads the record again instead of taking it from
 * Update, so it shows the cleaned state only once Update has saved it in the same transaction.
 */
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
        // A player who is in no clan has nobody to lend to, so his offers are emptied; loans
        // already made are left to Retired.
        var adverts = ClanStore.MemberOf(request.Data, account.Uid) is null ? [] : rental.Adverts;
        // Retired hands back the same record when nothing was dropped and leaves the adverts
        // alone, so an unchanged state costs no write.
        if (retired != rental || adverts.Count != rental.Adverts.Count)
        {
            RentalStore.Save(request.Data, account.Uid, retired with { Adverts = adverts });
        }
    }

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        if (ProfileStore.Load(request.Data, account.Uid) is not { } state)
        {
            return answer;
        }

        var now = ProfileSection.Now(request);
        var rental = RentalStore.Load(request.Data, account.Uid);
        var adverts = new List<OwnRent>();
        foreach (var id in rental.Adverts)
        {
            if (state.Heroes.Find(hero => hero.HeroId == id) is { } hero)
            {
                adverts.Add(RentalDocuments.OnOffer(account.Hid, account.Name, RentTerms.Levels(hero, 0), terms.Reward(hero)));
            }
        }

        // Only a running cool-down is written onto the hero, rounded up to whole seconds: 90.2
        // left is sent as 91.
        OwnedHero Cooling(OwnedHero hero) =>
            rental.RentCooldowns.TryGetValue(hero.HeroId, out var until) && until > now ? hero with { RentRefreshSeconds = RentalDocuments.Left(until, now) } : hero;

        // A negative LastBorrowedHero stands for none and is sent as null.
        return answer.WithProfile(profile => profile with
        {
            Heroes = [.. profile.Heroes.Select(Cooling)],
            RentAdvertisedHeroes = adverts,
            RentedHero = rental.Lent is { } lent ? RentalDocuments.Lent(account.Hid, account.Name, lent, now) : null,
            BorrowedHero = rental.Borrowed is { } borrowed ? RentalDocuments.Borrowed(borrowed, now) : null,
            LastBorrowedHero = rental.LastBorrowedHero < 0 ? null : new LastBorrowed(rental.LastBorrowedHero, RentalDocuments.Left(rental.LastBorrowedUntil, now)),
        });
    }
}
