using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// "buyitems" for what is bought with gems or gold in the game, which the client has already applied: a
/// gold pack (item type 3) and an item of the day's offer (item type 6). Each pays once; a short balance or
/// a used-up item refuses and changes nothing. What is bought for money carries the store's receipt and
/// goes to <see cref="MoneyPurchases"/>.
/// </summary>
public sealed class PurchaseEvents(Economy economy, MoneyPurchases money)
{
    public const int GoldPack = 3;
    public const int DailyOffer = 6;
    private const double Day = 86_400;

    public void Register(EventRouter router) => router.On<BuyRequest>(Events.BuyItems, Buy);

    private void Buy(Request request, BuyRequest payload)
    {
        var profile = ProfileRequests.Load(request);
        switch (payload.itemType)
        {
            case GoldPack:
                ProfileRequests.Save(request, BuyGoldPack(profile, payload.itemIndex));
                break;
            case DailyOffer:
                BuyDailyOffer(request, profile, payload.itemIndex);
                break;
            case Offers.OfferSales.ItemType when payload.token is null:
                Offers.OfferSales.BuyWithGems(request, payload.itemIndex, payload.offerID, ProfileRequests.Now(request));
                break;
            case MoneyPurchases.GemPack or MoneyPurchases.Bundle or MoneyPurchases.StarterPack or MoneyPurchases.Subscription:
                money.Buy(request, payload);
                break;
            default:
                // A receipt for what is not sold for money is answered as every receipt, and refused there.
                if (payload.token is null)
                {
                    throw new RequestRefused("that purchase is not sold here");
                }

                money.Buy(request, payload);
                break;
        }
    }

    private ProfileState BuyGoldPack(ProfileState profile, int index)
    {
        var packs = economy.GoldPacks;
        if (index < 0 || index >= packs.Count || profile.Gem < packs[index].Cost)
        {
            throw new RequestRefused("that gold pack cannot be bought");
        }

        return profile with { Gem = profile.Gem - packs[index].Cost, Gold = profile.Gold + packs[index].Reward };
    }

    private void BuyDailyOffer(Request request, ProfileState profile, int index)
    {
        var uid = request.Player.Uid;
        var shop = ShopStore.Load(request.Data, uid);
        var today = (long)Math.Floor(ProfileRequests.Now(request) / Day);
        if (shop is null || shop.Day != today || index < 0 || index >= shop.DailyOffer.Count || shop.DailyOffer[index].BuyLimit <= 0)
        {
            throw new RequestRefused("that offer is gone");
        }

        var item = shop.DailyOffer[index];
        profile = item.Type switch
        {
            DailyOfferItem.FreeGold => profile with { Gold = profile.Gold + item.Amount },
            DailyOfferItem.VideoGem when Tornaby.Server.PlatformStore.SpendViewCredit(request.Data, uid) => profile with { Gem = profile.Gem + item.Amount },
            DailyOfferItem.VideoGem => throw new RequestRefused("no video was watched for it"),
            >= DailyOfferItem.Ab1 and <= DailyOfferItem.Hero => ProfileCards.Add(Pay(profile, item), item.HeroIndex, item.Type - DailyOfferItem.Ab1, item.Amount),
            _ => throw new RequestRefused("that offer cannot be bought"),
        };
        var items = new List<DailyOfferItem>(shop.DailyOffer);
        items[index] = item with { BuyLimit = item.BuyLimit - 1 };
        ShopStore.Save(request.Data, uid, shop with { DailyOffer = items });
        ProfileRequests.Save(request, profile);
    }

    /// <summary>Gems pay a gem price; gold pays a gold price, the missing gold first bought with gems when they reach.</summary>
    private ProfileState Pay(ProfileState profile, DailyOfferItem item)
    {
        if (item.CostType == DailyOfferItem.PaidInGems && profile.Gem >= item.Cost)
        {
            return profile with { Gem = profile.Gem - item.Cost };
        }

        if (item.CostType != DailyOfferItem.PaidInGold)
        {
            throw new RequestRefused("not enough gems");
        }

        if (profile.Gold < item.Cost && profile.Gem >= economy.GemsForGold(item.Cost - profile.Gold))
        {
            profile = profile with { Gem = profile.Gem - economy.GemsForGold(item.Cost - profile.Gold), Gold = item.Cost };
        }

        return profile.Gold >= item.Cost ? profile with { Gold = profile.Gold - item.Cost } : throw new RequestRefused("not enough gold");
    }
}
