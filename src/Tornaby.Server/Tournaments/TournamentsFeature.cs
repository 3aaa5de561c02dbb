using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Tournaments;

/// <summary>
/// Tournaments: the rotating list of "TournamentConfig", entries paid once, one run at a time, the run's battles
/// counted from the rooms' results, and the prize paid from the stored wins once.
/// </summary>
public sealed class TournamentsFeature(ServerParts parts) : IServerFeature
{
    private readonly TournamentDesign design = new(parts.GameData);

    public IEnumerable<ILoginSection> LoginSections => [new TournamentSection(design)];

    public void Register(EventRouter router) => new TournamentEvents(design, new Tornaby.Server.PassDesign(parts.GameData)).Register(router);
}
