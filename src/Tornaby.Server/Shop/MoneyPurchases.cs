using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Pages;
using Tornaby.Server.Payments;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// What the store sells for money, credited once for a paid order of the stand-in store that was issued for this
/// account, item and product: a gem pack (twice its gems, or the
/// shop's rate, on the player's first), the arena bundle on offer (its gems, gold, chests, tools and daily gems) and
/// the starter pack (as a reward document the rewards menu claims), the subscription, and what other features sell for money. The answer is the push "buyconfirm"; an order credited before is answered as
/// already added and pays nothing, and any other receipt is refused with "isConfirmed" false, so the device can
/// clear its log.
/// </summary>
public sealed class MoneyPurchases(Economy economy, PersonalShop shop, Piggy.PiggyDesign piggy, IReadOnlyList<IMoneySale> sales)
{
    public const int GemPack = 2;
    public const int Bundle = 4;
    public const int StarterPack = 8;
    public const int Subscription = 9;

    public void Buy(Request request, BuyRequest payload) =>
        request.Push(Pushes.BuyConfirm, Credit(request.Data, request.Player.Uid, ProfileRequests.Now(request), payload, request));

    /// <summary>
    /// Credits a paid order once inside <paramref name="data"/>; the answer is the "buyconfirm" to push. Paid outside
    /// a link, what it tells other players goes into <paramref name="later"/>, for after the commit.
    /// </summary>
    public object Credit(SqliteTransaction data, string uid, double now, BuyRequest payload, Request? request = null, LaterPushes? later = null)
    {
        var refused = new BuyRefused(payload.itemType, payload.itemIndex, payload.productSku, payload.skuIndex, payload.offerID, payload.token, false);
        var order = StoreOrders.Find(data, payload.token);
        if (order is null || order.Uid != uid || order.ItemType != payload.itemType || order.ItemIndex != payload.itemIndex
            || order.Product != payload.productSku || order.OfferId != (payload.offerID ?? "") || (payload.store is { } store && store != order.Store))
        {
            return Refuse(refused, "a receipt the store did not issue for this account, edition and item");
        }

        if (order.State == StoreOrder.Credited)
        {
            return refused with { IsAdded = true };
        }

        if (order.State != StoreOrder.Paid)
        {
            return Refuse(refused, "an order that was not paid");
        }

        shop.Current(data, uid, now);
        var state = ShopStore.Load(data, uid)!;
        var profile = ProfileStore.Load(data, uid) ?? throw new RequestRefused("no profile yet");
        var confirmed = new BuyConfirmed(true, payload.itemType, payload.itemIndex, payload.productSku, payload.skuIndex, payload.offerID, payload.token);
        BuyConfirmed confirm;
        try
        {
            switch (payload.itemType)
            {
                case var _ when SaleOf(data, uid, payload, now) is { } sale:
                    (profile, confirm) = sale.Credit(data, uid, profile, payload.itemIndex, payload.offerID, now, confirmed, request, later);
                    break;
                case GemPack:
                    (profile, state, confirm) = BuyGemPack(profile, state, payload.itemIndex, confirmed);
                    break;
                case Bundle:
                    (state, confirm) = BuyBundle(data, uid, profile, state, payload.itemIndex, (long)now, confirmed);
                    break;
                case StarterPack:
                    (state, confirm) = BuyStarterPack(data, uid, state, payload.offerID, now, confirmed);
                    break;
                case Offers.OfferSales.ItemType:
                    (state, confirm) = Offers.OfferSales.CreditMoney(data, uid, state, payload.itemIndex, payload.offerID, now, confirmed);
                    break;
                case Subscription:
                    (profile, confirm) = Subscribe(profile, order, now, confirmed);
                    break;
                case Piggy.PiggyDesign.ItemType:
                    (profile, confirm) = BreakPiggyBank(data, uid, profile, now, confirmed);
                    break;
                default:
                    throw new RequestRefused("that purchase is not sold here");
            }
        }
        catch (RequestRefused refusal)
        {
            // Nothing was stored yet: the paid order stays paid for the support to settle, and the device may clear its log.
            return Refuse(refused, refusal.Message);
        }

        StoreOrders.Move(data, order.OrderId, StoreOrder.Paid, StoreOrder.Credited, (long)now);
        ProfileStore.Save(data, uid, profile);
        ShopStore.Save(data, uid, state with { Receipts = [.. state.Receipts, order.OrderId] });
        return confirm;
    }

    private IMoneySale? SaleOf(SqliteTransaction data, string uid, BuyRequest payload, double now) =>
        sales.FirstOrDefault(sale => sale.ItemType == payload.itemType && sale.Price(data, uid, payload.itemIndex, payload.offerID, now) is not null);

    /// <summary>A receipt refused, as every answer, by "buyconfirm"; <paramref name="why"/> is for the reader.</summary>
    private static BuyRefused Refuse(BuyRefused answer, string why)
    {
        _ = why;
        return answer;
    }

