using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// Clan wars: a clan's war through its collect day, the wait for the match and its battle day on the game clock
/// (a war day lasts <see cref="ServerOptions.WarDaySeconds"/>), against a group of resident clans; war battles
/// counted, the end confirmed and paid once, and a member who leaves mid-war still bound to it.
/// </summary>
public sealed class ClanWarsFeature : IServerFeature, IDisposable
{
    private readonly WarBook book;
    private readonly WarEvents events;

    public ClanWarsFeature(ServerParts parts)
    {
        var config = WarConfig.From(parts.GameData);
        book = new WarBook(config, new WarRivals(new Residents.ResidentRoster(parts.GameData)), Math.Max(60, parts.Options.WarDaySeconds));
        events = new WarEvents(book);
        parts.War.Battles = new WarBattles(book, events);
        parts.Clans.Changed += OnMembership;
        Clock = new WarClock(parts.Context, book, events);
    }

    /// <summary>The rounds that settle and tell the wars.</summary>
    public WarClock Clock { get; }

    public IEnumerable<ILoginSection> LoginSections => [new WarSection()];

    public void Register(EventRouter router) => events.Register(router);

    public void Dispose() => Clock.Dispose();

    // A member who leaves stays in the war's record as one who left; one who comes back is counted again. One still
    // bound to a war of another clan is reminded to confirm its end.
    private void OnMembership(Request request, ClanNotice notice)
    {
        var now = ProfileSection.Now(request);
        var uid = notice.Player.Uid;
        if (notice.Kind is ClanNoticeKind.Left)
        {
            book.MarkLeft(request.Data, uid, notice.Clan.Id, left: true, now);
        }
        else if (notice.Kind is ClanNoticeKind.Joined)
        {
            book.MarkLeft(request.Data, uid, notice.Clan.Id, left: false, now);
            if (WarStore.ById(request.Data, WarStore.BindingOf(request.Data, uid)) is { } bound && bound.ClanId != notice.Clan.Id)
            {
                request.PushToPlayer(uid, Pushes.ClanWarnMsg, new WarWarning("WAR_BOUND"));
            }
        }
    }
}
