/*
 * Checks how a hero takes over state from outside: received health, set hit points, slots and the
 * packet of extra arguments. The first enemy gets a RecordingView in the constructor, so a test
 * can see which look a change asked for, beside the model's own fields and the battle's notices.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes;

public sealed class ResyncTests : IDisposable
{
    private readonly Arena arena = new();
    private readonly RecordingView view = new();

    public ResyncTests() => arena.Enemy.View = view;

    public void Dispose() => arena.Dispose();

    private TestHero Hero => arena.Enemy;

    [Theory]
    [InlineData(false, 0f, true, "instant death")]
    [InlineData(true, 250f, false, "instant revival")]
    [InlineData(false, 1500f, false, "")]
    [InlineData(false, 333.3f, false, "")]
    public void A_received_value_is_taken_as_it_is(bool deadBefore, float received, bool deadAfter, string look)
    {
        if (deadBefore)
        {
            // Die changes the model and PlayDie shows it, so the hero starts out dead in both. The
            // logs are then cleared to leave only what the sync itself causes.
            Hero.Die(1, null);
            Hero.PlayDie(1, false);
            view.Calls.Clear();
            arena.Battle.Notices.Clear();
        }

        Hero.SyncHealth(received);

        // The value isn't limited or rounded: 1500 stays above the starting 1000, and 333.3 keeps
        // its fraction.
        Assert.Equal((received, received, deadAfter), (Hero.hitPoint, Hero.visualHitPoint, Hero.isDead));
        Assert.Equal(look, string.Join(" ", view.Calls));
        Assert.DoesNotContain(arena.Battle.Notices, notice => notice.StartsWith("died", StringComparison.Ordinal));
        Assert.Equal(deadAfter, Hero.isDeadPlayed);
    }

    [Fact]
    public void A_resync_drops_the_routines_still_playing()
    {
        // The routine never ends by itself, so IsDone can only become true because the sync
        // stopped it.
        var routine = Hero.startActorCoroutine(Forever());
        Hero.SyncHealth(500f);
        World.Step(0.1f);
        Assert.True(routine!.IsDone);
    }

    [Fact]
    public void Set_hit_points_and_slots_as_scripted_battles_and_the_deck_do()
    {
        Hero.SetHitPoint(600f);
        Assert.Equal((600f, 600f), (Hero.hitPoint, Hero.maxHitPoint));
        // A negative slot is raised to 0.
        Hero.SetOrderIndex(-2);
        Assert.Equal(0, Hero.orderIndex);
    }

    [Fact]
    public void A_hero_without_extra_state_writes_an_empty_packet_and_reads_one_back()
    {
        var packet = Hero.CreateActorArgsSyncPacket();
        Assert.Equal("{}", packet.Print());
        Hero.SyncActorArgs(JSONObject.Parse(packet.Print()));
        Assert.Equal(1000f, Hero.hitPoint);
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
