using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The event league: its season in the sign-in answer, its gains with battle results, the board of players and
/// residents, and the final ranks and prizes of a finished season.
/// </summary>
public sealed class EventLeagueFeature : IServerFeature
{
    private readonly LeagueDesign design;
    private readonly LeagueBoard board;

    public EventLeagueFeature(ServerParts parts)
    {
        design = new LeagueDesign(parts.GameData);
        board = new LeagueBoard(design, new SeededResidents(design));
    }

    public IEnumerable<ILoginSection> LoginSections => [new LeagueSection(design, board)];

    public void Register(EventRouter router) => new LeagueEvents(design, board).Register(router);
}
