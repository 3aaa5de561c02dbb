/*
 * Checks shop purchases paid with gold and gems through the static PlayerProfile. Tests open a
 * ProfileScope, which signs in with 500 gold and 40 gems, then most load the Shop document with
 * SetShopItems before buying. Balances and offer limits are compared after each purchase, so the
 * expected numbers build on the earlier steps of the same test.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

public sealed class PurchaseTests
{
    // The shipped shop: gold packs of 1000, 5000, 12000 and 32000 gold for 50, 200, 400 and 1000 gems.
    private const string Shop = """
        {"timeout":100,"dailyOffer":{"dailyOfferItems":[
          {"type":0,"heroIndex":0,"cost":0,"costType":2,"amount":10,"buyLimit":1},
          {"type":2,"heroIndex":1,"cost":300,"costType":2,"amount":5,"buyLimit":3},
          {"type":5,"heroIndex":2,"cost":0,"costType":0,"amount":2,"buyLimit":1}]},"arenaPack":{"item":2,"timeout":50}}
        """;

    /// <summary>
    /// Gold left after the packs is priced at 20 a gem and rounded up: 999 / 20 = 49.95 gives 50,
    /// and -25 / 20 = -1.25 gives -1.
    /// </summary>
    [Theory]
    [InlineData(13500, 475)] // a 12000 pack, a 1000 pack, 500 gold at 20 a gem
    [InlineData(1000, 50)]
    [InlineData(999, 50)]
    [InlineData(0, 0)]
    [InlineData(-25, -1)]
    public void GoldIsPricedInWholePacksFirst(int gold, int gems)
    {
        using var scope = new ProfileScope();
        Assert.Equal(gems, PlayerProfile.NeededGemForGold(gold));
    }

    [Fact]
    public void TheShopDocument_BuildsTheCatalogue_AndItsOffers()
    {
        using var scope = new ProfileScope();
        var reloaded = 0;
        Action onReload = () => reloaded++;
        PlayerProfile.OnShopReloadedEvent += onReload;
        PlayerProfile.SetShopItems(JSONObject.Parse(Shop));
        PlayerProfile.OnShopReloadedEvent -= onReload;

        Assert.Equal((1, 4, 4, 6), (reloaded, PlayerProfile.shopChests.Count, PlayerProfile.shopGoldPacks.Count, PlayerProfile.shopGemPacks.Count));
        Assert.Equal(new ShopChest(60, ChestType.Silver), PlayerProfile.shopChests[0]);
        Assert.Equal((600, 500), (PlayerProfile.shopBundlePack!.bundleCost, PlayerProfile.shopBundlePack.gemPack.gemAmount));
        // Five seconds are added to the sent timeout of 100; without one, as in the empty document
        // below, a day of 86400 is used.
        Assert.Equal(105, PlayerProfile.GetShopTimeOut());
        // The index changes halfway between two pack sizes, and the tie goes to the larger: 3000
        // lies midway between 1000 and 5000 and gives index 1, as 8500 between 5000 and 12000
        // gives 2.
        Assert.Equal([0, 0, 1, 1, 2, 3], new[] { 500, 2999, 3000, 8499, 8500, 50000 }.Select(PlayerProfile.GetNearestGoldPackIndex));

        PlayerProfile.SetShopItems(JSONObject.Parse("{}"));
        Assert.Null(PlayerProfile.shopBundlePack);
        Assert.Equal(86405, PlayerProfile.GetShopTimeOut());
    }

    [Fact]
    public void AGoldPack_TakesItsGems_OrTellsWhatItWouldCost_AndReportsBothCurrencies()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetShopItems(JSONObject.Parse(Shop));
        PlayerProfile.gem = 100;
        Analytics.AnalyticsLog.Clear();
        Assert.True(PlayerProfile.BuyShopGoldPack(0, out var cost));
        Assert.Equal((50, 1500, 50), (cost, PlayerProfile.gold, PlayerProfile.gem));
        // Pack 1 costs 200 gems and 50 are left, so the purchase fails, yet the out value still
        // carries the price.
        Assert.False(PlayerProfile.BuyShopGoldPack(1, out cost));
        Assert.Equal((200, 1500, 50), (cost, PlayerProfile.gold, PlayerProfile.gem));
        Assert.Equal(
            ["Sink:Gem:Purchase:GoldPack.Small", "Source:Gold:Purchase:GoldPack.Small"],
            Analytics.AnalyticsLog.Entries.Where(e => e.Service == GameAnalytics.Service && e.Kind == "resource").Select(e => e.Name));

        // A confirmed first purchase counts twice.
        PlayerProfile.BuyShopGemPack(0, 2);
        // The factor 2 doubles a pack of 80 gems, added to the 50 left over.
        Assert.Equal(50 + 160, PlayerProfile.gem);
    }

    [Fact]
    public void ADailyOfferCard_BuysTheMissingGoldWithGemsFirst_OrChangesNothing()
    {
        using var scope = new ProfileScope();
        PlayerProfile.SetShopItems(JSONObject.Parse(Shop));
        PlayerProfile.gold = 250;

        // 50 gold missing, below the smallest pack: 3 gems at the rate.
        Assert.True(PlayerProfile.BuyShopDailyOffer(1));
        // 50 / 20 = 2.5 rounds up to 3 gems, so 40 falls to 37; the 250 gold is used up and the
        // limit drops from 3 to 2.
        Assert.Equal((0, 37, 5, 2), (PlayerProfile.gold, PlayerProfile.gem, PlayerProfile.heros[UnitName.Shahin].ab1CollectedCount, PlayerProfile.shopDailyOffer!.Item(1)!.buyLimit));

        PlayerProfile.gem = 2;
        // With no gold the whole 300 is missing, which is 15 gems at the rate, and 2 cannot cover
        // it.
        Assert.False(PlayerProfile.BuyShopDailyOffer(1));
        Assert.False(PlayerProfile.BuyShopDailyOffer(2));
        Assert.Equal((0, 2, 2), (PlayerProfile.gold, PlayerProfile.gem, PlayerProfile.shopDailyOffer.Item(1)!.buyLimit));

        Assert.True(PlayerProfile.BuyShopDailyOffer(0));
        // The first take used the buyLimit of 1, so the free item cannot be taken again.
        Assert.False(PlayerProfile.BuyShopDailyOffer(0));
        Assert.Equal(10, PlayerProfile.gold);
    }
}
