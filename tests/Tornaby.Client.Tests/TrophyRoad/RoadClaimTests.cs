/*
 * Tests two rules without building a menu: what a tap on a road reward answers, and how random
 * cards are given heroes. The tap test uses the built-in road data with a scoped profile, and
 * claims the first reward to see the answers change. The draw test fills an item in place with a
 * seeded Random, so its result is repeatable.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Tests.Profile;
using Road = Tornaby.Client.Progression.TrophyRoad;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>The claim rule of the road and the draw of a card choice's random heroes.</summary>
public sealed class RoadClaimTests
{
    [Fact]
    public void ATap_ChecksSubscriptionThenTrophiesThenClaimedThenOrder()
    {
        using var scope = new ProfileScope();
        Constants.TutorialStatus = false;
        var road = InformationAsset.Instance.trophyRoadData!;
        var first = road.rewardItems[0];
        var second = road.rewardItems[1];
        var unreached = road.rewardItems.Find(i => i.trophyIndex > PlayerProfile.maxTrophy)!;
        var vip = road.vipItems[0];
        // The second reward is reached but must wait for the first. The unreached one is out of
        // turn as well, yet answers NotReached, which shows that trophies are checked before
        // order.
        Assert.Equal(
            [RoadTap.Claim, RoadTap.EarlierFirst, RoadTap.NotReached, RoadTap.NeedsSubscription],
            new[] { first, second, unreached, vip }.Select(Road.Tap));

        PlayerProfile.ClaimTrophyRoadReward(first, null);
        Assert.Equal((RoadTap.Claimed, RoadTap.Claim), (Road.Tap(first), Road.Tap(second)));

        // Best trophies reach a reward whatever the current trophies are.
        PlayerProfile.trophy = 0;
        Assert.NotEqual(RoadTap.NotReached, Road.Tap(road.rewardItems.Find(i => i.trophyIndex is > 0 and <= 30)!));
    }

    [Fact]
    public void RandomCards_DrawDistinctCollectedHeroes_ThatNoFixedCardNames_AndASurplusKeepsItsPlaceholder()
    {
        using var scope = new ProfileScope();
        var item = new TrophyRoadRewadItem
        {
            itemType = TrophyRoadItemType.Ab1Card,
            cards =
            [
                new() { heroId = (UnitName)0 },
                new() { heroId = (UnitName)30, isRandom = true },
                new() { heroId = (UnitName)30, isRandom = true },
                new() { heroId = (UnitName)30, isRandom = true },
            ],
        };

        MenuManager.FillTrophyRoadRewadItemCard(item, new Random(7));
        var drawn = item.cards.Skip(1).Select(c => (int)c.heroId).ToArray();
        // Hero 0 is on the fixed card, which leaves 1 and 2 for three random cards. They are
        // sorted because the order of the draw does not matter.
        Assert.Equal([1, 2], drawn.Take(2).Order());
        // No hero is left for the third random card, so it keeps the 30 it came with.
        Assert.Equal(30, drawn[2]);
        Assert.True(item.cards.All(c => c.isRandom == (c.heroId != (UnitName)0)));
    }
}
