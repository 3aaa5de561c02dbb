using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tournaments;

/// <summary>The sign-in profile's "hasAvailableTournament": whether the player's list holds any tournament now.</summary>
public sealed class TournamentSection(TournamentDesign design) : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is JsonObject profile)
        {
            var list = TournamentDocument.Build(design, TournamentRuns.All(request.Data, account.Uid), ProfileSection.Now(request));
            profile["hasAvailableTournament"] = list.Tournaments.Count > 0;
        }
    }
}
