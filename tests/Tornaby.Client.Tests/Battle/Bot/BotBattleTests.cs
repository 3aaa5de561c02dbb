/*
 * Lets BotController play against a Duel while frames are stepped by hand, 60 to a second, so
 * minutes of battle need no real waiting. StartBot prepares the static bot and starts it on a
 * FakeArena, which passes the master flag on to the duel's level and notes the bot's calls as
 * text. The tests then read those notes, the messages on the duel's link and the level's state.
 * They cover a whole offline battle, a win in the player's turn, a surrender, a turn that runs out
 * and a lost link.
 */
using Tornaby.Client.Battle.Bot;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Tests.Battle.Bot;

public sealed class BotBattleTests
{
    [Fact]
    public void The_bot_plays_its_turns_ends_the_players_turns_in_time_and_decides_an_offline_battle()
    {
        using var duel = new Duel(hitPoints: 300f, online: false);
        var arena = new FakeArena(duel);
        var bot = StartBot(arena);
        var enemyTurnActions = new List<int>();
        // Notes the turn number of each enemy action; the bot's turns are the even ones, which is
        // checked after the battle.
        duel.Level.OnEnemyTakeActionEvent += (_, _) => enemyTurnActions.Add(duel.Level.turnNumber);

        // A second Init while the battle runs must start nothing. InitGame puts its note at the
        // front of Calls, so a restart would show as "EN=again" in Calls[0], where "EN=Robo" is
        // expected below.
        bot.Init("again", 0, 10);
        // Eight minutes of play at 60 frames a second.
        Frames.Step(60 * 60 * 8);

        Assert.Equal("initgame EN=Robo", arena.Calls[0]);
        Assert.True(duel.Level.isAttackOver);
        Assert.Equal(3, duel.Level.enemyScore);
        Assert.All(enemyTurnActions, turn => Assert.True(turn % 2 == 0, $"the bot acted in turn {turn}"));
        Assert.Equal("result win=-1 gold=15", arena.Calls[^1]);
        Assert.Equal(1, arena.Calls.Count(c => c.StartsWith("result", StringComparison.Ordinal)));

        // The end screen's sequence lets the bot go.
        Assert.True(bot.isAlive);
        duel.Level.MT_OnBattleResults(JSONObject.Parse("""{"win":-1}"""));
        Frames.Step();
        Assert.False(bot.isAlive);
    }

    [Fact]
    public void A_battle_won_in_the_players_own_turn_is_reported_to_the_server_at_once_after_its_last_score_check()
    {
        using var duel = new Duel(hitPoints: 300f);
        var bot = StartBot(new FakeArena(duel));
        Frames.Step(2);
        Assert.Equal(1, duel.Level.turnNumber);
        Assert.Equal(60f, duel.Level.turnDiuration);

        // Wipes out the enemy team during turn 1, the player's own, so that the battle is decided
        // without the bot having had a turn.
        foreach (var enemy in duel.Level.enemyUnits)
        {
            enemy.Die(0, duel.Hero(true, 0));
        }

        Frames.Step(3);
        var report = Assert.Single(duel.Link.Of("botwin"));
        Assert.Equal(1, report!.GetInt("winstat"));
        // The win is reported in place of a turn change, so no switchturn may go out.
        Assert.Empty(duel.Link.Of("switchturn"));

        // The server counts the kills from the score checks: the last one goes first.
        var sent = duel.Link.Sent.Select(s => s.Event).ToList();
        Assert.True(sent.LastIndexOf("synccheck") < sent.IndexOf("botwin"), string.Join(" ", sent));
    }

    [Fact]
    public void A_surrender_during_the_bots_pause_leaves_the_bot_acting_no_more()
    {
        using var duel = new Duel(hitPoints: 5000f);
        StartBot(new FakeArena(duel));
        Frames.Step(2);
        duel.Level.SwitchTurn(true);
        // A little over two seconds into turn 2 the bot is still pausing. The counter is attached
        // after this, so it sees just what happens from here on.
        Frames.Step(60 * 2 + 10);
        Assert.Equal(2, duel.Level.turnNumber);
        var acted = 0;
        duel.Level.OnEnemyTakeActionEvent += (_, _) => acted++;

        duel.Level.Surrender();
        // Four more seconds, in which an action still pending from the pause would show itself.
        Frames.Step(60 * 4);

        Assert.True(duel.Level.isAttackOver);
        Assert.Equal(0, acted);
        Assert.Single(duel.Link.Of("botwin"));
    }

    [Fact]
    public void An_own_turn_that_runs_out_is_ended_by_the_bot_with_a_switchturn()
    {
        using var duel = new Duel(hitPoints: 5000f);
        StartBot(new FakeArena(duel));
        // One second more than the 60 seconds of the player's turn.
        Frames.Step(60 * 61);
        Assert.Single(duel.Link.Of("switchturn"));
        Assert.False(duel.Level.IsMyTurn());
    }

    [Fact]
    public void A_link_lost_in_the_arena_stops_play_ends_the_bot_and_offers_to_reconnect()
    {
        using var storage = new Services.StorageScope();
        using var duel = new Duel();
        var bot = StartBot(new FakeArena(duel));
        Frames.Step(2);
        // The static hook must point at this very level, since it is called below just as a lost
        // link would call it.
        Assert.Same(duel.Level, LinkHost.ReconnectBattle?.Target);

        LinkHost.ReconnectBattle!();
        Frames.Step(2);

        Assert.True(duel.Level.isAttackOver && duel.Level.isReconnecting);
        Assert.False(bot.isAlive);
        Assert.NotNull(World.FindFirst<ConnectionManager>());

        duel.Level.TurnListenersOff();
        // Taking the listeners off also clears the static hook, which would otherwise lead a later
        // link loss to a finished battle.
        Assert.Null(LinkHost.ReconnectBattle);
    }

    /// <summary>
    /// State and Arena are set before Init, because Init is what leads the bot to call the arena.
    /// The fixed seed makes the cosmetic random numbers repeat from run to run.
    /// </summary>
    private static BotController StartBot(FakeArena arena)
    {
        CosmeticRandom.Source = new Random(4);
        var bot = BotController.Instance;
        bot.gameState = BotController.GameState.Battle;
        bot.Arena = arena;
        bot.Init("Robo", 0, 10);
        return bot;
    }

    /// <summary>The duel's teams stand already; the arena only notes what the bot hands it.</summary>
    private sealed class FakeArena(Duel duel) : IBotArena
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Reads the levels off the heroes already standing in the duel instead of spawning any.
        /// </summary>
        public IReadOnlyList<BotHeroLevels> SpawnPlayerTeam() =>
            [.. duel.Level.ourUnits.Select(h => new BotHeroLevels(h.actorName, h.level, h.fst_level, h.sec_level, h.special_level))];

        public void SpawnBotTeam(IReadOnlyList<BotHeroLevels> team) => Calls.Add("bot team " + team.Count);

        public void InitGame(JSONObject data)
        {
            duel.Level.isMaster = data.GetBool("isMaster");
            // Goes to the front whatever was noted before it, such as the bot's team, so the tests
            // find it at Calls[0].
            Calls.Insert(0, "initgame EN=" + data.GetString("EN"));
        }

        public void BattleResult(JSONObject data) => Calls.Add($"result win={data.GetInt("win")} gold={data.GetInt("gold")}");
    }
}
