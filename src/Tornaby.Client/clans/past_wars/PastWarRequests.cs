using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Menus;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.PastWars;

/// <summary>
/// "previousWars" and the two caches that spare asking again within one main-menu visit: the own clan's ended wars,
/// and every other clan's by its id. Pages are appended in the order they arrive; a cached slice that holds a war is
/// served without a request. Made with the main-menu controller, so each visit fetches afresh.
/// </summary>
public sealed class PastWarRequests
{
    public List<ClanWarInfo> previousEndedClanWars { get; } = [];

    public Dictionary<string, List<ClanWarInfo>> clansPastWarDict { get; } = new(StringComparer.Ordinal);

    /// <summary>Requests sent in this visit, for the journeys that count them.</summary>
    public int Sent { get; private set; }

    public void ClearPreviosEndedClanWars() => previousEndedClanWars.Clear();

    public void AddPreviousEndedClanWars(IEnumerable<ClanWarInfo> wars) => previousEndedClanWars.AddRange(wars);

    public List<ClanWarInfo> GetPreviousEndedClanWars(int skip, int take) => Slice(previousEndedClanWars, skip, take);

    public void GetPreviousEndedWars(MenuManager menu, string clanId, int skip, int take, Action<List<ClanWarInfo>?>? callback)
    {
        var own = PlayerProfile.myClanInfo is { } mine && mine.clanID == clanId;
        var cached = own ? GetPreviousEndedClanWars(skip, take)
            : clansPastWarDict.TryGetValue(clanId, out var kept) ? Slice(kept, skip, take) : [];
        if (cached.Count > 0)
        {
            callback?.Invoke(cached);
            return;
        }

        if (menu.Link is not { } link)
        {
            return;
        }

        Sent++;
        link.Emit(Events.PreviousWars, WirePayload.Of(new PreviousWarsRequest(clanId, skip, take)), answer => menu.PostToPastWars(() =>
        {
            if (!answer.GetBool("ok"))
            {
                if (answer.GetString("message") is { Length: > 0 } message && Constants.DEBUG(DebugLevel.debug))
                {
                    menu.ScreenMessage?.ShowMessage(message, Constants.whiteColor, 1f, 2f);
                }

                callback?.Invoke(null);
                return;
            }

            var wars = new List<ClanWarInfo>();
            foreach (var war in answer.GetField("wars")?.Items ?? [])
            {
                wars.Add(ClanWarInfo.FromJson(war));
            }

            if (own)
            {
                AddPreviousEndedClanWars(wars);
            }
            else
            {
                if (!clansPastWarDict.TryGetValue(clanId, out var list))
                {
                    clansPastWarDict[clanId] = list = [];
                }

                list.AddRange(wars);
            }

            callback?.Invoke(wars);
        }));
    }

    private static List<ClanWarInfo> Slice(List<ClanWarInfo> wars, int skip, int take) =>
        skip < 0 || skip >= wars.Count ? [] : wars.GetRange(skip, Math.Min(wars.Count, skip + take) - skip);
}
