using Tornaby.Server.Accounts;
using Tornaby.Server.Chests;
using Tornaby.Server.Link;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The event league: its season in the sign-in answer, its gains with battle results, the shop and its boosts, a competitive board's opening, the board of players and
/// residents, and the final ranks and prizes of a finished season.
/// </summary>
public sealed class EventLeagueFeature : IServerFeature
{
    private readonly LeagueDesign design;
    private readonly LeagueBoard board;
    private readonly ChestDealer dealer;

    public EventLeagueFeature(ServerParts parts)
    {
        design = new LeagueDesign(parts.GameData);
        board = new LeagueBoard(design, new SeededResidents(design));
        dealer = parts.Dealer;
    }

    public IEnumerable<ILoginSection> LoginSections => [new LeagueSection(design, board)];

    public void Register(EventRouter router)
    {
        new LeagueEvents(design, board).Register(router);
        new LeagueShopEvents(design, dealer).Register(router);
        new LeagueCompetitiveEvents(design).Register(router);
    }
}
