using Tornaby.Server.Accounts;
using Tornaby.Server.Clans;
using Tornaby.Server.ClanWars;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.PastWars;

/// <summary>
/// A clan's past wars, for its profile's tab: "previousWars" answers a page of the clan's ended wars, newest first,
/// each the war document its members saw at the end, read from the stored wars. Any player may look at any clan.
/// </summary>
public sealed class PastWarsFeature(ServerParts parts) : IServerFeature
{
    /// <summary>Wars one page holds at most.</summary>
    public const int MaxTake = 50;

    private readonly WarConfig config = WarConfig.From(parts.GameData);

    public IEnumerable<ILoginSection> LoginSections => [];

    public void Register(EventRouter router) => router.On<PreviousWarsRequest>(Events.PreviousWars, Previous);

    private void Previous(Request request, PreviousWarsRequest ask)
    {
        if (ClanStore.ById(request.Data, ask.clanId) is not { } clan || ask.skip < 0 || ask.take < 1)
        {
            request.Answer(new RefusalAnswer(false, "no such page"));
            return;
        }

        var now = ProfileSection.Now(request);
        var wars = WarStore.Ended(request.Data, clan.Id, ask.skip, Math.Min(ask.take, MaxTake));
        request.Answer(new PreviousWars(true, [.. wars.Select(war => WarDocuments.Of(war, clan, config, now, ""))]));
    }
}
