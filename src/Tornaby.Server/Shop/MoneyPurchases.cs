using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Pages;
using Tornaby.Server.Payments;
using Tornaby.Server.Profile;
using Tornaby.Wire;
using Tornaby.Wire.Shop;

namespace Tornaby.Server.Shop;

/// <summary>
/// What the store sells for money, credited once for a paid order of the stand-in store that was issued for this
/// account, item and product: a gem pack (twice its gems, or the
/// shop's rate, on the player's first), the arena bundle on offer and the starter pack (their gems and gold
/// as a reward document the rewards menu claims) and the subscription. The answer is the push "buyconfirm"; an order credited before is answered as
/// already added and pays nothing, and any other receipt is refused with "isConfirmed" false, so the device can
/// clear its log.
/// </summary>
public sealed class MoneyPurchases(Economy economy, PersonalShop shop)
{
    public const int GemPack = 2;
    public const int Bundle = 4;
    public const int StarterPack = 8;
    public const int Subscription = 9;

    public void Buy(Request request, BuyRequest payload)
    {
        var uid = request.Player.Uid;
        var now = ProfileRequests.Now(request);
        var answer = new JsonObject
        {
            ["itemType"] = payload.itemType,
            ["itemIndex"] = payload.itemIndex,
            ["productSku"] = payload.productSku,
            ["skuIndex"] = payload.skuIndex,
            ["offerID"] = payload.offerID,
            ["token"] = payload.token,
        };
        var order = StoreOrders.Find(request.Data, payload.token);
        if (order is null || order.Uid != uid || order.ItemType != payload.itemType || order.ItemIndex != payload.itemIndex
            || order.Product != payload.productSku || order.OfferId != (payload.offerID ?? ""))
        {
            Refuse(request, answer, "a receipt the store did not issue for this account and item");
            return;
        }

        if (order.State == StoreOrder.Credited)
        {
            answer["isConfirmed"] = false;
            answer["isAdded"] = true;
            request.Push(Pushes.BuyConfirm, answer);
            return;
        }

        if (order.State != StoreOrder.Paid)
        {
            Refuse(request, answer, "an order that was not paid");
            return;
        }

        shop.Current(request.Data, uid, now);
        var state = ShopStore.Load(request.Data, uid)!;
        var profile = ProfileRequests.Load(request);
        var confirm = new JsonObject { ["isConfirmed"] = true };
        foreach (var (key, value) in answer)
        {
            confirm[key] = value?.DeepClone();
        }

        try
        {
            switch (payload.itemType)
            {
                case GemPack:
                    (profile, state) = BuyGemPack(profile, state, payload.itemIndex, confirm);
                    break;
                case Bundle:
                    state = BuyBundle(request, profile, state, payload.itemIndex, (long)now, confirm);
                    break;
                case StarterPack:
                    state = BuyStarterPack(request, state, payload.offerID, now, confirm);
                    break;
                case Subscription:
                    profile = Subscribe(profile, payload.itemIndex, now, confirm);
                    break;
                default:
                    throw new RequestRefused("that purchase is not sold here");
            }
        }
        catch (RequestRefused refused)
        {
            // Nothing was stored yet: the paid order stays paid for the support to settle, and the device may clear its log.
            Refuse(request, answer, refused.Message);
            return;
        }

        StoreOrders.Move(request.Data, order.OrderId, StoreOrder.Paid, StoreOrder.Credited, (long)now);
        ProfileRequests.Save(request, profile);
        ShopStore.Save(request.Data, uid, state with { Receipts = [.. state.Receipts, order.OrderId] });
        request.Push(Pushes.BuyConfirm, confirm);
    }

    /// <summary>A receipt refused, as every answer, by "buyconfirm"; <paramref name="why"/> is for the reader.</summary>
    private static void Refuse(Request request, JsonObject answer, string why)
    {
        _ = why;
        answer["isConfirmed"] = false;
        request.Push(Pushes.BuyConfirm, answer);
    }

    private (ProfileState, ShopState) BuyGemPack(ProfileState profile, ShopState state, int index, JsonObject confirm)
    {
        var packs = economy.GemPacks;
        if (index < 0 || index >= packs.Count)
        {
            throw new RequestRefused("no such gem pack");
        }

        var rate = state.FirstGemPurchase ? economy.FirstGemPurchaseRate : 1;
        confirm["gemRate"] = rate;
        return (profile with { Gem = profile.Gem + (rate * (long)packs[index].Reward) }, state with { FirstGemPurchase = false });
    }

    /// <summary>The starter pack on offer, once; its gems and gold as a reward document.</summary>
    private static ShopState BuyStarterPack(Request request, ShopState state, string? offerId, double now, JsonObject confirm)
    {
        if (!StarterPackDesign.OnOffer(state.StarterPack, now) || state.StarterPack!.OfferId != offerId)
        {
            throw new RequestRefused("that starter pack is not on offer");
        }

        var document = PageRewards.Grant(
            request.Data, request.Player.Uid, state.StarterPack.OfferId, PageRewards.CustomReason,
            [new(PageRewards.Gem, StarterPackDesign.Gems), new(PageRewards.Gold, StarterPackDesign.Gold)], (long)now);
        confirm["offerID"] = offerId;
        confirm["rewardCollection"] = new JsonArray(document.DeepClone());
        return state with { StarterPack = state.StarterPack with { Bought = true } };
    }

    /// <summary>A month or a year (by the item index), added to what is left of a running subscription.</summary>
    private static ProfileState Subscribe(ProfileState profile, int type, double now, JsonObject confirm)
    {
        if (type is not (SubscriptionDesign.Monthly or SubscriptionDesign.Yearly))
        {
            throw new RequestRefused("no such subscription");
        }

        var from = profile.Subscription is { } running && running.Runs(now) ? running.EndsAt : now;
        var subscription = new StoredSubscription(type, from + SubscriptionDesign.Lasts(type));
        confirm["subscriptionState"] = SubscriptionDesign.State(subscription, now);
        return profile with { Subscription = subscription };
    }

    /// <summary>Only the bundle of the player's arena is on offer, and only until it is bought.</summary>
    private ShopState BuyBundle(Request request, ProfileState profile, ShopState state, int index, long now, JsonObject confirm)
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
        var document = PageRewards.Grant(request.Data, request.Player.Uid, id, PageRewards.CustomReason, [new(PageRewards.Gem, gems), new(PageRewards.Gold, gold)], now);
        confirm["rewardCollection"] = new JsonArray(document.DeepClone());
        return state with { BoughtArenaPacks = [.. state.BoughtArenaPacks, index] };
    }
}
