using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Menus.Widgets.Lists;

namespace Tornaby.Client.Clans.PastWars.Screens;

/// <summary>The paged list of a clan's ended wars.</summary>
public sealed class ClanPastWarScrollrect : LazyScrollRect<ClanPastWarItem, ClanWarInfo>
{
    /// <summary>Where a war stands among the loaded ones: the first with its id; -1 for none.</summary>
    public int GetDataIndex(ClanWarInfo war) => DataListIndex(loaded => loaded.warID == war.warID);

    private int DataListIndex(Predicate<ClanWarInfo> match)
    {
        for (var i = 0; i < DataList.Count; i++)
        {
            if (match(DataList[i]))
            {
                return i;
            }
        }

        return -1;
    }
}
