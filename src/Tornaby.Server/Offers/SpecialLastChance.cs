using Tornaby.Wire;

namespace Tornaby.Server.Offers;

/// <summary>
/// An event bundle whose time ran out with items unbought is offered once more, as its last chance: the copy comes
/// with the shop documents of the one sign-in that first offers it, and what it has left may be bought for a day
/// from then. A bundle sold out, or a personal offer, has no last chance.
/// </summary>
public static class SpecialLastChance
{
    public const double Lasts = 86_400;

    /// <summary>The copy to keep as the offer in turn moves on from <paramref name="before"/>: made when an event bundle ended unsold, else <paramref name="stored"/>.</summary>
    public static StoredLastChance? After(StoredSpecialOffer? before, StoredSpecialOffer current, StoredLastChance? stored, double now) =>
        before is { } ended && ended.Index != current.Index && ended.Index < SpecialOfferDesign.Offers.Count
        && SpecialOfferDesign.Offers[ended.Index].IsEvent && now >= ended.EndsAt && ended.Left.Any(left => left > 0)
            ? new StoredLastChance(ended.Index, [.. ended.Left], null)
            : stored;

    /// <summary>A shop document is made: a copy not offered yet is offered now.</summary>
    public static StoredLastChance? Offering(StoredLastChance? stored, double now) =>
        stored is { OfferedAt: null } ? stored with { OfferedAt = now } : stored;

    /// <summary>A new sign-in: a copy offered at an earlier one is not offered again.</summary>
    public static StoredLastChance? SignedIn(StoredLastChance? stored) =>
        stored is { OfferedAt: not null, Gone: false } ? stored with { Gone = true } : stored;

    /// <summary>The copy goes with the shop documents of the sign-in that first offered it, while something is left.</summary>
    public static bool Offered(StoredLastChance? stored, double now) => stored is { Gone: false } && OnSale(stored, now);

    /// <summary>The copy was offered, its day has not passed and something is left.</summary>
    public static bool OnSale(StoredLastChance? stored, double now) =>
        stored is { OfferedAt: { } at } && now < at + Lasts && stored.Left.Any(left => left > 0);

    /// <summary>The copy as the shop document's "specialOfferLastChance": the bundle's shape, marked, ending a day after it was offered.</summary>
    public static SpecialOfferDocument Record(StoredLastChance stored, double now, int arena) =>
        SpecialOfferDesign.Record(new StoredSpecialOffer(stored.Index, stored.OfferedAt!.Value + Lasts, stored.Left), now, arena) with { LastChance = true };
}

/// <summary>
/// The last chance of an event bundle as stored: which design, what was left of it when it ended, when its copy was
/// first offered, and whether a later sign-in has passed it by.
/// </summary>
public sealed record StoredLastChance(int Index, List<int> Left, double? OfferedAt, bool Gone = false);
