/*
 * Checks how game data documents turn into the tables and prices the client reads. A test that
 * needs a store opens its own StoreFixture, passes JSON through Arrive and queries fixture.Store,
 * so the values asserted have gone through the real parsing. Entries given to the fixture's
 * constructor play the shipped data, and what Arrive brings is laid over them.
 * GetRelativePackIndex and BoostRowFor are static and take their table as an argument, so they are
 * checked without a store. The fixture redirects a static folder, which is why it is held by using
 * and put back before the test ends.
 */
using Tornaby.Client.GameData;
using Tornaby.Rules;

namespace Tornaby.Client.Tests.GameData;

public class TablesTests
{
    /// <summary>
    /// Only ab1 and hero carry an upgradePercent, and ab2 has an empty step list, so the one
    /// document covers present, missing and empty entries.
    /// </summary>
    private const string Upgrades = """
        {"ab1": {"upgradePercent": 0.2, "upgrades": [{"neededCards": 2, "neededGolds": 10, "xpReward": 4, "neededHeroLevel": 1}, {"neededCards": 4, "neededGolds": 20, "xpReward": 5, "neededHeroLevel": 3}]},
         "ab2": {"upgrades": []},
         "ab3": {"upgrades": [{"neededCards": 1, "neededGolds": 5, "xpReward": 1, "neededHeroLevel": 2}]},
         "hero": {"upgradePercent": 0.5, "upgrades": [{"neededCards": 3, "neededGolds": 30, "xpReward": 6, "neededHeroLevel": 9}]},
         "lastModified": "u1"}
        """;

    [Fact]
    public void UpgradeTablesGiveStepsPercentsAndMaxima()
    {
        using var fixture = new StoreFixture();
        fixture.Arrive($$"""{"HeroUpgradeInfo": {{Upgrades}}}""");
        var store = fixture.Store;
        // The first and last percents come from ab1 and hero. The middle two, 0.1 and 0.155, hold
        // although ab2 and ab3 name no percent.
        Assert.Equal((0.2f, 0.1f, 0.155f, 0.5f), (store.fst_Percent, store.sec_Percent, store.special_Percent, store.health_Percent));
        Assert.Equal("u1", store.HeroUpgradeInfoLastModified);
        // The current level is the index of the next step: level 1 reads the second entry of ab1.
        // UpgradeInfo lists gold, cards, hero level and xp, an order that differs from the JSON.
        Assert.Equal(new UpgradeInfo(20, 4, 3, 5), store.GetNeededGoldAndCardsForNextLvl(CardType.ab1, 1));
        // Two steps cover levels 0 and 1, so level 2 has no next step and gets -1 in each field.
        Assert.Equal(new UpgradeInfo(-1, -1, -1, -1), store.GetNeededGoldAndCardsForNextLvl(CardType.ab1, 2));
        Assert.Equal(new UpgradeInfo(30, 3, 0, 6), store.GetNeededGoldAndCardsForNextLvl(CardType.hero, 0)); // no hero-level need for the hero card
        Assert.Equal((2, 0, 1, 1), (store.GetCardMaxLevel(CardType.ab1), store.GetCardMaxLevel(CardType.ab2), store.GetCardMaxLevel(CardType.ab3), store.GetCardMaxLevel(CardType.hero)));
        Assert.Equal(0, store.GetCardMaxLevel(CardType.gold));
        // Cards (4 of 4) and gold (100 of 20) suffice, but hero level 2 is under the 3 this step
        // needs.
        Assert.Equal(UpgradeState.LowHeroLevel, store.GetUpgradeState(CardType.ab1, 1, 4, 2, 100));
        // Exactly the needed 3 cards and 30 gold are enough, and hero level 1 passes because the
        // document's 9 is dropped for the hero card.
        Assert.Equal(UpgradeState.CanUpgrade, store.GetUpgradeState(CardType.hero, 0, 3, 1, 30));
        Assert.Equal(-1f, store.CalcUpgradeBarValue(1, 1, 1, 0));
    }

