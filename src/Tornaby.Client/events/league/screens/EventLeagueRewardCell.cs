using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// A league shop card as a cell of its section's pooling grid: the grid hands it an item index, the card on the
/// same object shows that item of the section's list.
/// </summary>
public sealed class EventLeagueRewardCell : VerticalGridPoolingScrollRectBaseItem
{
    public EventLeagueReward Card => GetComponent<EventLeagueReward>()!;

    /// <summary>A new card of the section under the grid's content.</summary>
    public static EventLeagueRewardCell Build(SceneObject parent, bool premium)
    {
        var card = EventLeagueReward.Build(premium, isPopUp: false, premium ? "LeaguePremiumItem" : "LeagueItem");
        card.Object.SetParent(parent, worldPositionStays: false);
        return card.Object.AddComponent<EventLeagueRewardCell>();
    }

    /// <summary>Shows item <paramref name="index"/>, and takes its name ("LeagueItem3"), which follows the item it shows.</summary>
    public override void ReloadItem(int index)
    {
        base.ReloadItem(index);
        var card = Card;
        Object.Name = (card.isPremiumPrize ? "LeaguePremiumItem" : "LeagueItem") + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        card.ReloadItem(index);
    }
}
