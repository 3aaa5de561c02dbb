/*
 * Plays whole battles without a screen, with seeded choices, and checks the end state, the action
 * log and what was sent. Play drives a Duel turn by turn: own actions go through the player side
 * and out over the link, the opponent's come in as relayed records. The battle's randomness has to
 * come from the seeds alone, which the second test proves by comparing the Snapshot of two runs.
 */
using System.Globalization;
using System.Text;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Battle;

public sealed class HeadlessBattleTests
{
    [Fact]
    public void Two_sides_of_three_play_seeded_actions_until_a_side_has_lost_its_heroes()
    {
        using var duel = new Duel(hitPoints: 300f);
        var level = duel.Level;
        var outcomes = new List<int>();
        var diedOrder = new List<string>();
        level.OnGameOverEvent += outcomes.Add;
        level.OnActorDiedEvent += (dead, _, id) => diedOrder.Add($"{dead.Name}@{id}");

        var turns = Play(duel, new BattleRandom(7));

        Assert.True(level.isAttackOver);
        Assert.True(turns < 30, "a side ran out of heroes before the turn limit");
        Assert.Single(outcomes);
        Assert.True(level.playerScore == 3 || level.enemyScore == 3);
        // The outcome is the sign of the score difference: 3 to 1 reports 1, and 1 to 3 reports
        // -1.
        Assert.Equal(Math.Sign(level.playerScore - level.enemyScore), outcomes[0]);
        Assert.Equal(level.playerScore + level.enemyScore, diedOrder.Count);

        // The log's ids are its positions, and every action names its acting hero among the involved.
        Assert.Equal(level.playersActions.Count - 1, level.PAID);
        Assert.All(level.playersActions, a => Assert.Contains(a.firstActor, a.involvedActors));

        // Only own actions go out; their index counts them from 0.
        var sent = duel.Link.Of("sendaction");
        Assert.Equal(level.playersActions.Count(a => !a.fromEnemy), sent.Count);
        Assert.Equal(Enumerable.Range(0, sent.Count), sent.Select(r => r!.GetInt("AI")));
        Assert.True(level.PlayerSide.GetMana() >= 0 && level.EnemySide.GetMana() >= 0);
    }

    [Fact]
    public void The_same_seeds_give_the_same_battle()
    {
        string Run()
        {
            using var duel = new Duel(hitPoints: 300f);
            Play(duel, new BattleRandom(11));
            return Snapshot(duel);
        }

        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Plays turn after turn as the server would push them: on own turns the player spends its mana on seeded
    /// choices, on the other side's turns the relayed records do the same from the opponent's view.
    /// </summary>
    private static int Play(Duel duel, BattleRandom choices)
    {
        var level = duel.Level;
        var turn = 1;
        for (; turn <= level.turnLimit && !level.isAttackOver; turn++)
        {
            duel.TurnStart(turn);
            var mine = level.IsMyTurn();
            var actions = 0;
            // At most ten actions a turn, so the loop ends even if an action leaves the mana
            // unchanged.
            while (!level.isAttackOver && actions++ < 10)
            {
                // Read again before each action, since the previous one may have killed a hero or
                // used up the mana.
                var actors = Alive(level.GetTeam(mine));
                var targets = Alive(level.GetTeam(!mine));
                var mana = mine ? level.PlayerSide.GetMana() : level.EnemySide.GetMana();
                if (actors.Count == 0 || targets.Count == 0 || mana < 2)
                {
                    break;
                }

                // The four draws must keep their order: moving, adding or dropping one shifts the
                // later choices and gives a different battle for the same seed.
                var actor = actors[choices.Below(actors.Count)];
                var target = targets[choices.Below(targets.Count)];
                var type = (ActionType)choices.Below(2);
                var seed = choices.Below(1000);
                if (mine)
                {
                    level.PlayerSide.firstSActor = actor;
                    level.SendActionToEnemy(actor, target, type, seed);
                    level.PlayerSide.OnPlayerTakeActionCB(type);
                }
                else
                {
                    level.MT_OnSimulateEnemyAction(Duel.Relayed(actor.orderIndex, target.orderIndex, type, seed));
                }
            }

            // Thirty frames let work started by the actions play out before the turn is closed.
            Frames.Step(30);
            level.MT_OnTurnEnd();
        }

        // The loop's increment also runs after the last turn: a battle over in turn 5 leaves the
        // counter at 6, so 5 is returned.
        return turn - 1;
    }

    private static List<Actor> Alive(List<Actor> team) => team.Where(a => !a.isDead).ToList();

    private static string Snapshot(Duel duel)
    {
        var text = new StringBuilder();
        foreach (var actor in duel.Level.GetTeam(true).Concat(duel.Level.GetTeam(false)))
        {
            // The "R" format round-trips a float, so even a tiny drift in hit points makes two
            // snapshots differ.
            text.Append(actor.hitPoint.ToString("R", CultureInfo.InvariantCulture)).Append(' ');
        }

        text.Append(duel.Level.PAID.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
