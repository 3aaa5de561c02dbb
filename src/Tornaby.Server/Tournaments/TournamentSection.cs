/*
 * Sets the sign-in flag by building the same list that TournamentEvents sends on request, so both
 * follow one set of entry rules.
 */
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Tournaments;

/// <summary>The sign-in profile's "hasAvailableTournament": whether the player's list holds any tournament now.</summary>
public sealed class TournamentSection(TournamentDesign design) : ILoginSection
{
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        // An active run fills the list too, even after its period has ended.
        var list = TournamentDocument.Build(design, TournamentRuns.All(request.Data, account.Uid), ProfileSection.Now(request));
        return answer.WithProfile(profile => profile with { HasAvailableTournament = list.Tournaments.Count > 0 });
    }
}
