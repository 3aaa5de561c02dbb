/*
 * Writes a ChestCache to JSON text and reads it back through JsonRecords, so that an opening kept
 * as text can be resumed with the same cards, picks and video reward.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Chests;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Chests;

public sealed class ChestCacheRecordTests
{
    [Fact]
    public void AKeptOpening_ReadsBackWithItsCardsPicksAndVideoReward()
    {
        var kept = new ChestCache
        {
            chestCards = [new Card(CardType.hero, (UnitName)3, 1), new Card(CardType.ab3, (UnitName)1, 4)],
            chestType = ChestType.Giant,
            chestVisual = ChestType.Giant,
            collectedCardsCount = 5,
            goldReward = 120,
            videoReward = new VideoChestReward { hasValue = true, rewardType = VideoRewardType.ExtraPick, chestType = ChestType.Giant, amount = 2 },
        };

        var text = JsonRecords.Write(kept).Print();
        // The written text doubles as the failure message, so a failed read shows the JSON that
        // caused it.
        Assert.True(JsonRecords.TryRead<ChestCache>(text, out var back), text);
        // Cards are compared one by one in order, so a reordered list fails too.
        Assert.Equal(kept.chestCards, back!.chestCards);
        Assert.Equal((ChestType.Giant, 5, 120), (back.chestType, back.collectedCardsCount, back.goldReward));
        Assert.Equal(kept.videoReward, back.videoReward);
    }
}
