/*
 * Tests what the battle shows when scores change, by running deaths and revivals on a duel whose
 * show is a recorder and comparing the recorded lines. The show is attached in the constructor,
 * before a test acts, and frames are then stepped so that the delayed parts of the sequence can
 * play. The recorded lines begin with the game time.
 */
namespace Tornaby.Client.Tests.Battle;

public sealed class ScoreShowTests : IDisposable
{
    private readonly Duel duel = new();
    private readonly RecordingShow show = new();

    public ScoreShowTests() => duel.Level.Show = show;

    public void Dispose() => duel.Dispose();

    [Fact]
    public void A_shown_death_flies_its_point_to_the_score_then_pulses_it_and_toasts_the_score_line()
    {
        var dead = duel.Hero(false, 1);
        dead.Die(0, duel.Hero(true, 0));
        duel.Level.ActorPlayDie(dead, false);
        // Six seconds cover the whole sequence, whose last part, the toast, comes at 5.0.
        Frames.Step(6 * 60);

        Assert.Equal(["1.0 particle theirs1", "4.0 attract 1 40", "4.5 pulse mine 1", "5.0 toast '1          0'"], show.Calls);
        Assert.Equal([Constants.greenColor_Hud], show.ToastColors);
    }

    [Fact]
    public void A_revival_pulses_the_lowered_score_without_a_particle_and_an_unchanged_line_is_not_toasted_twice()
    {
        var mine = duel.Hero(true, 0);
        mine.Die(0, duel.Hero(false, 0));
        duel.Level.ActorPlayDie(mine, false);
        Frames.Step(6 * 60);
        mine.isDead = false;
        duel.Level.ActorRevived(mine);
        duel.Level.ActorPlayRevived(mine);
        // The second call repeats a score line already shown, 0 to 0, and must add no toast.
        duel.Level.ActorPlayRevived(mine);
        Frames.Step(3 * 60);

        // Cutting four characters removes the time stamp, such as "5.0 ", which has that length
        // only while the test stays under ten seconds; it runs for nine.
        Assert.Equal(["toast '0          1'", "toast '0          0'"], show.Calls.Where(c => c.Contains("toast")).Select(c => c[4..]));
        Assert.Contains(show.Calls, c => c.EndsWith("pulse theirs 0", StringComparison.Ordinal));
        Assert.Single(show.Calls, c => c.Contains("particle"));
        Assert.Equal(Constants.redColor, show.ToastColors[0]);
    }

    [Fact]
    public void An_early_death_writes_the_scores_at_once()
    {
        var zombie = duel.Hero(true, 2);
        duel.Level.ActorDied(zombie, true, zombie, 0);
        duel.Level.ActorPlayDie(zombie, true);
        Assert.Equal("0.0 scores 0:1", show.Calls[^1]);
        Frames.Step(6 * 60);
        Assert.DoesNotContain(show.Calls, c => c.Contains("toast"));
    }
}
