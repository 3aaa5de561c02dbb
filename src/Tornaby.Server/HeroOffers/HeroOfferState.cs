namespace Tornaby.Server.HeroOffers;

/// <summary>
/// A player's offers on heroes for one day (days since the epoch on the server's clock): a skin for fewer
/// gems and every upgrade of one hero's cards for gems at a discount; and the new-hero offer, which outlives the
/// day. Each is bought once.
/// </summary>
public sealed record HeroOfferState
{
    public long Day { get; init; }

    public StoredSkinOffer? Skin { get; init; }

    public StoredUpgradeOffer? Upgrade { get; init; }

    /// <summary>The new-hero offer, kept from day to day until the next one is due.</summary>
    public StoredNewHeroOffer? NewHero { get; init; }
}

/// <summary>The day's skin offer: its id as sent, the skin, its price in gems.</summary>
public sealed record StoredSkinOffer(string OfferId, string SkinId, int Price, bool Bought);

/// <summary>The day's hero-upgrade offer: the hero and the share of the full price paid.</summary>
public sealed record StoredUpgradeOffer(int HeroId, float OffRate, bool Bought);
