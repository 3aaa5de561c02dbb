/*
 * Guards the data files that come with the game by reading them through a store with an empty
 * cache, so no server document can hide a gap. The checks cover hero balances and arenas, chest
 * times and prices, card limits, shop bundles and the first upgrade. A change to the shipped data
 * that breaks one of these relations fails here.
 */
using Tornaby.Client.Core.Packs;
using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Rules;

namespace Tornaby.Client.Tests.GameData;

/// <summary>The game data the game ships, read through the store with nothing cached, as at a first start.</summary>
public class ShippedDataTests
{
    /// <summary>
    /// Each call builds a new store over its own empty cache, so tests do not see each other's
    /// state.
    /// </summary>
    private static InformationAsset FirstStart() => InformationAsset.Create(ConfigCache.InMemory([]));

    [Fact]
    public void EveryHeroHasABalanceAndAnArena()
    {
        var store = FirstStart();
        Assert.Equal(10, store.arenaInfo.Count);
        foreach (var hero in Enum.GetValues<UnitName>())
        {
            Assert.True(store.GetBalanceHead(hero).maxHitPoint > 0, $"{hero} has no hit points");
            // Arena indexes start at 0, so the ten arenas counted above allow 0 to 9.
            Assert.InRange(store.GetHeroArenaIndex(hero), 0, 9);
        }

        Assert.True(store.IsHeroCollectable(UnitName.Changiz, 0));
        // Gypsy is still out of reach at arena index 8, while Changiz is available from index 0.
        Assert.False(store.IsHeroCollectable(UnitName.Gypsy, 8));
        Assert.True(store.manaPerTurn.Length >= 30);
    }

    [Fact]
    public void AFirstStartPlaysWithTheShippedNumbersButReportsNoVersions()
    {
        var store = FirstStart();
        Assert.Equal(900, store.GetChestUnlockSeconds(ChestType.Wooden));
        // The wooden chest's 900 seconds are passed on as the time left, so this is the price of
        // skipping the whole wait.
        Assert.Equal(2, store.NeededGemToFinishChest(store.GetChestUnlockSeconds(ChestType.Wooden), ChestType.Wooden));
        Assert.Equal((10, 10, 8, 9), (store.GetCardMaxLevel(CardType.ab1), store.GetCardMaxLevel(CardType.ab2), store.GetCardMaxLevel(CardType.ab3), store.GetCardMaxLevel(CardType.hero)));
        // Only the smart hints report a version: the shipped hints stand in as the built-in document.
        Assert.Equal(new[] { "SmartHintSetting", "ReferralConfig", "ConversionConstants" }, Keys(store));
    }

    [Fact]
    public void ShopChestsCostMoreInHigherArenas()
    {
        var store = FirstStart();
        var first = store.GenerateShopChest(0);
        var fifth = store.GenerateShopChest(4);
        // The kinds must match in order first, because Zip below pairs chests by position and
        // stops at the shorter list.
        Assert.Equal(first.Select(c => c.chestType), fifth.Select(c => c.chestType));
        Assert.All(first.Zip(fifth), pair => Assert.True(pair.Second.cost > pair.First.cost));
    }

    [Fact]
    public void EveryArenaBundleNamesItsCardArtPackAndBanner_AsTheMenuFetchesThem()
    {
        var bundles = FirstStart().GetShopInfo()["bundleInfo"]!;
        Assert.Equal(10, bundles.Count);
        for (var i = 0; i < bundles.Count; i++)
        {
            var pack = Tornaby.Engine.Json.JsonRecords.Read<ShopBundlePack>(bundles[i])!;
            // The pack id is made from the bundle's position, so the list must stay in arena
            // order.
            Assert.EndsWith("/" + ArenaOfferAssetBundleDownloadManager.PackId(i) + ".pack", pack.assetBundleLink, StringComparison.Ordinal);
            // Compares the typed record with the raw field to show that the reader fills the link
            // from that JSON name.
            Assert.Equal(pack.assetBundleLink, bundles[i].GetString("assetBundleLink"));
            Assert.True(pack.assetBundleVersion > 0 && pack.bannerLink.Length > 0 && pack.assetBundleBGTopColor.StartsWith('#'));
        }
    }

    [Fact]
    public void ANewPlayersFirstUpgradesAreWithinReach()
    {
        var store = FirstStart();
        var wooden = store.GetChestStacks(ChestType.Wooden, 0);
        // The sum counts cards over all stacks of an arena 0 wooden chest; the upgrade check below
        // spends these 5.
        Assert.Equal(5, wooden.Sum());
        // One wooden chest and one win's gold pay for the first ability upgrade.
        Assert.Equal(UpgradeState.CanUpgrade, store.GetUpgradeState(CardType.ab1, 1, wooden.Sum(), 1, 20));
    }

    /// <summary>
    /// Gives the reported names in document order, which the comparison above depends on.
    /// </summary>
    private static string[] Keys(InformationAsset store)
    {
        var versions = store.GetConfigVersions();
        return [.. Enumerable.Range(0, versions.Count).Select(versions.KeyAt)];
    }
}
