/*
 * Checks how boosts, quests and the daily gem change the player's profile. AddBoostItem makes a
 * boost the running one or queues it behind another of its kind, and justClaimed decides whether
 * its one-time effects may happen. SetQuestInfo tidies the quest slots and drops a quest boost the
 * answer does not name, while SetDailyGem replaces the record only if the text can be read. The
 * tests share the static PlayerProfile, set up by a ProfileScope, and move time with Advance.
 */
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

public sealed class BoostAndQuestTests
{
    /// <summary>
    /// The default of an hour keeps a boost running for the whole test unless a case shortens it or
    /// advances the clock past it.
    /// </summary>
    private static SpecialOfferBoostItem Boost(BoostType type, float rate = 2, long seconds = 3600) =>
        new() { boostType = type, rate = rate, durationSeconds = seconds, maxUsageLimit = 3 };

    [Fact]
    public void ChestBoost_DividesALockedChestsTime_AndTakesTheSavingOffAnUnlockingOne()
    {
        // Slot 0 holds a locked wooden chest (900 s to go); slot 1 a silver chest unlocking since receipt.
        using var scope = new ProfileScope(ProfileScope.Basic
            .Replace("\"wait\":900", "\"wait\":601", StringComparison.Ordinal)
            .Replace("\"type\":4,\"wait\":3000", "\"type\":3,\"wait\":500", StringComparison.Ordinal));
        // The edited text gives slot 0 an odd 601 s, so that halving shows the rounding: 300.5
        // becomes 301. It also turns slot 1 into a wooden chest (type 3) with 500 s left.
        PlayerProfile.AddBoostItem(Boost(BoostType.NormalChest), justClaimed: true);

        // Wooden chests take 900 s: 500 + ceil(900 / 2) − 900 = 50.
        Assert.Equal((301, 2f), (PlayerProfile.GetChestBySlot(0).timeToUnlock, PlayerProfile.GetChestBySlot(0).boostRate));
        Assert.Equal(50, PlayerProfile.GetChestBySlot(1).timeToUnlock);
    }

    [Fact]
    public void ASecondBoostOfAKind_Queues_ButACrownRushStillRestartsTheCrownTimer()
    {
        using var scope = new ProfileScope();
        var queued = 0;
        Action onQueued = () => queued++;
        PlayerProfile.OnBoostQueued += onQueued;
        PlayerProfile.AddBoostItem(Boost(BoostType.NormalChest), justClaimed: false);
        PlayerProfile.AddBoostItem(Boost(BoostType.NormalChest), justClaimed: true);
        PlayerProfile.AddBoostItem(Boost(BoostType.CrownRush), justClaimed: true);
        PlayerProfile.AddBoostItem(Boost(BoostType.CrownRush), justClaimed: true);
        PlayerProfile.OnBoostQueued -= onQueued;

        // The second NormalChest and the second CrownRush both find one of their kind running,
        // which makes two notices.
        Assert.Equal(2, queued);
        // Still the full 900 s: the first boost was not just claimed and the second was only
        // queued, so neither halved the chest's time.
        Assert.Equal(900, PlayerProfile.GetChestBySlot(0).timeToUnlock);
        Assert.Equal((3, 86400f, ProfileScope.Start), (PlayerProfile.crownChest.CCcount, PlayerProfile.crownChest.timeOut, PlayerProfile.crownChest.receivedtime));
        Assert.Equal(4, PlayerProfile.boostItems.Count);
    }

    [Fact]
    public void AClaimedQuestBoostHandsOnItsOwnQuestDocument_ALoginBoostNone()
    {
        using var scope = new ProfileScope();
        var applied = new List<QuestInfo>();
        Action<QuestInfo> onApplied = applied.Add;
        PlayerProfile.OnQuestBoostApplied += onApplied;
        var login = Boost(BoostType.QuestPointBoost);
        login.questInfo = new QuestInfo();
        PlayerProfile.AddBoostItem(login, justClaimed: false);
        var claimed = Boost(BoostType.QuestPointBoost, seconds: 7200);
        claimed.questInfo = new QuestInfo { questPoint = 7 };
        // Without this the login boost would still be running and the claimed one would queue
        // behind it.
        PlayerProfile.boostItems.Clear();
        PlayerProfile.AddBoostItem(claimed, justClaimed: true);
        PlayerProfile.OnQuestBoostApplied -= onApplied;

        // A single entry means the login boost raised nothing, although it carried a QuestInfo
        // too.
        var info = Assert.Single(applied);
        Assert.Same(PlayerProfile.questInfo, info);
        Assert.Equal(7, info.questPoint);
    }

