using Tornaby.Client.Clans.PastWars;
using Tornaby.Client.Clans.Wars;

namespace Tornaby.Client.Menus;

/// <summary>A clan's past wars, page by page, through the caches of this main-menu visit (<see cref="PastWarRequests"/>).</summary>
public sealed partial class MenuManager
{
    public PastWarRequests PastWars { get; } = new();

    public Dictionary<string, List<ClanWarInfo>> clansPastWarDict => PastWars.clansPastWarDict;

    public void GetPreviousEndedWars(string clanId, int skip, int take, Action<List<ClanWarInfo>?>? callback) =>
        PastWars.GetPreviousEndedWars(this, clanId, skip, take, callback);

    internal void PostToPastWars(Action action) => PostToMenu(action);
}
