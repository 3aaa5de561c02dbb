namespace Tornaby.Client.Shop.Offers;

/// <summary>A timed boost an arena bundle gives: its kind, its multiplier and how long it lasts.</summary>
public sealed class ArenaOfferBoosterItem
{
    public BoostType itemType;
    public float? coefficient;
    public long durationSeconds;
    public int maxUsageLimit;
}
