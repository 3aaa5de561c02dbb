using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Pages;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;

namespace Tornaby.Server.Offers;

/// <summary>
/// One item of the offer in turn, sold once per purchase left: a gem item is paid from the balance and answered with
/// what it gave; a money item is credited from a paid store order. A short balance, a used-up item or an offer that
/// has ended refuses and changes nothing. Prices are always the design's, never the device's.
/// </summary>
public static class OfferSales
{
    public const int ItemType = 5;

    /// <summary>The money price and whether it sells now, for the store's order.</summary>
    public static int? MoneyPrice(ShopState shop, int index, string? offerId, double now) =>
        Sellable(shop, index, offerId, now) is { CostType: SpecialOfferDesign.Money } item ? item.Cost : null;

    /// <summary>"buyitems" for a gem item: the gems go, the reward document is granted and answered.</summary>
    public static void BuyWithGems(Request request, int index, string? offerId, double now)
    {
        var uid = request.Player.Uid;
        var shop = ShopStore.Load(request.Data, uid) ?? throw new RequestRefused("no shop yet");
        var item = Sellable(shop, index, offerId, now) ?? throw new RequestRefused("that offer item is not for sale");
        if (item.CostType != SpecialOfferDesign.Gem)
        {
            throw new RequestRefused("that item is sold for money");
        }

        var profile = ProfileRequests.Load(request);
        if (profile.Gem < item.Cost)
        {
            throw new RequestRefused("not enough gems");
        }

        var answer = new JsonObject { ["ok"] = true, ["itemType"] = ItemType, ["itemIndex"] = index, ["offerID"] = offerId, ["offerType"] = "Bundle" };
        var state = Grant(request.Data, uid, shop, index, item, (long)now, answer);
        ProfileRequests.Save(request, profile with { Gem = profile.Gem - item.Cost });
        ShopStore.Save(request.Data, uid, state);
        request.Answer(answer);
    }

    /// <summary>A paid money item: counted down, its reward document added to <paramref name="confirm"/>.</summary>
    public static ShopState CreditMoney(SqliteTransaction data, string uid, ShopState shop, int index, string? offerId, double now, JsonObject confirm)
    {
        var item = Sellable(shop, index, offerId, now) is { CostType: SpecialOfferDesign.Money } money ? money : throw new RequestRefused("that offer item is not for sale");
        confirm["offerType"] = "Bundle";
        confirm["isEvent"] = SpecialOfferDesign.Offers[shop.SpecialOffer!.Index].IsEvent;
        confirm["rate"] = item.Rate;
        return Grant(data, uid, shop, index, item, (long)now, confirm);
    }

    private static OfferItemDesign? Sellable(ShopState shop, int index, string? offerId, double now)
    {
        if (shop.SpecialOffer is not { } offer || !SpecialOfferDesign.Runs(offer, now))
        {
            return null;
        }

        var design = SpecialOfferDesign.Offers[offer.Index];
        return design.Id == offerId && index >= 0 && index < design.Items.Count && offer.Left[index] > 0 ? design.Items[index] : null;
    }

    private static ShopState Grant(SqliteTransaction data, string uid, ShopState shop, int index, OfferItemDesign item, long now, JsonObject answer)
    {
        var offer = shop.SpecialOffer!;
        var design = SpecialOfferDesign.Offers[offer.Index];
        var bought = design.Items[index].BuyLimit - offer.Left[index];
        var id = FormattableString.Invariant($"offer.{design.Id}.{index}.{bought}");
        OfferRewards.Grant(data, uid, id, OfferRewards.Entries(item, ProfileStore.Load(data, uid)?.Arena ?? 0), now, answer);
        var left = new List<int>(offer.Left);
        left[index]--;
        return shop with { SpecialOffer = offer with { Left = left } };
    }
}
