using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// What a feature other than the shop sells for money under one of the shop's item types (the pass, the new-hero
/// offer under the special offer's type): the store's order asks its price, the paid order is credited through it
/// once. A sale that prices an item is asked before the shop's own goods of that type.
/// </summary>
public interface IMoneySale
{
    /// <summary>The shop's item type it sells under.</summary>
    int ItemType { get; }

    /// <summary>The money price of item <paramref name="index"/> of the offer <paramref name="offerId"/> while it sells now; null when it is not this sale's.</summary>
    int? Price(SqliteTransaction data, string uid, int index, string? offerId, double now);

    /// <summary>
    /// Credits a paid item: the profile to store and the confirmation of <paramref name="order"/> with what it gave; it refuses
    /// with <see cref="RequestRefused"/> before storing anything. The request is the buyer's link when the receipt
    /// came through it, none when the web checkout paid; then what it tells other players goes into
    /// <paramref name="later"/>, the pushes sent after that payment's commit.
    /// </summary>
    (ProfileState Profile, BuyConfirmed Confirm) Credit(SqliteTransaction data, string uid, ProfileState profile, int index, string? offerId, double now, BuyConfirmed order, Request? request, LaterPushes? later);
}
