/*
 * Exercises the shared player state after a sign-in: trophy road and battle pass claims, skins,
 * quest timers, level and arena lookups, pending rewards and hero upgrade totals. Tests that
 * change the profile first open a ProfileScope, whose sign-in supplies the starting values the
 * assertions build on, such as 500 gold and 40 gems. They then call PlayerProfile or
 * InformationAsset and read the outcome back from the same state. The event handler, battle pass,
 * quest info and rewards set here live on PlayerProfile itself, so the test that sets them also
 * takes them off.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Progression.Rewards;

namespace Tornaby.Client.Tests.Profile;

public sealed class ClaimAndLookupTests
{
    [Fact]
    public void TrophyRoadClaims_AdvanceTheirTrack_AndACardRewardGoesToTheChosenHero()
    {
        using var scope = new ProfileScope();
        var claimed = new List<(int, bool)>();
        Action<int, bool> onClaim = (i, v) => claimed.Add((i, v));
        PlayerProfile.OnTophyRoadRewardClaimedEvent += onClaim;
        // The event outlives the test, so the handler comes off in the finally block even when a
        // claim throws.
        try
        {
            PlayerProfile.ClaimTrophyRoadReward(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Chest, trophyIndex = 20 }, null);
            PlayerProfile.ClaimTrophyRoadReward(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Gold, trophyIndex = 40, vip = true, amount = 500 }, null);
            PlayerProfile.ClaimTrophyRoadReward(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Ab2Card, trophyIndex = 60, amount = 6 }, UnitName.Shahin);
        }
        finally
        {
            PlayerProfile.OnTophyRoadRewardClaimedEvent -= onClaim;
        }

        Assert.Equal([(20, false), (40, true), (60, false)], claimed);
        // Gold is the starting 500 plus the 500 claimed. The vip claim at 40 moves the
        // subscription index only, while the claims at 20 and 60 move the other one, so neither
        // track drags the other along.
        Assert.Equal((60, 40, 1000), (PlayerProfile.lastTrophyRoadRewardIndex, PlayerProfile.lastTrophyRoadRewardIndexSubscription, PlayerProfile.gold));
        Assert.Equal(6, PlayerProfile.heros[UnitName.Shahin].ab2CollectedCount);
        // The hero chosen for a card reward is remembered under the reward's trophyIndex, here 60.
        Assert.Equal(UnitName.Shahin, PlayerProfile.GetTrophyRoadClaimedAbilityCards(60));
    }

    [Fact]
    public void APassTrackClaim_LeavesTheFreeTrackWhereItWas()
    {
        using var scope = new ProfileScope();
        // The two tracks start at different indexes, 2 and -1, so a claim that moved the wrong one
        // would show.
        PlayerProfile.battlePass = new BattlePass { lastClaimedNormalRewardIndex = 2, lastClaimedBattlePassRewardIndex = -1 };
        var item = new BattlePassItem { index = 3, battlePassReward = new BattlePassReward { itemType = TrophyRoadItemType.Ab3Card, amount = 2 } };
        PlayerProfile.ClaimBattlePassReward(item, isNormalReward: false, UnitName.Changiz);

        Assert.Equal((2, 3), (PlayerProfile.battlePass.lastClaimedNormalRewardIndex, PlayerProfile.battlePass.lastClaimedBattlePassRewardIndex));
        // The starting profile already holds one ab3 card for this hero, so a reward of 2 makes 3.
        Assert.Equal(3, PlayerProfile.heros[UnitName.Changiz].ab3CollectedCount);
        Assert.Equal(UnitName.Changiz, PlayerProfile.GetBattlePassClaimedAbilityCards(3, false));
        PlayerProfile.battlePass = null;
    }

    [Fact]
    public void Skins_AreDressedOnlyWhenOwned_AndATicketTakesNoGems()
    {
        using var scope = new ProfileScope();
        // The skin is not owned yet, so this call has to leave skinID null rather than store the
        // name.
        PlayerProfile.SetHeroSkinID(UnitName.Changiz, "gold");
        Assert.Null(PlayerProfile.heros[UnitName.Changiz].skinID);

        PlayerProfile.UnlockSkin("gold", 200, "Shop", useSkinTicket: true);
        PlayerProfile.UnlockSkin("gold", 200, "Shop", useSkinTicket: false);
        PlayerProfile.SetHeroSkinID(UnitName.Changiz, "gold");
        // Both unlocks leave the 40 gems alone: the first is made with a ticket, and by the second
        // the skin is already owned.
        Assert.Equal(("gold", 40), (PlayerProfile.heros[UnitName.Changiz].skinID, PlayerProfile.gem));

        PlayerProfile.SetHeroSkinID(UnitName.Changiz, null);
        Assert.Null(PlayerProfile.heros[UnitName.Changiz].skinID);
        // Taking a skin off is saved as an explicit null under the hero's number, not by dropping
        // the entry.
        Assert.Equal("""{"0":null}""", scope.Secure["ChangedSkins"]);
    }

    [Fact]
    public void QuestTimers_CountFromTheirReceipt()
    {
        using var scope = new ProfileScope();
        // Without quest info both timers answer -1, which keeps "nothing to wait for" apart from a
        // timer that has reached 0.
        Assert.Equal((-1f, -1f), (PlayerProfile.TimeToNewQuest(), PlayerProfile.TimeToNextDailyReward()));
        PlayerProfile.questInfo = new QuestInfo
        {
            receivedTime = ProfileScope.Start,
            slots = [new QuestSlot { timeInSeconds = 3600 }, new QuestSlot { timeInSeconds = 1800 }, new QuestSlot { timeInSeconds = 5, locked = true }],
            freeQuests = [new FreeQuest { state = FreeQuest.FreeQuestState.claimable, timeInSeconds = 1 }, new FreeQuest { state = FreeQuest.FreeQuestState.waiting, timeInSeconds = 700 }],
        };
        scope.Advance(600);
        // After 600 seconds the open slots have 3000 and 1200 left, and the smaller wins; the
        // locked slot's 5 is ignored. The claimable free quest is skipped too, so the daily figure
        // comes from the waiting one: 700 - 600 = 100.
        Assert.Equal((1200f, 100f), (PlayerProfile.TimeToNewQuest(), PlayerProfile.TimeToNextDailyReward()));
        PlayerProfile.questInfo = null;
    }

    /// <summary>
    /// At 100 experience the level runs from 70 to 170, a range of 100. In the last row the minimum
    /// and maximum are both 648770, so the range is 0 and code that divides by it has to allow for
    /// that.
    /// </summary>
    [Theory]
    [InlineData(100, 70, 170)]
    [InlineData(0, 0, 20)]
    [InlineData(700000, 648770, 648770)]
    public void WhereThePlayerStandsInALevel(int experience, int min, int max)
    {
        Assert.Equal((min, max, max - min), (PlayerProfile.GetLevelMinXp(experience), PlayerProfile.GetLevelMaxXp(experience), PlayerProfile.GetLevelXpRange(experience)));
    }

    [Fact]
    public void ArenasAndRewards()
    {
        using var scope = new ProfileScope();
        Assert.Equal(0, PlayerProfile.GetArenaIndex(-5));
        Assert.Equal(PlayerProfile.GetArenaMinTrophy(0), PlayerProfile.GetArenaMinTrophy(-1));

        // Two rewards share one id. A claim removes the first match only, so the Returning one is
        // left, and claiming an unknown id changes nothing.
        PlayerProfile.SetRewards([new RewardData { rewardId = "a" }, new RewardData { rewardId = "a", reason = RewardReason.Returning }]);
        PlayerProfile.ClaimReward("a");
        PlayerProfile.ClaimReward("missing");
        Assert.Equal(RewardReason.Returning, Assert.Single(PlayerProfile.unclaimedRewards).reason);
        PlayerProfile.ClearRewards();
    }

    [Fact]
    public void TheHighestUpgradeBar_ItsLowestHero_AndTheMaxedCount()
    {
        using var scope = new ProfileScope();
        var store = InformationAsset.Instance;
        PlayerProfile.heros.Clear();
        Assert.Equal((0f, 0), (store.GetHighestHeroUpdate(), store.GetMaxedHerosCount()));

        var max = new Hero
        {
            heroLVL = store.GetCardMaxLevel(CardType.hero),
            ab1LVL = store.GetCardMaxLevel(CardType.ab1),
            ab2LVL = store.GetCardMaxLevel(CardType.ab2),
            ab3LVL = store.GetCardMaxLevel(CardType.ab3),
        };
        // Zombie goes in before Shahin, so the lookup below cannot pass by returning the first
        // hero entered.
        PlayerProfile.heros[UnitName.Zombie] = max with { unitName = UnitName.Zombie };
        PlayerProfile.heros[UnitName.Changiz] = new Hero { unitName = UnitName.Changiz, heroLVL = 1, ab1LVL = 1, ab2LVL = 1, ab3LVL = 1 };
        PlayerProfile.heros[UnitName.Shahin] = max with { unitName = UnitName.Shahin };
        PlayerProfile.heros[UnitName.Gypsy] = max with { unitName = UnitName.Gypsy, ab1LVL = 1 };

        Assert.Equal(1f, store.GetHighestHeroUpdate());
        Assert.Equal(UnitName.Shahin, store.GetHighestUpgradedHero(1f)?.unitName);
        Assert.Equal(UnitName.Changiz, store.GetHighestUpgradedHero(0f)?.unitName);
        // Shahin stands at 1, above 0.5, yet the answer is null: the given value must be matched,
        // not merely reached.
        Assert.Null(store.GetHighestUpgradedHero(0.5f));
        // Gypsy equals the maximum in everything but ab1, and only two of the three heroes built
        // from max are counted.
        Assert.Equal(2, store.GetMaxedHerosCount());
    }
}
