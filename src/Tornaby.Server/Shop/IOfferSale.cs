using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Shop;

/// <summary>
/// A special offer that a feature other than the offers in turn sells for money under the special offer's item type
/// (the new-hero offer): the store's order asks its price, the paid order is credited through it once.
/// </summary>
public interface IOfferSale
{
    /// <summary>The money price of item <paramref name="index"/> of the offer <paramref name="offerId"/> while it sells now; null when it is not this sale's.</summary>
    int? Price(SqliteTransaction data, string uid, int index, string? offerId, double now);

    /// <summary>Credits a paid item: the profile to store, what it gave written into <paramref name="confirm"/>; refuses when it no longer sells.</summary>
    ProfileState Credit(SqliteTransaction data, string uid, ProfileState profile, int index, string? offerId, double now, JsonObject confirm);
}
