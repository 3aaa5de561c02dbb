/*
 * Covers when server pushes take effect in a battle, and the one-place slot that hands a context
 * to the next level. With a connection a push waits for the next frame and is lost if the
 * listeners go off first, while a bot battle handles its own pushes immediately.
 */
using Tornaby.Client.Battle;

namespace Tornaby.Client.Tests.Battle;

public sealed class ListenerTests
{
    [Fact]
    public void Pushes_run_on_the_next_frame_and_are_dropped_once_the_listeners_are_off()
    {
        using var duel = new Duel();
        Assert.Single(duel.Link.Of("arenaloaded"));

        duel.Link.Push("turnstart", """{"TN":1,"TD":20}""");
        Assert.Equal(0, duel.Level.turnNumber);
        Frames.Step();
        Assert.True(duel.Level.IsMyTurn());

        // The push arrives while the listeners are still on and is waiting for its frame when they
        // go off. The turn staying with the player shows that waiting pushes are discarded too.
        duel.Link.Push("turnend", "{}");
        duel.Level.TurnListenersOff();
        Frames.Step();
        Assert.True(duel.Level.IsMyTurn());
        Assert.Empty(duel.Link.Listening);
    }

    [Fact]
    public void A_bot_battle_runs_its_own_turn_pushes_at_once()
    {
        using var duel = new Duel();
        duel.Level.isBotPlaying = true;
        duel.Link.Push("turnstart", """{"TN":2,"TD":20}""");
        Assert.Equal(2, duel.Level.turnNumber);
    }

    [Fact]
    public void Without_a_connection_nothing_listens_and_the_context_slot_empties_when_taken()
    {
        using var duel = new Duel(online: false);
        Assert.Empty(duel.Link.Sent);
        Assert.Empty(duel.Link.Listening);

        LevelContext.PushContext("replay");
        Assert.Equal("replay", LevelContext.PopContext());
        // Taking the context clears it, so a second level cannot start from the same one.
        Assert.Null(LevelContext.PopContext());
    }
}
