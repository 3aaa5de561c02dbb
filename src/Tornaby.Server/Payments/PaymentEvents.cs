using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Payments;

/// <summary>
/// The stand-in payment service on the link: it issues an order for one product at the shop's own price
/// ("storeorder"), takes the player's answer on the store's sheet ("storepay"), and keeps the pre-shop log. A paid
/// order is credited by "buyitems", once, for the account, item and product it was issued for.
/// </summary>
public sealed class PaymentEvents(StorePrices prices)
{
    public void Register(EventRouter router) => router
        .On<StoreOrderRequest>(Events.StoreOrder, Order)
        .On<StorePayRequest>(Events.StorePay, Pay)
        .On<DirectBuyRequest>(Events.DirectBuy, DirectBuy)
        .On<PreShopLog>(Events.AddPreShopLog, (request, log) =>
            PreShopLogs.Add(request.Data, request.Player.Uid, log.itemType, log.itemIndex, Bounded(log.offerID), Bounded(log.store), Now(request)))
        .On<PreShopLog>(Events.RemovePreShopLog, (request, log) =>
            PreShopLogs.Remove(request.Data, request.Player.Uid, log.itemType, log.itemIndex, Bounded(log.offerID), Now(request)));

    private void Order(Request request, StoreOrderRequest order)
    {
        var uid = request.Player.Uid;
        var store = Bounded(order.store);
        var offer = Bounded(order.offerID);
        var priced = prices.Of(request.Data, uid, order.itemType, order.itemIndex, offer, store, ProfileRequests.Now(request))
            ?? throw new RequestRefused("that is not sold");
        if (priced.Product != order.productSku)
        {
            throw new RequestRefused("that product is not the item's");
        }

        var issued = StoreOrders.Issue(request.Data, uid, order.itemType, order.itemIndex, offer, priced.Product, priced.Price, store, Now(request));
        request.Answer(new OrderIssued(true, issued.OrderId, issued.Product, issued.Price));
    }

    /// <summary>Direct buy: an order for the web, answered with the address of its checkout page on this server.</summary>
    private void DirectBuy(Request request, DirectBuyRequest buy)
    {
        var uid = request.Player.Uid;
        var offer = Bounded(buy.offerID);
        var priced = prices.Of(request.Data, uid, buy.type, buy.itemIndex, offer, CheckoutPage.Store, ProfileRequests.Now(request));
        if (priced is null)
        {
            var bought = buy.type == Shop.MoneyPurchases.Bundle && Shop.ShopStore.Load(request.Data, uid)?.BoughtArenaPacks.Contains(buy.itemIndex) == true;
            request.Answer(new CheckoutAnswer(false, Error: bought ? "already bought" : "not available"));
            return;
        }

        var order = StoreOrders.Issue(request.Data, uid, buy.type, buy.itemIndex, offer, priced.Value.Product, priced.Value.Price, CheckoutPage.Store, Now(request));
        request.Answer(new CheckoutAnswer(true, Link: CheckoutPage.Address(request.Link.Host, order.OrderId)));
    }

    private static void Pay(Request request, StorePayRequest answer)
    {
        var order = StoreOrders.Find(request.Data, answer.orderId);
        if (order is null || order.Uid != request.Player.Uid)
        {
            throw new RequestRefused("no such order");
        }

        var to = answer.action switch
        {
            "pay" => StoreOrder.Paid,
            "cancel" => StoreOrder.Cancelled,
            "decline" => StoreOrder.Declined,
            _ => throw new RequestRefused("no such answer"),
        };

        // A second answer to the same sheet (a double click) finds the order settled and changes nothing.
        var state = StoreOrders.Move(request.Data, order.OrderId, StoreOrder.Issued, to, Now(request)) ? to : order.State;
        request.Answer(new OrderState(true, state));
    }

    private static long Now(Request request) => (long)ProfileRequests.Now(request);

    private static string Bounded(string? text) => text is null ? "" : text.Length <= 64 ? text : text[..64];
}
