using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Pages;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;
using Tornaby.Wire;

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
    public static int? MoneyPrice(ShopState shop, ProfileState profile, int index, string? offerId, double now) =>
        Sellable(shop, profile, index, offerId, now) is { CostType: SpecialOfferDesign.Money } item ? item.Cost : null;

    /// <summary>"buyitems" for a gem item: the gems go, the reward document is granted and answered.</summary>
    public static void BuyWithGems(Request request, int index, string? offerId, double now)
    {
        var uid = request.Player.Uid;
        var shop = ShopStore.Load(request.Data, uid) ?? throw new RequestRefused("no shop yet");
        var profile = ProfileRequests.Load(request);
        var item = Sellable(shop, profile, index, offerId, now) ?? throw new RequestRefused("that offer item is not for sale");
        if (item.CostType != SpecialOfferDesign.Gem)
        {
            throw new RequestRefused("that item is sold for money");
        }

        if (profile.Gem < item.Cost)
        {
            throw new RequestRefused("not enough gems");
        }

        var (state, document) = Grant(request.Data, uid, shop, index, offerId, item, (long)now);
        ProfileRequests.Save(request, profile with { Gem = profile.Gem - item.Cost });
        ShopStore.Save(request.Data, uid, state);
        request.Answer(new OfferBought(true, ItemType, index, offerId, "Bundle", [document]));
    }

    /// <summary>A paid money item: counted down, its reward document in the confirmation.</summary>
    public static (ShopState State, OfferConfirmed Confirm) CreditMoney(SqliteTransaction data, string uid, ShopState shop, int index, string? offerId, double now, BuyConfirmed order)
    {
        var profile = ProfileStore.Load(data, uid) ?? throw new RequestRefused("no profile");
        var item = Sellable(shop, profile, index, offerId, now) is { CostType: SpecialOfferDesign.Money } money ? money : throw new RequestRefused("that offer item is not for sale");
        var isEvent = SpecialOfferDesign.Offers[Source(shop, offerId, now)!.Value.Index].IsEvent;
        var (state, document) = Grant(data, uid, shop, index, offerId, item, (long)now);
        return (state, new OfferConfirmed(order, isEvent, item.Rate, document));
    }

    /// <summary>
    /// The item for sale: of the offer in turn when its id is asked, else of a last chance on sale under that id. An
    /// item whose skin the player owns is not sold: a skin is delivered once.
    /// </summary>
    private static OfferItemDesign? Sellable(ShopState shop, ProfileState profile, int index, string? offerId, double now) =>
        Source(shop, offerId, now) is { } source && index >= 0 && index < source.Left.Count && source.Left[index] > 0
        && SpecialOfferDesign.Offers[source.Index].Items[index] is var item && (item.Skin is not { Length: > 0 } skin || !profile.UnlockedSkins.Contains(skin))
            ? item
            : null;

    private static (int Index, List<int> Left, bool LastChance)? Source(ShopState shop, string? offerId, double now)
    {
        if (shop.SpecialOffer is { } offer && SpecialOfferDesign.Runs(offer, now) && SpecialOfferDesign.Offers[offer.Index].Id == offerId)
        {
            return (offer.Index, offer.Left, false);
        }

        return shop.SpecialLastChance is { } copy && SpecialLastChance.OnSale(copy, now) && SpecialOfferDesign.Offers[copy.Index].Id == offerId
            ? (copy.Index, copy.Left, true)
            : null;
    }

    private static (ShopState State, JsonObject Document) Grant(SqliteTransaction data, string uid, ShopState shop, int index, string? offerId, OfferItemDesign item, long now)
    {
        var (at, left, lastChance) = Source(shop, offerId, now)!.Value;
        var design = SpecialOfferDesign.Offers[at];
        var bought = design.Items[index].BuyLimit - left[index];
        var id = FormattableString.Invariant($"offer.{design.Id}.{index}.{bought}");
        var document = OfferRewards.Grant(data, uid, id, OfferRewards.Entries(item, ProfileStore.Load(data, uid)?.Arena ?? 0), now);
        var counted = new List<int>(left);
        counted[index]--;
        var state = lastChance
            ? shop with { SpecialLastChance = shop.SpecialLastChance! with { Left = counted } }
            : shop with { SpecialOffer = shop.SpecialOffer! with { Left = counted } };
        return (state, document);
    }
}
