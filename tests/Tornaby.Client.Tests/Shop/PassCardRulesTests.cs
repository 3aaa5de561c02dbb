/*
 * Checks how PassRewardSummary.Of reduces a battle pass's rewards to the few figures on the pass
 * card. Config, Reward and Tool build a small pass in memory, and each case compares the summary's
 * sums and texts with totals worked out by hand. The last case also checks which tile each shown
 * tool takes.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Progression;
using Tornaby.Client.Shop.PassCard;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The sum of the pass track that the pass card shows: gold with the bank, gems, tools by priority and the "more" count.</summary>
public sealed class PassCardRulesTests
{
    [Theory]
    [InlineData(new[] { 500, 300 }, 2000, "800\n+2000", true)]
    [InlineData(new int[0], 1500, "+1500", true)]
    [InlineData(new[] { 400 }, 0, "400", true)]
    [InlineData(new int[0], 0, "", false)]
    public void TheCoinTileAddsTheGoldAndPutsTheBanksCapacityOnALineOfItsOwn(int[] golds, int capacity, string text, bool shown)
    {
        // Gold is added up, 500 + 300 = 800, and the bank's capacity follows on a new line with a
        // plus. Without gold there is no leading line break, and with neither the tile is hidden.
        var summary = PassRewardSummary.Of(Config(capacity, [.. golds.Select(g => Reward(TrophyRoadItemType.Gold, g))]), 3);
        Assert.Equal((text, shown, capacity > 0), (summary.CoinText(), summary.ShowsCoin, summary.HasGoldBank));
    }

    [Fact]
    public void ADailyGemCountsItsGemsForEachDay_AndArenasAnnouncersAndSkinsAreNotCounted()
    {
        var summary = PassRewardSummary.Of(Config(0,
            Reward(TrophyRoadItemType.DailyGem, 10, duration: 7), Reward(TrophyRoadItemType.Gem, 50), Reward(TrophyRoadItemType.Chest, 1), Reward(TrophyRoadItemType.Chest, 1),
            Reward(TrophyRoadItemType.Ab3Card, 4), Reward(TrophyRoadItemType.HeroCard, 2), Reward(TrophyRoadItemType.ChestBoost, 1),
            Reward(TrophyRoadItemType.Skin, 1), Reward(TrophyRoadItemType.Arena, 1), Reward(TrophyRoadItemType.Announcer, 1)), 3);
        // Gems are 10 x 7 days + 50 = 120, and cards are 4 + 2 = 6. The skin, arena and announcer
        // add to none of these figures.
        Assert.Equal((120, 2, 6, 1, 0, false), (summary.Gem, summary.Chests, summary.Cards, summary.Boosts, summary.More, summary.HasUSP));
    }

    [Fact]
    public void ToolsTakeTheTilesByPriorityFromTheMiddle_AndTheRestWithTheOtherBoostsMakeTheMoreCount()
    {
        var summary = PassRewardSummary.Of(Config(0,
            Tool(ToolType.AllCards, 1), Tool(ToolType.ChestKey, 2), Tool(ToolType.HeroFragment, 3), Tool(ToolType.SkinTicketBronze, 4),
            Tool(ToolType.HeroTicket, 5), Tool(ToolType.SelfBoost, 6), Tool(ToolType.HeroTicket, 1),
            Reward(TrophyRoadItemType.CrownRush, 1), Reward(TrophyRoadItemType.BattleGold, 1), Reward(TrophyRoadItemType.QuestPointBoost, 1)), 3);

        // The two HeroTicket rewards merge into 5 + 1 = 6. SelfBoost also has 6 but is not shown,
        // so priority decides and not the amount.
        Assert.Equal([(ToolType.HeroTicket, 6), (ToolType.SkinTicketBronze, 4), (ToolType.HeroFragment, 3)], summary.Shown);
        // More adds the amounts left over: ChestKey 2, SelfBoost 6, AllCards 1 and three boosts of
        // 1. The total adds the shown 13 to those 12.
        Assert.Equal((2 + 6 + 1 + 3, 6 + 4 + 3 + 2 + 6 + 1 + 3, true), (summary.More, summary.TotalUspCount, summary.HasUSP));
        // The highest priority takes slot 2, the middle of five, and the next ones go outwards,
        // right before left.
        Assert.Equal([2, 3, 1, 4, 0], Enumerable.Range(0, 5).Select(BattlePassPurchaseRewardsCalculator.SlotOf));
    }

    /// <summary>
    /// A capacity of 0 leaves the bank null, which stands for a pass without a gold bank.
    /// </summary>
    private static BattlePassConfig Config(int capacity, params BattlePassReward[] rewards) => new()
    {
        goldBank = capacity > 0 ? new BattlePassGoldBank { maxGoldCapacity = capacity } : null,
        rewards = [.. rewards.Select((r, i) => new BattlePassItem { index = i, battlePassReward = r })],
    };

    private static BattlePassReward Reward(TrophyRoadItemType type, int amount, int duration = 0) => new() { itemType = type, amount = amount, duration = duration };

    private static BattlePassReward Tool(ToolType tool, int amount) => new() { itemType = TrophyRoadItemType.InventoryItem, toolType = tool, amount = amount };
}
