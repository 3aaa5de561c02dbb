using Tornaby.Client.GameData;
using Tornaby.Client.League.Screens;

namespace Tornaby.Client.League.Shopping;

/// <summary>What the tools read of the league shop and its boosts while they drive the client.</summary>
public static class LeagueShopAutomation
{
    /// <summary>The sale state a shop card shows last; empty without the card.</summary>
    public static string SaleState(int index, bool premium) =>
        (premium ? EventLeagueShopPanel.Current?.PremiumCards : EventLeagueShopPanel.Current?.NormalCards) is { } cards && index < cards.Count ? cards[index].SaleState : "";

    public static bool ExclusiveOpen() => PlayerProfile.eventLeague?.isPremiumRewardSectionUnlocked == true;

    /// <summary>The first boost kind today sells: 0 multiplier, 1 plus, 2 capacity; -1 for none.</summary>
    public static int FirstOfferedTile()
    {
        var offer = InformationAsset.Instance.eventLeagueConfig?.GetTodaysBuyableBoosts();
        return offer is null ? -1 : offer.gainMultiplier ? 0 : offer.gainPlus ? 1 : offer.increaseCapacity ? 2 : -1;
    }

    /// <summary>Whether a boost of the kind is running (a capacity boost: bought today).</summary>
    public static bool BoostRuns(int kind) => PlayerProfile.eventLeague is { } league && (EventLeagueBoostType)kind switch
    {
        EventLeagueBoostType.GainMultiplier => league.GetActiveGainMultiplierBoost() is not null,
        EventLeagueBoostType.GainPlus => league.GetActiveGainPlusBoost() is not null,
        _ => league.GetActiveIncreaseCapacityBoost() is not null,
    };

    /// <summary>Asks for a boost of the kind again, past the tiles, as a forged client would.</summary>
    public static void BuyAgain(int kind) => LeagueBoostPurchases.Buy((EventLeagueBoostType)kind);

    /// <summary>Whether the main shop holds the league's boost card now: a running league past its announcement.</summary>
    public static bool BoostCardShows() => Boosts.NewEventLeagueBoostShopItem.Shows();

    /// <summary>How many of the league's cards draw a hero from its model now.</summary>
    public static int CardsDrawing() =>
        Engine.Core.World.FindAll<EventLeagueReward>(includeInactive: false).Count(card => card.Views.Render.IsDrawing);

    /// <summary>The rate of the device's running boost of a kind (0 chest, 2 gold, 3 crowns); 0 with none.</summary>
    public static float BoostRate(int kind) => PlayerProfile.GetBoostItem((Shop.Offers.BoostType)kind)?.ActiveRate ?? 0f;

    /// <summary>The boost rate the device shows on a chest slot's chest; 0 for none.</summary>
    public static float ChestBoostRate(int slot) => slot < PlayerProfile.chests.Count ? PlayerProfile.chests[slot].boostRate : 0f;

    /// <summary>A request of the league shop or its boosts still unanswered.</summary>
    public static bool Busy() => LeagueShopClaims.Busy || LeagueBoostPurchases.Busy;

    /// <summary>
    /// Buys something the league sells now, as a player would: a gold or gem item not taken yet that the currency
    /// pays for, else today's boost that the gems pay for (<paramref name="pick"/> chooses among them); false with none.
    /// </summary>
    public static bool BuySomething(int pick)
    {
        if (PlayerProfile.eventLeague is not { } league || InformationAsset.Instance.eventLeagueConfig is not { } config || Busy())
        {
            return false;
        }

        var items = new List<(int Index, bool Premium)>();
        foreach (var premium in (bool[])[false, true])
        {
            var list = premium ? config.eventShopItems?.premiumItems : config.eventShopItems?.normalItems;
            for (var i = 0; list is not null && i < list.Count && (!premium || league.isPremiumRewardSectionUnlocked); i++)
            {
                if (list[i].type is EventReward.Gold or EventReward.Gem && !league.IsItemCollected(i, premium, out _) && league.currency >= list[i].Cost)
                {
                    items.Add((i, premium));
                }
            }
        }

        if (items.Count > 0)
        {
            var (index, premium) = items[pick % items.Count];
            LeagueShopClaims.Start(index, premium, static () => { }, static () => { });
            return true;
        }

        var kinds = new List<EventLeagueBoostType>();
        foreach (var kind in (EventLeagueBoostType[])[EventLeagueBoostType.GainMultiplier, EventLeagueBoostType.GainPlus, EventLeagueBoostType.IncreaseCapacity])
        {
            if (Boosts.LeagueBoostLooks.Today(kind) is { } boost && !BoostRuns((int)kind) && PlayerProfile.gem >= Boosts.LeagueBoostLooks.Price(boost) && league.IsActiveAndInTime)
            {
                kinds.Add(kind);
            }
        }

        if (kinds.Count == 0 || Menus.MenuManager.Instance is null)
        {
            return false;
        }

        LeagueBoostPurchases.Buy(kinds[pick % kinds.Count]);
        return true;
    }
}
