/*
 * Joins the shop to the server by building its sign-in sections and event handlers over the same
 * shared parts, so sign-in and "loadshop" answer from one PersonalShop.
 */
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Shop;

/// <summary>The personal shop and purchases, for gold, gems or money through the stand-in store.</summary>
public sealed class ShopFeature(ServerParts parts) : IServerFeature
{
    public IEnumerable<ILoginSection> LoginSections => [new ShopSection(parts.Shop), new Payments.CheckoutSection(parts.Options.WebCheckout, parts.Options.XsollaCheckout)];

    public void Register(EventRouter router)
    {
        new ShopEvents(parts.Shop).Register(router);
        SubscriptionEvents.Register(router);
        // One instance goes to both the purchase events and the checkout page below.
        var money = new MoneyPurchases(parts.Economy, parts.Shop, parts.Piggy, parts.MoneySales);
        new PurchaseEvents(parts.Economy, money, parts.ShopPurchases).Register(router);
        new Payments.PaymentEvents(new Payments.StorePrices(parts.Economy, parts.Shop, parts.Piggy, parts.MoneySales)).Register(router);
        // Set as a side effect of registering, so a Checkout read before Register lacks this page.
        parts.Context.Checkout = new Payments.CheckoutPage(money);
    }
}
