using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Rental;

/// <summary>
/// Loans that end on the game clock: each side's record is retired as a sign-in would retire it, and once that is
/// stored the owner hears of his loan's end ("rentedHeroUpdated") and the clan of its lower borrowing count, the
/// borrower among them. A loan that ended while the server was stopped is read at the next sign-in. One round a
/// second of real time, never two at once.
/// </summary>
public sealed class LoanClock : IDisposable
{
    private readonly ServerContext server;
    private readonly ClanServices clans;
    private readonly Rounds rounds;
    private double since;

    public LoanClock(ServerContext server, ClanServices clans)
    {
        this.server = server;
        this.clans = clans;
        since = Now();
        rounds = new Rounds("loan clock", TimeSpan.FromSeconds(1), Settle, server.Options.Log);
    }

    public void Dispose() => rounds.Dispose();

    private double Now() => server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private void Settle()
    {
        var now = Now();
        var (owners, borrowers) = server.Database.Read(data => (RentalStore.EndingBetween(data, "Lent", since, now), RentalStore.EndingBetween(data, "Borrowed", since, now)));
        since = now;
        foreach (var uid in owners)
        {
            Act(uid, "loan ended", request =>
            {
                var at = ProfileSection.Now(request);
                var rental = RentalStore.Load(request.Data, uid);
                if (rental.Lent is not { } loan || loan.End > at)
                {
                    return;
                }

                RentalStore.Save(request.Data, uid, RentalStore.Retired(rental, at));
                request.PushToPlayer(uid, Pushes.RentedHeroUpdated, RentalDocuments.Lent(request.Player.Hid, request.Player.Name, loan, at));
            });
        }

        foreach (var uid in borrowers)
        {
            Act(uid, "borrow ended", request =>
            {
                var at = ProfileSection.Now(request);
                var rental = RentalStore.Load(request.Data, uid);
                if (rental.Borrowed is not { } borrowed || borrowed.End > at)
                {
                    return;
                }

                RentalStore.Save(request.Data, uid, RentalStore.Retired(rental, at));
                if (ClanStore.MemberOf(request.Data, uid) is { } member)
                {
                    clans.TellBorrows(request, member);
                }
            });
        }
    }

    private void Act(string uid, string name, Action<Request> work)
    {
        var account = server.Database.Read(data => AccountStore.ByUid(data, uid));
        if (account is not null)
        {
            LinkSession.Detached(server, new Player(account.Uid, account.Hid, account.Name)).ActAsync(name, work).GetAwaiter().GetResult();
        }
    }
}