    [Fact]
    public void NoUpgradeDocumentGivesZeros()
    {
        using var fixture = new StoreFixture();
        // Without a table the answer is the default value, not the -1 fields that mean the last
        // step is behind.
        Assert.Equal(default, fixture.Store.GetNeededGoldAndCardsForNextLvl(CardType.ab1, 0));
        Assert.Equal(0, fixture.Store.GetCardMaxLevel(CardType.hero));
    }

    [Fact]
    public void ArenasFindHeroesAndTrophies()
    {
        using var fixture = new StoreFixture(("ArenaInfo", """{"arenas": [{"heroes": [0, 1], "minTrophy": 0, "maxTrophy": 400}, {"heroes": [2], "minTrophy": 400, "maxTrophy": 800}]}"""));
        // Heroes may come as names or as numbers. The third arena has no shipped counterpart, so
        // it adds nothing.
        fixture.Arrive("""{"ArenaInfo": {"arenas": [{"heroes": ["Sasan"], "minTrophy": 0, "maxTrophy": 300}, {"minTrophy": 300, "maxTrophy": 900}, {"heroes": [5]}], "battlesCountWithRewardAfterChestFull": 4}}""");
        var store = fixture.Store;
        Assert.Equal(2, store.arenaInfo.Count); // the shipped list fixes the count
        Assert.Equal([UnitName.Sasan], store.arenaInfo[0].units);
        Assert.Equal([UnitName.Shaboon], store.arenaInfo[1].units); // no "heroes": the set stays
        Assert.Equal((1, -1), (store.GetHeroArenaIndex(UnitName.Shaboon), store.GetHeroArenaIndex(UnitName.Gypsy)));
        Assert.False(store.IsHeroCollectable(UnitName.Shaboon, 0));
        store.AddToComingSoonHeroes(UnitName.Sasan);
        Assert.False(store.IsHeroCollectable(UnitName.Sasan, 1));
        // A shared border belongs to the upper arena: 300 ends arena 0 and starts arena 1. Below
        // the range the index is 0; above it the result is 2, which equals the count and is no
        // valid index into arenaInfo.
        Assert.Equal((0, 1, 2), (store.GetArenaIndex(-5), store.GetArenaIndex(300), store.GetArenaIndex(5000)));
        // Arena 1 takes the arriving trophy limits even though it keeps its shipped heroes.
        Assert.Equal((300, 900), (store.GetArenaMinTrophy(1), store.GetArenaMaxTrophy(1)));
        Assert.Equal(4, store.battlesCountWithRewardAfterChestFull);
    }

    [Fact]
    public void ShopCatalogueIsPricedForTheArena()
    {
        using var fixture = new StoreFixture();
        fixture.Arrive("""
            {"ShopInfo": {"chestInfo": [{"type": 6, "buyCost": [100, 150]}], "goldInfo": [{"cost": 50, "reward": 1000}, {"cost": 200, "reward": 5000}, {"cost": 400, "reward": 12000}],
             "gemInfo": [{"cost": 99, "reward": 80}], "changeName": {"gemPrices": [0, 100.7]}, "piggyBankLevels": [{"gemPerWin": 2, "maxValue": 90, "offCoefficient": 0.5}]}}
            """);
        var store = fixture.Store;
        // The argument is the arena index into buyCost, so arena 1 pays the second price.
        Assert.Equal([new ShopChest(150, ChestType.Giant)], store.GenerateShopChest(1));
        Assert.Equal([new ShopChest(150, ChestType.Giant)], store.GenerateShopChest(7)); // past the price list: its last price
        Assert.Equal(new ShopGoldPack(400, GoldPackType.Big, 12000), store.GenerateShopGoldPacks()[2]);
        Assert.Equal([new ShopGemPack(99, GemPackType.xSmall, 80)], store.GenerateShopGemPacks());
        // 12000 gold costs 400 gems and the other 1500, at 50 gems per 1000, cost 75, which makes
        // 475.
        Assert.Equal(475, store.NeededGemForGold(13500));
        // The price 100.7 loses its fraction and is not rounded up to 101.
        Assert.Equal([0, 100], store.GetChangeNameGemPriceLevels());
        Assert.Equal(0.5f, store.GetPiggyBankLevelsInfo()![0].offCoefficient);
        Assert.Equal(2, store.NeededGemForTime(601));
        Assert.Equal(0, store.NeededGemToFinishChest(-700, ChestType.Wooden));
    }

