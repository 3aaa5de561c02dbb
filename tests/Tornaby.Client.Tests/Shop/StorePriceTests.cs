using Tornaby.Client.Core;
using Tornaby.Client.Shop;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The prices shop items show and revenue is reported in: the edition's store's own, toman elsewhere, none where nothing is sold.</summary>
[Collection("World")]
public sealed class StorePriceTests : IDisposable
{
    /// <summary>
    /// Taken when the instance is made, before the test's body changes the edition.
    /// </summary>
    private readonly Store was = Constants.store;

    public void Dispose()
    {
        Constants.store = was;
        StandInBilling.Faults.Clear();
    }

    [Fact]
    public void TheStoresListHoldsEveryPricePointAndBothSubscriptions_AndNoPackProducts()
    {
        Constants.store = Store.GooglePlay;
        var ids = StoreCatalogue.Products.Select(p => p.Id).ToList();
        Assert.Equal(58, ids.Count);
        Assert.Contains("PK_900", ids);
        Assert.Contains("PK_4999000", ids);
        // The ID used by the game is in upper case, the one sent to the store in lower case.
        Assert.Equal("pk_14900", StoreCatalogue.Get("PK_14900")!.StoreId);
        Assert.True(StoreCatalogue.Get("PK_SUBS_YEAR")!.Subscription);
        Assert.DoesNotContain(ids, id => id == "PK_0" || id.StartsWith("pk_mena_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Toman editions show toman but report revenue in rials, ten to the toman: 14,900 becomes
    /// 149,000 IRR. An edition that sells nothing shows "Buy", with empty currencies and a revenue
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(Store.GooglePlay, "$4.99", "$", "USD", 4.99)]
    [InlineData(Store.EU_AppStore, "4,99 €", "€", "EUR", 4.99)]
    [InlineData(Store.CN_GooglePlay, "¥30.00", "¥", "CNY", 30)]
    [InlineData(Store.Bazzar, "14,900 Toman", "Toman", "IRR", 149000)]
    [InlineData(Store.Myket, "14,900 Toman", "Toman", "IRR", 149000)]
    [InlineData(Store.TestFlight, "Buy", "", "", 0)]
    public void EachEditionShowsItsStoresPriceAndCurrency_AndReportsItsRevenueInIt(Store store, string price, string currency, string code, double revenue)
    {
        Constants.store = store;
        Assert.Equal(price, ShopPriceProvider.Price(BazaarSKU.PK_14900, 14_900));
        Assert.Equal(currency, ShopPriceProvider.GetCurrency());
        Assert.Equal(code, ShopPriceProvider.GetCurrencyCode());
        Assert.Equal((float)revenue, ShopPriceProvider.GetIntCost(BazaarSKU.PK_14900, 14_900));
    }

    [Fact]
    public void AProductOutsideTheList_ShowsWhatTheStoreChargesForItsPrice_AndBeforeTheStoreStartsItShowsBuy()
    {
        Constants.store = Store.CN_AppStore;
        Assert.Equal("¥6.00", ShopPriceProvider.Price(BazaarSKU.pk_mena_gem_0, 99));
        Assert.Equal("¥30.00", ShopPriceProvider.Price(499));
        Assert.Equal(30f, ShopPriceProvider.GetIntCost(BazaarSKU.PK_0, 499));
        // With this fault the store does not start, so no price is known: the label falls back to
        // "Buy", and the currency and the price before a discount are empty.
        StandInBilling.Faults.Add("init");
        Assert.Equal("Buy", ShopPriceProvider.Price(BazaarSKU.PK_49900, 49_900));
        Assert.Equal(("", ""), (ShopPriceProvider.GetCurrency(), ShopPriceProvider.PriceBefore(499, 998)));
    }

    [Theory]
    [InlineData(Store.EU_GooglePlay, "9,98 €")]
    [InlineData(Store.Bazzar, "998 Toman")]
    public void APriceBeforeItsDiscountIsScaledFromTheStoresPrice(Store store, string before)
    {
        Constants.store = store;
        // The store's price is scaled by the ratio of the two toman prices: 998 / 499 = 2, so 4.99
        // € becomes 9,98 € and 499 toman becomes 998.
        Assert.Equal(before, ShopPriceProvider.PriceBefore(499, 998));
    }

    /// <summary>
    /// Attributes cannot hold decimal values, so the tiers are given as doubles and cast before the
    /// exact comparison.
    /// </summary>
    [Theory]
    [InlineData(900, 0.99)]
    [InlineData(14_900, 4.99)]
    [InlineData(49_900, 16.99)]
    [InlineData(4_999_000, 1665.99)]
    public void ATomanPriceFallsOnTheStoresDollarTier(int toman, double dollars) =>
        Assert.Equal((decimal)dollars, StoreCatalogue.DollarTier(toman));
}
