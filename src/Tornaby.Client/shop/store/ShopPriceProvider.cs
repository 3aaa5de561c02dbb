using System.Globalization;
using Tornaby.Client.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The price texts of shop items and the amounts of revenue reports, by edition: the store's own price and currency
/// where the cross-store service sells, toman elsewhere, and a plain "buy" where nothing is sold. An item whose
/// product is outside the store's list (a price between the price points, the MENA pack products) shows what the
/// store charges for its price (<see cref="StoreCatalogue.PriceOfCost"/>), as the store's sheet asks it; before the
/// store has initialised it shows "buy".
/// </summary>
public static class ShopPriceProvider
{
    /// <summary>The reference product whose price names the store's currency.</summary>
    public const BazaarSKU Reference = BazaarSKU.PK_14900;

    public static bool UsingStoreManager => StorePaths.UsingStoreManager;

    private static bool SellsNothing => Constants.store is Store.TestFlight or Store.Tournament;

    /// <summary>The store's price text of a product; empty when the store gives none.</summary>
    public static string GetPrice(BazaarSKU sku) => StoreCatalogue.Get(sku.ToString())?.PriceText ?? "";

    /// <summary>The store's price of a product as a number; 0 when the store gives none.</summary>
    public static decimal GetDecimalCost(BazaarSKU sku) => StoreCatalogue.Get(sku.ToString())?.Price ?? 0m;

    /// <summary>The price text an item of product <paramref name="sku"/> and toman cost <paramref name="cost"/> shows.</summary>
    public static string Price(BazaarSKU sku, int cost)
    {
        if (SellsNothing)
        {
            return TC.GetUIString("KEY_BUY");
        }

        if (!UsingStoreManager)
        {
            return Toman(cost);
        }

        return StoreAmount(sku, cost) is { } amount ? StoreCatalogue.Format(amount, StoreCatalogue.CurrencyOf(Constants.store)) : TC.GetUIString("KEY_BUY");
    }

    /// <summary>What the store asks for the product, or for a product outside its list the tier of the cost; none before it initialised.</summary>
    public static decimal? StoreAmount(BazaarSKU sku, int cost) =>
        !StandInBilling.Initialised ? null
        : StoreCatalogue.Get(sku.ToString())?.Price ?? StoreCatalogue.PriceOfCost(cost, StoreCatalogue.CurrencyOf(Constants.store));

    /// <summary>The price of an item of toman cost <paramref name="cost"/>, sold as its price point's product.</summary>
    public static string Price(int cost) => Price(BazzarStoreHandler.GetDynamicCostSkU(cost), cost);

    /// <summary>
    /// The price an item had before its discount, struck through beside its price: toman <paramref name="original"/>,
    /// or in the store's currency its price scaled as <paramref name="original"/> is to <paramref name="cost"/>;
    /// empty where nothing is sold or the store gives no price.
    /// </summary>
    public static string PriceBefore(BazaarSKU sku, int cost, int original)
    {
        if (SellsNothing)
        {
            return "";
        }

        if (!UsingStoreManager)
        {
            return Toman(original);
        }

        if (StoreAmount(sku, cost) is not { } amount || cost <= 0)
        {
            return "";
        }

        var before = Math.Round(amount * original / cost, 2, MidpointRounding.ToEven);
        return StoreCatalogue.Format(before, StoreCatalogue.CurrencyOf(Constants.store));
    }

    /// <summary>As <see cref="PriceBefore(BazaarSKU, int, int)"/> for an item sold as its cost's price point.</summary>
    public static string PriceBefore(int cost, int original) => PriceBefore(BazzarStoreHandler.GetDynamicCostSkU(cost), cost, original);

    /// <summary>
    /// The currency sign of the store's prices: the reference product's price text without its punctuation and
    /// without its number; the localized toman elsewhere; empty where nothing is sold.
    /// </summary>
    public static string GetCurrency()
    {
        if (SellsNothing)
        {
            return "";
        }

        if (!UsingStoreManager)
        {
            return TC.GetUIString("TOMAN");
        }

        if (StoreCatalogue.Get(Reference.ToString()) is not { } product)
        {
            return "";
        }

        var number = WithoutPunctuation(product.Price.ToString("N2", CultureInfo.InvariantCulture));
        return WithoutPunctuation(product.PriceText).Replace(number, "", StringComparison.Ordinal).Trim();
    }

    /// <summary>The ISO code of the currency revenue is reported in: the store's, or "IRR" where prices are toman.</summary>
    public static string GetCurrencyCode() =>
        SellsNothing ? "" : UsingStoreManager ? StoreCatalogue.Get(Reference.ToString())?.CurrencyCode ?? "" : "IRR";

    /// <summary>The amount revenue is reported as: the store's price of the product, or the toman cost in rials.</summary>
    public static float GetIntCost(BazaarSKU sku, int defaultCost) =>
        SellsNothing ? 0 : UsingStoreManager ? (float)(StoreAmount(sku, defaultCost) ?? 0m) : defaultCost * 10f;

    private static string Toman(int cost) => string.Format(CultureInfo.InvariantCulture, "{0:N0} {1}", cost, TC.GetUIString("TOMAN"));

    private static string WithoutPunctuation(string text) => new([.. text.Where(c => !char.IsPunctuation(c))]);
}
