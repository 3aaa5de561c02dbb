using Tornaby.Client.Menus.Widgets.Lists;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league's board list: pages of the server's ranking from the top or around the player, shown as the
/// server ranked them. The device does not re-rank rows from its own points; a newer count comes as a new
/// snapshot of the server's.
/// </summary>
public sealed class EventLeagueLazyScrollRect : LazyScrollRect<EventLeagueLeaderboardItem, EventLeagueLeaderboardData>
{
    /// <summary>Starts around the player's own row, wherever it stands in the rows given.</summary>
    public override void InitWithData(PageRequest loadAction, IReadOnlyList<EventLeagueLeaderboardData> list, int itemCountBeforeTheseItems, bool hasItemsAfterTheseItems, int playerstartIndex)
    {
        SkipOffset = 0;
        var own = -1;
        for (var i = 0; i < list.Count && own < 0; i++)
        {
            own = list[i].IsOwn ? i : -1;
        }

        base.InitWithData(loadAction, list, itemCountBeforeTheseItems, hasItemsAfterTheseItems, own);
    }

    public override void Init(PageRequest loadAction)
    {
        SkipOffset = 0;
        base.Init(loadAction);
    }
}
