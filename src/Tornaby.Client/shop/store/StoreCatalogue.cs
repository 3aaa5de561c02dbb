using System.Globalization;
using Tornaby.Client.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The product list of the cross-store purchasing service as the running edition's store gives it: every product
/// but "PK_0" and the MENA pack products, each with its price in the store's currency, as a number and as the
/// store's own text, and the currency's code. The stores price each point at its own tier: the toman price's dollar
/// tier ending in .99 (three thousand toman a dollar), in euros on the EU editions and in whole yuan on the CN
/// editions. A product outside the list is charged at the tier of the item's own price, which the shop's tables
/// give in hundredths of a dollar.
/// </summary>
public static class StoreCatalogue
{
    public sealed record Product(BazaarSKU Sku, string Id, string StoreId, bool Subscription, decimal Price, string PriceText, string CurrencyCode);

    /// <summary>A store's currency: its code, sign, where the sign stands and its separators.</summary>
    public sealed record Money(string Code, string Sign, bool SignAfter, string Decimal, string Group);

    private static (Store Store, Dictionary<string, Product> Products)? built;

    public static Money CurrencyOf(Store store) => store switch
    {
        Store.EU_GooglePlay or Store.EU_AppStore => new("EUR", "€", true, ",", "."),
        Store.CN_AppStore or Store.CN_GooglePlay => new("CNY", "¥", false, ".", ","),
        _ => new("USD", "$", false, ".", ","),
    };

    /// <summary>The products, once the service has initialised; none before.</summary>
    public static IReadOnlyCollection<Product> Products => StandInBilling.Initialised ? Build().Values : [];

    public static Product? Get(string id) => StandInBilling.Initialised && Build().TryGetValue(id, out var product) ? product : null;

    /// <summary>The dollar tier of a toman price point: 14,900 is 4.99, 49,900 is 16.99; never below 0.99.</summary>
    public static decimal DollarTier(int toman) => Math.Max(1m, Math.Round(toman / 3_000m, MidpointRounding.ToEven)) - 0.01m;

    /// <summary>What the store asks for an item whose product is outside its list: its price of 499 is 4.99 dollars, in the store's currency.</summary>
    public static decimal PriceOfCost(int cost, Money money) => Local(Math.Max(0, cost) / 100m, money);

    /// <summary>The store's price of a tier in its currency: the dollar tier, the same number in euros, or six yuan a dollar.</summary>
    public static decimal Local(decimal dollars, Money money) =>
        money.Code == "CNY" ? Math.Max(6m, Math.Round(dollars + 0.01m, MidpointRounding.ToEven) * 6m) : dollars;

    /// <summary>An amount as the store writes it: "$4.99", "4,99 €", "¥30.00".</summary>
    public static string Format(decimal amount, Money money)
    {
        var number = amount.ToString("N2", CultureInfo.InvariantCulture).Replace(",", "\u0001", StringComparison.Ordinal)
            .Replace(".", money.Decimal, StringComparison.Ordinal).Replace("\u0001", money.Group, StringComparison.Ordinal);
        return money.SignAfter ? number + " " + money.Sign : money.Sign + number;
    }

    private static Dictionary<string, Product> Build()
    {
        if (built is { } list && list.Store == Constants.store)
        {
            return list.Products;
        }

        var money = CurrencyOf(Constants.store);
        var products = new Dictionary<string, Product>(StringComparer.Ordinal);
        foreach (var sku in Enum.GetValues<BazaarSKU>())
        {
            if (sku == BazaarSKU.PK_0 || sku.ToString().StartsWith("pk_mena_", StringComparison.Ordinal))
            {
                continue;
            }

            var subscription = sku is BazaarSKU.PK_SUBS_MONTH or BazaarSKU.PK_SUBS_YEAR;
            var dollars = sku switch
            {
                BazaarSKU.PK_SUBS_MONTH => 2.99m,
                BazaarSKU.PK_SUBS_YEAR => 24.99m,
                _ => DollarTier(BazzarStoreHandler.GetCostBySku(sku)),
            };
            var price = Local(dollars, money);
            var id = sku.ToString();
            products[id] = new(sku, id, id.ToLowerInvariant(), subscription, price, Format(price, money), money.Code);
        }

        built = (Constants.store, products);
        return products;
    }
}