    private (ProfileState, ShopState, BuyConfirmed) BuyGemPack(ProfileState profile, ShopState state, int index, BuyConfirmed order)
    {
        var packs = economy.GemPacks;
        if (index < 0 || index >= packs.Count)
        {
            throw new RequestRefused("no such gem pack");
        }

        var rate = state.FirstGemPurchase ? economy.FirstGemPurchaseRate : 1;
        return (profile with { Gem = profile.Gem + (rate * (long)packs[index].Reward) }, state with { FirstGemPurchase = false }, new GemPackConfirmed(order, rate));
    }

    /// <summary>The starter pack on offer, once; its gems and gold as a reward document.</summary>
    private static (ShopState, BuyConfirmed) BuyStarterPack(SqliteTransaction data, string uid, ShopState state, string? offerId, double now, BuyConfirmed order)
    {
        if (Offers.StarterPairDesign.Sellable(state.StarterPair, offerId, now) is { } pack)
        {
            return Offers.OfferRewards.BuyPairPack(data, uid, state, pack, (long)now, order);
        }

        if (!StarterPackDesign.OnOffer(state.StarterPack, now) || state.StarterPack!.OfferId != offerId)
        {
            throw new RequestRefused("that starter pack is not on offer");
        }

        var document = PageRewards.Grant(
            data, uid, state.StarterPack.OfferId, PageRewards.CustomReason,
            [new(PageRewards.Gem, StarterPackDesign.Gems), new(PageRewards.Gold, StarterPackDesign.Gold)], (long)now);
        return (state with { StarterPack = state.StarterPack with { Bought = true } }, new RewardConfirmed(order with { OfferId = offerId }, document.DeepClone()));
    }

    /// <summary>
    /// A month or a year (by the item index), added to what is left of a running subscription, where and how it was
    /// paid kept with it; refused when the rules no longer let it be bought now.
    /// </summary>
    private static (ProfileState, BuyConfirmed) Subscribe(ProfileState profile, StoreOrder order, double now, BuyConfirmed confirmed)
    {
        var type = order.ItemIndex;
        if (type is not (SubscriptionDesign.Monthly or SubscriptionDesign.Yearly) || !SubscriptionDesign.MayBuy(profile.Subscription, type, order.Store, now))
        {
            throw new RequestRefused("that subscription cannot be bought now");
        }

        var from = profile.Subscription is { } running && running.Runs(now) ? running.EndsAt : now;
        var subscription = new StoredSubscription(type, from + SubscriptionDesign.Lasts(type))
        {
            Store = order.Store,
            DirectBuy = order.Store == CheckoutPage.Store,
            Token = order.OrderId,
            Cost = order.Price,
        };
        return (profile with { Subscription = subscription }, new SubscriptionConfirmed(confirmed, SubscriptionDesign.Record(subscription, now)));
    }

    /// <summary>The piggy bank broken once it may be: its gems as a reward document, the bank at its next level and locked.</summary>
    private (ProfileState, BuyConfirmed) BreakPiggyBank(SqliteTransaction data, string uid, ProfileState profile, double now, BuyConfirmed order)
    {
        var bank = piggy.Current(profile.PiggyBank, now);
        if (!piggy.CanBuy(bank, now))
        {
            throw new RequestRefused("the piggy bank may not be broken now");
        }

        var id = FormattableString.Invariant($"piggy.{bank.Level}.{(long)now}");
        var document = PageRewards.Grant(data, uid, id, PageRewards.CustomReason, [new(PageRewards.Gem, bank.Amount)], (long)now);
        var broken = piggy.Broken(bank, now);
        return (profile with { PiggyBank = broken }, new PiggyConfirmed(order, document.DeepClone(), piggy.Record(broken, now)));
    }

    /// <summary>Only the bundle of the player's arena is on offer, and only until it is bought.</summary>
    private (ShopState, BuyConfirmed) BuyBundle(SqliteTransaction data, string uid, ProfileState profile, ShopState state, int index, long now, BuyConfirmed order)
    {
        var bundles = economy.Bundles;
        if (index != profile.Arena || index < 0 || index >= bundles.Count || state.BoughtArenaPacks.Contains(index))
        {
            throw new RequestRefused("that bundle is not on offer");
        }

        var bundle = bundles[index];
        var gems = economy.GemPacks[Economy.Int(bundle, "shopGemIndex")].Reward;
        var gold = economy.GoldPacks[Economy.Int(bundle, "shopGoldIndex")].Reward;
        var id = FormattableString.Invariant($"bundle.{index}");
        var document = Offers.OfferRewards.Grant(data, uid, id, Offers.OfferRewards.Entries(bundle, gems, gold, profile.Arena), now);
        return (state with { BoughtArenaPacks = [.. state.BoughtArenaPacks, index] }, new RewardConfirmed(order, document));
    }
}
