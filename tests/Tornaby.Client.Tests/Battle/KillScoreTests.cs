/*
 * Verifies how deaths, revivals and surrender move the score and end the battle, using a Duel with
 * three heroes a side. The constructor subscribes to the game-over and death events and writes
 * both into one list, so tests can compare their relative order. Score fields, the last dead hero
 * of a team and the "synccheck" messages on the link are read beside it.
 */
using Tornaby.Client.Battle;

namespace Tornaby.Client.Tests.Battle;

public sealed class KillScoreTests : IDisposable
{
    private readonly Duel duel = new();
    private readonly List<string> order = [];

    public KillScoreTests()
    {
        Level.OnGameOverEvent += win => order.Add($"over {win}");
        Level.OnActorDiedEvent += (dead, causer, id) => order.Add($"died {dead.Name} by {causer?.Name} in {id}");
    }

    private LevelController Level => duel.Level;

    public void Dispose() => duel.Dispose();

    /// <summary>
    /// The winning point ends the battle inside the handling of the death, so "over 1" comes before
    /// "died theirs2". A listener to the death event can therefore find the battle already
    /// finished.
    /// </summary>
    [Fact]
    public void The_third_enemy_death_ends_the_battle_won_before_the_death_is_announced()
    {
        var killer = duel.Hero(true, 0);
        for (var slot = 0; slot < 3; slot++)
        {
            duel.Hero(false, slot).Die(slot, killer);
        }

        Assert.Equal((3, 0), (Level.playerScore, Level.enemyScore));
        Assert.Equal(["died theirs0 by mine0 in 0", "died theirs1 by mine0 in 1", "over 1", "died theirs2 by mine0 in 2"], order);
        Assert.Same(duel.Hero(false, 2), Level.GetTeamLastDead(false));

        // The three checks of one frame leave only the last, which goes out a frame later.
        Assert.Empty(duel.Link.Of("synccheck"));
        Frames.Step(2);
        var check = Assert.Single(duel.Link.Of("synccheck"))!;
        // The last check carries the third death's index 2 and the score 3 to 0, so the two
        // dropped ones lose no points.
        Assert.Equal((2, 3, 0), (check.GetInt("index"), check.GetInt("PLS"), check.GetInt("ES")));
    }

    /// <summary>
    /// Each revival lowers the score by one. Reviving b hands the last-dead place back to a, but
    /// reviving a has nobody earlier to return to, so a stays there although alive.
    /// </summary>
    [Fact]
    public void A_revival_takes_the_point_back_and_the_one_before_last_dead_is_not_moved_back()
    {
        var a = duel.Hero(true, 0);
        var b = duel.Hero(true, 1);
        a.Die(0, duel.Hero(false, 0));
        b.Die(1, duel.Hero(false, 0));
        Assert.Equal(2, Level.enemyScore);

        b.isDead = false;
        Level.ActorRevived(b);
        Assert.Same(a, Level.GetTeamLastDead(true));
        a.isDead = false;
        Level.ActorRevived(a);
        Assert.Same(a, Level.GetTeamLastDead(true));
        Assert.Equal(0, Level.enemyScore);
    }

    [Fact]
    public void An_early_death_counts_and_can_end_the_battle_but_sends_and_announces_nothing()
    {
        var played = new List<bool>();
        Level.OnActorPlayedDiedEvent += played.Add;
        // Starts one short of the limit, so that the single early death is the one that ends the
        // battle.
        Level.enemyScore = 2;

        var zombie = duel.Hero(true, 2);
        Level.ActorDied(zombie, true, zombie, 0);
        Level.ActorPlayDie(zombie, true);
        Frames.Step(2);

        Assert.Equal(3, Level.enemyScore);
        // The result is -1 for a loss; no "died" entry follows, because the early flag silences
        // the announcement but not the count.
        Assert.Equal(["over -1"], order);
        Assert.Empty(played);
        Assert.Empty(duel.Link.Of("synccheck"));
    }

    /// <summary>
    /// The first GameOver settles the result, here 0 at an even score. Later deaths still count and
    /// are announced, but neither they nor a second call raise the event again.
    /// </summary>
    [Fact]
    public void Game_over_happens_once_whatever_ends_the_battle_later()
    {
        Level.GameOver("surrender");
        duel.Hero(false, 0).Die(0, duel.Hero(true, 0));
        Level.GameOver("again");
        Assert.Equal(["over 0", "died theirs0 by mine0 in 0"], order);
        Assert.Equal(1, Level.playerScore);
    }

    /// <summary>
    /// The event's flag is true for a hero of the player's own team and false for one of the
    /// enemy's.
    /// </summary>
    [Fact]
    public void A_shown_counted_death_tells_which_side_lost_a_hero()
    {
        var played = new List<bool>();
        Level.OnActorPlayedDiedEvent += played.Add;
        Level.ActorPlayDie(duel.Hero(true, 0), false);
        Level.ActorPlayDie(duel.Hero(false, 0), false);
        Assert.Equal([true, false], played);
    }
}