    [Fact]
    public void ActiveBoosts_AreFoundPastExpiredOnes()
    {
        using var scope = new ProfileScope();
        PlayerProfile.AddBoostItem(Boost(BoostType.BattleGold, seconds: 10), false);
        scope.Advance(20);
        var second = Boost(BoostType.BattleGold);
        PlayerProfile.AddBoostItem(second, false);
        // The first boost lasted 10 s and 20 have passed, so the lookup must go on past it and not
        // stop at the first item of the kind.
        Assert.Same(second, PlayerProfile.GetBoostItem(BoostType.BattleGold));
        Assert.Null(PlayerProfile.GetBoostItem(BoostType.CrownChest));
    }

    [Fact]
    public void QuestInfo_EmptiesTypelessQuests_CapsProgress_AndDropsTheQuestBoostWhenNoneRuns()
    {
        using var scope = new ProfileScope();
        scope.Device["QuestBoostBattlePlayed"] = "4";
        PlayerProfile.AddBoostItem(Boost(BoostType.QuestPointBoost), false);
        PlayerProfile.AddBoostItem(Boost(BoostType.QuestPointBoost), false);
        var updates = 0;
        Action onQuests = () => updates++;
        PlayerProfile.OnQuestInfoUpdated += onQuests;
        // Neither this answer nor the null after it names a questPointBoost. Together they remove
        // one of the two boosts, set the stored battle counter back from 4 to 0 and raise one
        // notice.
        PlayerProfile.SetQuestInfo(JSONObject.Parse("""{"slots":[{"quest":{"type":"win","current":12,"target":10}},{"quest":{"type":"","current":1,"target":3}},{"quest":null}]}"""));
        PlayerProfile.SetQuestInfo(null);
        PlayerProfile.OnQuestInfoUpdated -= onQuests;

        Assert.Equal(1, updates);
        Assert.Null(PlayerProfile.questInfo);
        Assert.Equal("0", scope.Device["QuestBoostBattlePlayed"]);
        Assert.Single(PlayerProfile.boostItems);
    }

    [Fact]
    public void QuestInfo_StampsEverySlot_AndKeepsAnActiveBoost()
    {
        using var scope = new ProfileScope();
        PlayerProfile.AddBoostItem(Boost(BoostType.QuestPointBoost), false);
        // The questPointBoost with 60 s left is what keeps the boost. Progress of 12 is cut to the
        // target of 10, and an empty type turns the quest into null while its slot stays in the
        // list.
        PlayerProfile.SetQuestInfo(JSONObject.Parse("""{"slots":[{"quest":{"type":"win","current":12,"target":10}},{"quest":{"type":"","current":1}}],"questPointBoost":{"remainingTime":60}}"""));

        var slots = PlayerProfile.questInfo!.slots!;
        Assert.Equal((10, (Quest?)null), (slots[0].quest!.current, slots[1].quest));
        Assert.All(slots, s => Assert.Equal(ProfileScope.Start, s.receivedTime));
        Assert.Single(PlayerProfile.boostItems);
    }

    [Fact]
    public void DailyGem_AnUnreadableText_KeepsTheOldRecord_WithoutANotice()
    {
        using var scope = new ProfileScope();
        var notices = 0;
        Action onGem = () => notices++;
        PlayerProfile.onDailyGemChange += onGem;
        PlayerProfile.SetDailyGem("""{"type":1,"durationInDay":7,"gemAmount":5,"claimedDays":[0]}""");
        var held = PlayerProfile.dailyGem;
        // Here claimedDays is a text where the first record had an array, so reading fails; the
        // held object stays and the only notice is the first call's.
        PlayerProfile.SetDailyGem("""{"type":1,"claimedDays":"yesterday"}""");
        PlayerProfile.onDailyGemChange -= onGem;

        Assert.Same(held, PlayerProfile.dailyGem);
        Assert.Equal(1, notices);
        Assert.False(held!.IsClaimable);
        // Day 0 is already claimed, so the gem becomes claimable again only when a day of 86400 s
        // has passed.
        scope.Advance(86400);
        Assert.True(held.IsClaimable);
    }
}
