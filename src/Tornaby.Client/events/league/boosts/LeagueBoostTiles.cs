using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League.Boosts;

/// <summary>
/// The three boost tiles as the boost card holds them: a tile shows when today sells its kind or one of its kind
/// runs; the no-offer line shows when today sells none.
/// </summary>
public sealed class LeagueBoostTiles : Behaviour
{
    public CurrencyBoostTile currencyBoostMultiplierItem { get; private set; } = null!;

    public CurrencyBoostTile currencyBoostPlusItem { get; private set; } = null!;

    public CurrencyBoostTile currencyIncreaseCapacityItem { get; private set; } = null!;

    public SceneObject noOffer { get; private set; } = null!;

    public static LeagueBoostTiles Build()
    {
        var plus = CurrencyBoostTile.Build(EventLeagueBoostType.GainPlus);
        var multiplier = CurrencyBoostTile.Build(EventLeagueBoostType.GainMultiplier);
        var capacity = CurrencyBoostTile.Build(EventLeagueBoostType.IncreaseCapacity);
        var none = Ui.Label("EVENT_BOOSTPACK_WAIT").Named("LeagueBoostNoOffer");
        var row = Ui.Column(Ui.Row(plus.Object, multiplier.Object, capacity.Object).Spaced(Theme.Space.Gap), none).Spaced(Theme.Space.Gap).Named("LeagueBoostTiles");
        var tiles = row.AddComponent<LeagueBoostTiles>();
        (tiles.currencyBoostMultiplierItem, tiles.currencyBoostPlusItem, tiles.currencyIncreaseCapacityItem, tiles.noOffer) = (multiplier, plus, capacity, none);
        return tiles;
    }

    /// <summary>Shows the tiles of today and sets each up; <paramref name="reload"/> after the day's offers were reloaded.</summary>
    public void Init(bool reload)
    {
        SetBoostItemActiveStat();
        if (currencyBoostPlusItem.Object.ActiveSelf)
        {
            currencyBoostPlusItem.Init(ResetBoostsActiveStat, reload);
        }

        if (currencyBoostMultiplierItem.Object.ActiveSelf)
        {
            currencyBoostMultiplierItem.Init(ResetBoostsActiveStat, reload);
        }

        if (currencyIncreaseCapacityItem.Object.ActiveSelf)
        {
            currencyIncreaseCapacityItem.Init(null, reload);
        }
    }

    /// <summary>Which tiles show today; returns today's offer.</summary>
    public BuyableBoostForTheDay? SetBoostItemActiveStat()
    {
        var offer = InformationAsset.Instance.eventLeagueConfig?.GetTodaysBuyableBoosts();
        var league = PlayerProfile.eventLeague;
        currencyBoostMultiplierItem.Object.SetActive(offer?.gainMultiplier == true || league?.GetActiveGainMultiplierBoost() is not null);
        currencyBoostPlusItem.Object.SetActive(offer?.gainPlus == true || league?.GetActiveGainPlusBoost() is not null);
        currencyIncreaseCapacityItem.Object.SetActive(offer?.increaseCapacity == true || league?.GetActiveIncreaseCapacityBoost() is not null);
        noOffer.SetActive(offer is null || !(offer.gainMultiplier || offer.gainPlus || offer.increaseCapacity));
        return offer;
    }

    public void ResetBoostsActiveStat() => SetBoostItemActiveStat();
}
