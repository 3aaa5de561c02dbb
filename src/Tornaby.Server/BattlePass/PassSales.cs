using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The pass sold for money through the stand-in store: priced from the season's configuration while a season runs
/// with more than ten seconds left and the player does not hold its pass, and credited once for a paid order by
/// opening the pass track and posting the gift to the buyer's clan.
/// </summary>
public sealed class PassSales(PassDesign design, PassGifts gifts) : IMoneySale
{
    /// <summary>The shop's item type of the pass.</summary>
    public const int PassItemType = 14;

    public int ItemType => PassItemType;

    public int? Price(SqliteTransaction data, string uid, int index, string? offerId, double now) => OnSale(data, uid, now) is not null ? design.Price : null;

    public (ProfileState Profile, BuyConfirmed Confirm) Credit(SqliteTransaction data, string uid, ProfileState profile, int index, string? offerId, double now, BuyConfirmed order, Request? request, LaterPushes? later)
    {
        var book = OnSale(data, uid, now) ?? throw new RequestRefused("the pass is not on sale");
        var pass = book.Current! with { HasPass = true };
        PassStore.Save(data, uid, book with { Current = pass });
        if (request is not null)
        {
            gifts.Post(request, design.ClanMateGold);
        }
        else
        {
            PassGifts.Store(data, uid, DateTimeOffset.FromUnixTimeMilliseconds((long)(now * 1000)), design.ClanMateGold, later ?? new LaterPushes());
        }

        return (profile, new PassConfirmed(order, PassDocument.Of(pass, design.Season(now)!, now)));
    }

    // The book with its running season when the pass of it may be bought now.
    private PassBook? OnSale(SqliteTransaction data, string uid, double now)
    {
        var book = PassStore.Current(data, uid, design, now);
        return design.Season(now) is { } season && book.Current is { HasPass: false } pass && pass.Id == season.Id && season.End - now > 10 ? book : null;
    }
}
