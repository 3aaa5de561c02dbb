using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Profile;
using Tornaby.Server.TimedBoosts;

namespace Tornaby.Server.Tests.TimedBoosts;

/// <summary>The chest boost, the gold rush and the crown rush: what a grant does at once, and what waits its turn.</summary>
public sealed class TimedBoostTests
{
    private const double Now = 1_000_000;

    [Fact]
    public void A_chest_boost_shortens_the_slots_chests_once_and_one_granted_behind_it_waits_and_changes_nothing()
    {
        var state = new ProfileState
        {
            Chests =
            [
                new StoredChest(0, 4, StoredChest.Locked, 0, 10_801),
                new StoredChest(1, 6, StoredChest.Unlocking, 0, 28_800, StartedAt: Now - 3600),
                new StoredChest(2, 3, StoredChest.Open, 0, 0),
            ],
        };
        var (boosted, item) = TimedBoostRules.Grant(state, TimedBoostRules.Chest, 2, 4 * 3600, Now);
        Assert.Equal([5401d, 14_400d, 0d], boosted.Chests.Select(chest => chest.Seconds));
        Assert.Equal([2f, 2f, 0f], boosted.Chests.Select(chest => chest.BoostRate));
        Assert.Equal((0, 14_400L), (item!["boostType"]!.GetValue<int>(), item["durationSeconds"]!.GetValue<long>()));

        // A second boost runs after the first: its item counts to its own end, and the chests keep their times.
        var (queued, second) = TimedBoostRules.Grant(boosted, TimedBoostRules.Chest, 3, 3600, Now + 100);
        Assert.Equal(boosted.Chests.Select(chest => chest.Seconds), queued.Chests.Select(chest => chest.Seconds));
        Assert.Equal(14_400 - 100 + 3600, second!["durationSeconds"]!.GetValue<long>());
        Assert.Equal(2f, TimedBoostRules.Rate(queued, TimedBoostRules.Chest, Now + 14_399));
        Assert.Equal(3f, TimedBoostRules.Rate(queued, TimedBoostRules.Chest, Now + 14_401));
        Assert.Null(TimedBoostRules.Rate(queued, TimedBoostRules.Chest, Now + 14_400 + 3600));
    }

    [Theory]
    [InlineData(28_800, 0)] // never boosted: half its time goes
    [InlineData(14_400, 0)] // boosted at half before: ready at once, never below nothing
    [InlineData(21_600, 1000)] // boosted before, a while into its unlocking
    public void An_unlocking_chest_is_left_with_the_time_the_device_shows_after_the_boost(double seconds, double elapsed)
    {
        // A Giant chest of 8 hours, unlocking: the device takes off what a boost of 2 saves on those 8 hours.
        const double Full = 28_800;
        var chest = new StoredChest(1, 6, StoredChest.Unlocking, 0, seconds, StartedAt: Now - 100 - elapsed, BoostRate: seconds < Full ? (float)(Full / seconds) : 0);
        var shownBefore = ProfileDocument.Chest(chest, Now - elapsed)["wait"]!.GetValue<long>();
        var (boosted, _) = TimedBoostRules.Grant(new ProfileState { Chests = [chest] }, TimedBoostRules.Chest, 2, 3600, Now, type => type == 6 ? Full : 0);
        var device = Math.Max(0, shownBefore - elapsed + Math.Ceiling(Full / 2) - Full);
        Assert.Equal((long)device, ProfileDocument.Chest(boosted.Chests[0], Now)["wait"]!.GetValue<long>());
        Assert.Equal(2f, boosted.Chests[0].BoostRate);
    }

    [Theory]
    [InlineData(TimedBoostRules.Chest, 1f, 3600)]
    [InlineData(TimedBoostRules.BattleGold, 2f, 0)]
    [InlineData(4, 2f, 3600)]
    public void A_boost_that_would_change_nothing_is_not_granted(int kind, float rate, int seconds)
    {
        var state = new ProfileState();
        var (after, item) = TimedBoostRules.Grant(state, kind, rate, seconds, Now);
        Assert.Null(item);
        Assert.Same(state, after);
    }

    [Fact]
    public void A_crown_rush_makes_the_crown_chests_stock_available_and_starts_its_timer_again()
    {
        var state = new ProfileState { CrownChest = new CrownChestStock(4, 10, 0, 2, 500, 86_400, Now - 100) };
        var (after, item) = TimedBoostRules.Grant(state, TimedBoostRules.CrownRush, 2, 7200, Now);
        Assert.Equal((4, 2, 86_400f, Now), (after.CrownChest.Crowns, after.CrownChest.Count, after.CrownChest.TimeOut, after.CrownChest.Received));
        Assert.Equal(2, item!["maxUsageLimit"]!.GetValue<int>());
        Assert.Single(TimedBoostRules.Items(after, Now + 7199));
        Assert.Empty(TimedBoostRules.Items(after, Now + 7200));
    }
}
