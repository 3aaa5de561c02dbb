using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Clans;

/// <summary>Clans and their members: fetched, searched, created, joined and left; the own clan pushed as the menu comes up.</summary>
public sealed class ClansFeature : IServerFeature
{
    private readonly ClanEvents events;

    public ClansFeature(ServerParts parts)
    {
        Documents = new ClanDocuments(parts.Clans);
        Membership = new ClanMembership(parts.GameData, parts.Economy, parts.Clans, Documents);
        events = new ClanEvents(Membership, Documents);
        parts.MainLoaded.Add(events.MainLoaded);
    }

    public ClanDocuments Documents { get; }

    public ClanMembership Membership { get; }

    public IEnumerable<ILoginSection> LoginSections => [];

    public void Register(EventRouter router) => events.Register(router);
}
