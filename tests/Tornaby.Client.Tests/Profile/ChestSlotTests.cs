/*
 * Checks the chest slots and the stocks of free and crown chests. A slot chest is locked, may be
 * queued while another unlocks, then unlocks itself, and opening takes it out of
 * PlayerProfile.chests. ProfileActions.OpenChest removes the chest or stock on the device before
 * the server answers; GetChestRewards puts it back if the answer has no cards but carries the
 * state the server kept. Times left depend on the scope's clock, which the tests move with
 * Advance.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Chests;

namespace Tornaby.Client.Tests.Profile;

public sealed class ChestSlotTests
{
    [Fact]
    public void UnlockingAndQueueing_MoveOneChestAtATime_AndOpeningTakesItOut()
    {
        // Slot 0: a locked wooden chest (900 s); slot 1: a silver chest unlocking, 3000 s left.
        using var scope = new ProfileScope();
        // Three refusals follow, each returning the default: slot 1 is already unlocking, slot 3
        // is empty, and slot 0 has to wait because only one chest unlocks at a time.
        Assert.Equal(default, PlayerProfile.UnlockChest(1));
        Assert.Equal(default, PlayerProfile.UnlockChest(3));
        Assert.Equal(default, PlayerProfile.UnlockChest(0));
        Assert.Equal(ChestState.locked, PlayerProfile.GetChest(0).chestState);

        PlayerProfile.QueueChest(0);
        Assert.Equal(ChestState.queued, PlayerProfile.GetChest(0).chestState);
        // A queued chest waits for the one ahead and then for itself: 3000 + 900.
        Assert.Equal(3900, PlayerProfile.TimeToUnclockQueuedChest(), 3);

        scope.Advance(3000);
        Assert.Equal(0, PlayerProfile.TimeToUnlockChest(), 3);
        Assert.Equal(ChestType.Silver, PlayerProfile.OpenChest(1).type);
        // With slot 1 taken out there is no countdown left to queue behind, so the result is -1
        // and not 900.
        Assert.Equal(-1, PlayerProfile.TimeToUnclockQueuedChest());

        var started = PlayerProfile.UnlockChest(0);
        // The period starts when UnlockChest is called, 3000 s into the scope, so 100 s later 800
        // of the 900 are left.
        Assert.Equal((ChestState.unlocking, ProfileScope.Start.AddSeconds(3000)), (started.chestState, started.recivedTime));
        scope.Advance(100);
        Assert.Equal(800, PlayerProfile.TimeToUnlockChest(), 3);
        Assert.Equal([0], PlayerProfile.chests.ConvertAll(c => c.slot));
    }

    [Fact]
    public void AnOpeningTheServerRefused_PutsTheChestItKeptBackInItsPlace_AndOnlyThen()
    {
        using var scope = new ProfileScope();
        static void Answer(string answer) =>
            PlayerProfile.GetChestRewards(Tornaby.Engine.Json.JSONObject.Parse(answer), ChestType.Wooden, ChestType.Wooden, out _, out _, out _, out _, out _, out _);
        // The lists are compared in order, so a chest put back must return to its old position and
        // not go to the end.
        static List<(int, ChestType, ChestState)> Slots() => PlayerProfile.chests.ConvertAll(c => (c.slot, c.type, c.chestState));
        var both = Slots();

        // Short of gems on the server's clock: no cards, the wooden chest still stored, and no gems taken.
        Assert.True(ProfileActions.OpenChest(ChestType.Wooden, ChestGroups.Normal, 0));
        Answer("""{"cards":[],"chest":{"slot":0,"type":3,"wait":900,"state":0,"arena":0,"boostRate":0}}""");
        Assert.Equal(both, Slots());
        Assert.Equal(40, PlayerProfile.gem);

        // Opened and paid: it stays out; refused with nothing kept: nothing comes back.
        Assert.True(ProfileActions.OpenChest(ChestType.Silver, ChestGroups.Normal, 1));
        // This answer names a chest too, but cards came with it, so the chest stays out; the
        // gemcost takes 40 down to 35.
        Answer("""{"cards":[{"card":3,"hero":1,"count":2}],"gemcost":5,"chest":{"slot":1,"type":4,"wait":0,"state":1,"arena":1}}""");
        Assert.True(ProfileActions.OpenChest(ChestType.Wooden, ChestGroups.Normal, 0));
        Answer("""{"cards":[]}""");
        Assert.Empty(PlayerProfile.chests);
        Assert.Equal(35, PlayerProfile.gem);
    }

    [Theory]
    [InlineData(ChestGroups.Free, """{"cards":[],"freeChests":{"maxTime":3600,"count":1,"timeout":250}}""", 1, 250f, 10, 1)] // refused: the server's stock
    [InlineData(ChestGroups.Free, """{"cards":[]}""", 0, 600f, 10, 1)] // refused, nothing kept
    [InlineData(ChestGroups.Free, """{"cards":[{"card":3,"hero":1,"count":2}],"freeChests":{"maxTime":3600,"count":1,"timeout":250}}""", 0, 600f, 10, 1)]
    [InlineData(ChestGroups.Crown, """{"cards":[],"crownChest":{"max":10,"crowns":7,"maxTime":86400,"count":0,"maxCount":1,"timeout":100}}""", 1, 600f, 7, 0)]
    [InlineData(ChestGroups.Crown, """{"cards":[{"card":3,"hero":1,"count":2}]}""", 1, 600f, 0, 0)]
    public void AFreeOrCrownChestTheServerRefused_TakesBackTheStockItKept_AndOnlyThen(ChestGroups group, string answer, int free, float freeTimeOut, int crowns, int crownChests)
    {
        // The device counts a free chest in stock and a full set of crowns with a crown chest due.
        using var scope = new ProfileScope();
        (PlayerProfile.crownChest.crowns, PlayerProfile.crownChest.CCcount) = (10, 1);
        // Opening takes the stock at once: the free count goes from 1 to 0, or the crowns from 10
        // and the crown chests from 1 to 0. The expected values are those after the answer.
        Assert.True(ProfileActions.OpenChest(group == ChestGroups.Free ? ChestType.Free : ChestType.Crown, group, 0));
        PlayerProfile.GetChestRewards(Tornaby.Engine.Json.JSONObject.Parse(answer), ChestType.Wooden, ChestType.Wooden, out _, out _, out _, out _, out _, out _);
        Assert.Equal((free, crowns, crownChests), (PlayerProfile.freeChest.FCcount, PlayerProfile.crownChest.crowns, PlayerProfile.crownChest.CCcount));
        // A refusal takes over the server's 250 s, while an answer with cards leaves the device's
        // 600 s even if it also states 250. The range allows one second either way.
        Assert.InRange(PlayerProfile.freeChest.timeOut, freeTimeOut - 1f, freeTimeOut + 1f);
    }

    [Theory]
    [InlineData(1, 5, false, true)] // the unlocking silver chest: 5 gems for its 3000 s left
    [InlineData(1, 4, false, false)]
    [InlineData(1, 0, true, true)] // a key opens it, whatever the gems
    [InlineData(2, 40, false, false)] // an empty slot
    public void ASlotChestOpens_OnlyWhenItIsThereAndItsGemsOrAKeyPayForIt(int slot, int gems, bool withKey, bool opens)
    {
        using var scope = new ProfileScope();
        PlayerProfile.gem = gems;
        Assert.Equal(opens, ProfileActions.OpenChest(ChestType.Silver, ChestGroups.Normal, slot, withKey));
        // An opened slot 1 leaves only slot 0 in the list; a refused opening leaves both chests.
        Assert.Equal(opens ? [0] : [0, 1], PlayerProfile.chests.ConvertAll(c => c.slot));
    }

    [Theory]
    [InlineData(0, ChestType.Wooden, 0, 2)] // locked: its whole 900 s
    [InlineData(1, ChestType.Silver, 0, 5)] // unlocking: 3000 s left
    [InlineData(1, ChestType.Silver, 2999, 1)]
    [InlineData(1, ChestType.Silver, 3700, 0)] // long finished: free, not negative
    [InlineData(1, ChestType.Tutorial2, 0, 0)]
    [InlineData(2, ChestType.Wooden, 0, -1)] // an empty slot
    public void TheGemPriceOfFinishingAChest_IsItsSecondsLeftAtTheRate(int slot, ChestType pricedAs, double later, int gems)
    {
        using var scope = new ProfileScope();
        scope.Advance(later);
        // A started unit of time costs a whole gem, so 1 s left after 2999 still costs 1. The type
        // passed in sets the price, not the stored one: the silver chest priced as Tutorial2 costs
        // 0. An empty slot gives -1, which a caller must not take for a price.
        Assert.Equal(gems, PlayerProfile.neededGemToOpenChest(slot, pricedAs));
    }

    [Fact]
    public void EveryEntryTakesASlot_ButOnlyHeldChestsMakeTheSlotsFull()
    {
        using var scope = new ProfileScope();
        PlayerProfile.chests.Add(new Chest { hasValue = true, slot = 2 });
        PlayerProfile.chests.Add(new Chest { slot = 3 });
        // The scope's two chests and these two entries leave no free slot. The entry in slot 3 has
        // no hasValue, though, so the slots do not count as full.
        Assert.Equal((0, false), (PlayerProfile.GetFreeChestSlotAmount(), PlayerProfile.IsChestsFull()));

        PlayerProfile.chests.Clear();
        // With no chests at all the result is -1, which keeps it apart from 0 for a finished wait.
        Assert.Equal(-1, PlayerProfile.TimeToUnlockChest());
        PlayerProfile.HoldBattleRewards(Tornaby.Engine.Json.JSONObject.Parse("""{"win":1,"chest":{"slot":0,"type":3,"wait":900,"state":0}}"""), 3, false);
        // The battle's chest is only held and not yet paid out, but it already changes the result
        // from -1 to 0.
        Assert.Equal(0, PlayerProfile.TimeToUnlockChest());
    }

    [Fact]
    public void TheFreeChestStock_FillsByPeriods_AndTakingFromAFullStockStartsAWholePeriod()
    {
        // One in stock, 600 s to the next, a chest every hour.
        using var scope = new ProfileScope();
        Assert.Equal(600, PlayerProfile.TimeToUnlockFreeChest(), 3);
        scope.Advance(601);
        Assert.Equal(0, PlayerProfile.TimeToUnlockFreeChest());
        Assert.Equal(2, PlayerProfile.freeChest.FCcount);

        Assert.True(PlayerProfile.GetFreeChest());
        // The stock was full at 2 with no wait running, so taking one starts a whole period of
        // 3600 s.
        Assert.Equal(3600, PlayerProfile.TimeToUnlockFreeChest(), 3);
        Assert.True(PlayerProfile.GetFreeChest());
        // Two chests were in stock and both are gone, so the third attempt is refused.
        Assert.False(PlayerProfile.GetFreeChest());
    }

    [Fact]
    public void ACrownChest_NeedsBothAFullSetOfCrownsAndOneAvailable()
    {
        // Three crowns of ten, none available, 100 s to the next.
        using var scope = new ProfileScope();
        var raised = 0;
        Action onCrowns = () => raised++;
        PlayerProfile.OnCrownsCountUpdatedEvent += onCrowns;
        try
        {
            PlayerProfile.crownChest.crowns = 10;
            // Ten crowns alone are not enough, because no crown chest is available until the 100 s
            // have passed.
            Assert.False(PlayerProfile.GetCrownChest());
            Assert.Equal(100, PlayerProfile.TimeToUnlockCrownChest(), 3);
            scope.Advance(101);
            Assert.Equal(0, PlayerProfile.TimeToUnlockCrownChest());
            Assert.True(PlayerProfile.GetCrownChest());
        }
        finally
        {
            PlayerProfile.OnCrownsCountUpdatedEvent -= onCrowns;
        }

        // Taking the chest spends the crowns and the one available chest. The event came once,
        // from that success; neither the refused attempt nor setting the crowns directly raised
        // it.
        Assert.Equal((0, 0, 1), (PlayerProfile.crownChest.crowns, PlayerProfile.crownChest.CCcount, raised));
    }
}
