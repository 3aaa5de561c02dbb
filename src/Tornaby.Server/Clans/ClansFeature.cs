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
        context = parts.Context;
        context.LinkClosed += OnLinkClosed;
    }

    private readonly ServerContext context;

    public ClanDocuments Documents { get; }

    public ClanMembership Membership { get; }

    public IEnumerable<ILoginSection> LoginSections => [];

    public void Register(EventRouter router) => events.Register(router);

    // A member whose last link went tells his clan's online members he is away; a newer link of his says nothing.
    private void OnLinkClosed(LinkSession link)
    {
        if (link.Player is not { } player || context.Links.Of(player.Uid) is not null)
        {
            return;
        }

        try
        {
            var others = context.Database.Read(data => ClanStore.ClanOf(data, player.Uid) is { } clan ? ClanStore.Members(data, clan) : []);
            var frame = FrameCodec.Event(Wire.Pushes.ClanMembersOnlineStatusUpdate, WireTree.Of(new Wire.MemberOnline(player.Hid, false)));
            foreach (var other in others.Where(other => other.Uid != player.Uid))
            {
                context.Links.Of(other.Uid)?.SendFromElsewhere(frame);
            }
        }
        catch (ObjectDisposedException)
        {
            // The server is stopping; nobody is left to tell.
        }
    }
}