    /// <summary>
    /// The nearest threshold wins and a tie goes to the lower one: 300 lies 200 from both 100 and
    /// 500 and gives 0, 301 gives 1. 900 is closer to 1200 than to 500, and 5000 stays on the last
    /// index.
    /// </summary>
    [Theory]
    [InlineData(250, 0)]
    [InlineData(300, 0)]
    [InlineData(301, 1)]
    [InlineData(900, 2)]
    [InlineData(5000, 2)]
    public void PackPictureFollowsTheThresholds(int amount, int index) =>
        Assert.Equal(index, InformationAsset.GetRelativePackIndex(amount, [100, 500, 1200]));

    [Fact]
    public void TrophyRoadFindsTheNextClaim()
    {
        using var fixture = new StoreFixture();
        fixture.Arrive("""{"TrophyRoadConfig": {"rewardItems": [{"trophyIndex": -2}, {"trophyIndex": -1}, {"trophyIndex": 40}, {"trophyIndex": 60}, {"trophyIndex": 100}], "vipItems": [{"trophyIndex": 10, "vip": false}]}}""");
        var store = fixture.Store;
        Assert.Equal(60, store.GetNextClaimableRewardTrophyIndex(false, 50, 90, _ => true));
        Assert.Equal(60, store.GetNextClaimableRewardTrophyIndex(false, 60, 90, _ => true)); // 100 is not reached: the last claim stands
        Assert.Equal(-2, store.GetNextClaimableRewardTrophyIndex(false, -3, 90, index => index + 3 < 2)); // -1 is not reached yet
        // Unlike the claimable search, this one takes no trophy count, so it goes on to 100.
        Assert.Equal(100, store.GetNextRewardTrophyIndex(false, 60));
        // The item says "vip": false but sits in vipItems, and the list decides the flag.
        Assert.True(store.GetTrophyRoadRewadItem(10, vip: true)!.vip);
    }

    /// <summary>
    /// Levels outside the table take its first or last row. Between rows it is not the nearest that
    /// counts: 7 takes row 5 although 8 is closer.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(9, 8)]
    [InlineData(5, 5)]
    [InlineData(4, 3)]
    [InlineData(7, 5)]
    public void BoostRowsCoverTheEnds_AndALevelBetweenRowsTakesTheLowerRow(int xpLevel, int? rowLevel)
    {
        using var fixture = new StoreFixture();
        fixture.Arrive("""{"HeroBoostConfig": {"heroBoostTable": [{"level": 3}, {"level": 5}, {"level": 8}]}}""");
        Assert.Equal(rowLevel, fixture.Store.GetCurrentBoostedHeroConfig(xpLevel)?.level);
        Assert.Null(InformationAsset.BoostRowFor([], xpLevel));
    }

    [Fact]
    public void BalanceRecordsReadTheHead()
    {
        using var fixture = new StoreFixture();
        // Hero records share one object with lastModified and ManaPerTurn, so the reader has to
        // tell these keys from hero names.
        fixture.Arrive("""{"HeroBalanceInfo": {"lastModified": "b3", "Shahin": {"maxHitPoint": 900.5, "fst_ManaCost": 3, "specialChargeRate": 0.25}, "ManaPerTurn": [3, 4, 5]}}""");
        var store = fixture.Store;
        var head = store.GetBalanceHead(UnitName.Shahin);
        Assert.Equal((900.5f, 3, 0.25f), (head.maxHitPoint, head.fst_ManaCost, head.specialChargeRate));
        Assert.False(store.HasBalance(UnitName.Gypsy));
        Assert.Equal([3, 4, 5], store.manaPerTurn);
        Assert.True(new ReplayConfigVersion { heroBalanceInfo = "b3" }.Matches(store));
    }
}
