/*
 * Assembles the rental feature: one RentTerms serves both the request handlers and the sign-in
 * section, clan departures are routed to the handlers, and the clan services get their borrow
 * count from the rental store. The feature owns the loan clock, so it must be disposed to end the
 * clock's rounds.
 */
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Rental;

/// <summary>Hero rental in a clan: advertisements, loans, their cool-downs, the owner's gold and the borrower's Rent chest.</summary>
public sealed class RentalFeature : IServerFeature, IDisposable
{
    private readonly RentalEvents events;
    private readonly LoanClock clock;

    public RentalFeature(ServerParts parts, Chat.ClanChat? chat = null)
    {
        Terms = new RentTerms(parts.GameData);
        events = new RentalEvents(Terms, parts.Economy, parts.Dealer, parts.Clans) { Chat = chat is null ? null : new RentalAdverts(chat) };
        parts.Clans.Changed += events.Left;
        parts.Clans.BorrowCount = RentalStore.BorrowedIn;
        LoginSections = [new RentalSection(Terms)];
        clock = new LoanClock(parts.Context, parts.Clans);
    }

    public RentTerms Terms { get; }

    public IEnumerable<ILoginSection> LoginSections { get; }

    public void Register(EventRouter router) => events.Register(router);

    public void Dispose() => clock.Dispose();
}
