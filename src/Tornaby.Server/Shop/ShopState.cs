namespace Tornaby.Server.Shop;

/// <summary>
/// A player's personal shop as stored: the day whose offers it holds (days since the epoch on the server's
/// clock), the daily offer's items with what is left of them, and the arena bundles already bought.
/// </summary>
public sealed record ShopState
{
    public long Day { get; init; }

    public List<DailyOfferItem> DailyOffer { get; init; } = [];

    public List<int> BoughtArenaPacks { get; init; } = [];

    public bool FirstGemPurchase { get; init; } = true;

    /// <summary>The starter pack offered once, from the first shop; none before it.</summary>
    public StoredStarterPack? StarterPack { get; init; }

    /// <summary>The pair of starter packs that follows the single one; none before it ends.</summary>
    public Offers.StoredStarterPair? StarterPair { get; init; }

    /// <summary>The timed offer in turn, from the first shop; none before it.</summary>
    public Offers.StoredSpecialOffer? SpecialOffer { get; init; }

    /// <summary>The last chance of an event bundle that ran out unsold; none before one did.</summary>
    public Offers.StoredLastChance? SpecialLastChance { get; init; }

    /// <summary>The store receipts already credited, so that a receipt sent again pays nothing more.</summary>
    public List<string> Receipts { get; init; } = [];

    /// <summary>The arena the last shop document was priced for: shop chests keep that price until the next one.</summary>
    public int Arena { get; init; }

    /// <summary>The day's fortune chest; none before the first shop of the day.</summary>
    public StoredFortune? Fortune { get; init; }
}
