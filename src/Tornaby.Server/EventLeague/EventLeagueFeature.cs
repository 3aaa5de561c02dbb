using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.EventLeague;

/// <summary>The event league's season in the sign-in answer; its gains come with battle results.</summary>
public sealed class EventLeagueFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new LeagueSection(new LeagueDesign(parts.GameData))];

    public void Register(EventRouter router)
    {
        // Nothing to serve: its share is the sign-in answer's.
    }
}
