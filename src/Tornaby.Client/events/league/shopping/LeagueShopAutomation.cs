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
}
