using System.Diagnostics;
using Tornaby.Client.Battle;
using Tornaby.Client.Rate;
using Tornaby.Desktop;
using Tornaby.Engine;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;

namespace Tornaby.Dev;

/// <summary>The bench's series of bot battles: each played out as a player would, the resident size after each.</summary>
public static partial class GameBench
{
    // Bot battles one after another from the main menu, the resident size after each; growth is what the last
    // tenth holds over the first tenth, so a battle's own peak does not count.
    private static void Series(WindowHost host, Figures figures, int battles)
    {
        // The requests that come by chance after a reward (a rating, a link reminder) would stop a series at a
        // random battle; the journeys turn them off the same way.
        RateUsOffer.Lucky = static () => false;
        Client.Linking.LinkReminder.Lucky = static () => false;
        var sizes = new List<double>();
        var met = new HashSet<string>(StringComparer.Ordinal);
        for (var played = 0; played < battles; played++)
        {
            if (!PlayOut(host, met, out var stuck))
            {
                figures.Fail($"battle {played + 1} of the series did not reach the main menu again (scene {Scenes.ActiveName}; {stuck})");
                break;
            }

            sizes.Add(Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0));
            Console.Error.WriteLine($"battle {played + 1}: {sizes[^1]:0} MB resident; heroes met {met.Count(static name => !name.StartsWith("arena:", StringComparison.Ordinal))}, arenas met {met.Count(static name => name.StartsWith("arena:", StringComparison.Ordinal))}; {ResidentMemory.Breakdown(host)}");
        }

        if (sizes.Count < 2)
        {
            return;
        }

        var tenth = Math.Max(1, sizes.Count / 10);
        var growth = sizes.TakeLast(tenth).Average() - sizes.Take(tenth).Average();
        figures.Add("battles", sizes.Count, "0").Add("series_rss_mb", sizes.Max(), "0").Add("growth_mb", growth, "0");
        Check(figures, growth <= GrowthToleranceMb, $"resident size grew {growth:0} MB over {sizes.Count} battles");
    }

    // The running battle (or a new one from the menu) played to its end panel, then back to the main menu.
    // The own side plays as a player would, paying for each ability, so a turn ends once nothing is affordable.
    private static bool PlayOut(WindowHost host, HashSet<string> met, out string stuck)
    {
        stuck = "";
        // A promotion's arena screen may come up after the menu is back, over the first press: press again.
        var began = false;
        for (var press = 0; press < 3 && !began; press++)
        {
            if (Scenes.ActiveName == "MainMenu")
            {
                Battle(host);
            }

            began = RunUntil(host, TakeTheBot, 20);
        }

        if (!began)
        {
            stuck = "no battle began: " + string.Join(" | ", ScreenQuery.VisibleTexts().Take(12));
            return false;
        }

        // Caches that fill with each hero met level off once every hero has been seen: the count shows where.
        foreach (var hero in BattleAutomation.Teams().Split(['|', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            met.Add(hero.Split(' ')[0]);
        }

        met.Add("arena:" + BattleAutomation.ArenaArt());

        var still = Stopwatch.StartNew();
        var turn = -1;
        for (var move = 0; BattleAutomation.IsRunning(); move++)
        {
            if (BattleAutomation.TurnNumber() != turn)
            {
                turn = BattleAutomation.TurnNumber();
                still.Restart();
            }
            else if (still.Elapsed.TotalSeconds > TurnSeconds)
            {
                stuck = $"one turn ran over {TurnSeconds} s: {BattleState()}";
                return false;
            }

            if (BattleAutomation.IsMyTurn())
            {
                PlayOne(move);
            }

            Paced(host, 12);
        }

        if (!RunUntil(host, static () => World.FindByName("EndPanel") is { ActiveInHierarchy: true }, 30))
        {
            stuck = $"no end panel: {BattleState()}";
            return false;
        }

        Paced(host, 240);
        ScreenQuery.FindVisible("Continue")?.GetComponentInParent<Client.Kit.KitButton>()?.Click();
        if (!RunUntil(host, MainPageStands, 30))
        {
            stuck = "the main page did not come back: " + string.Join(" | ", ScreenQuery.VisibleTexts().Take(12));
            return false;
        }

        return Paced(host, 60);
    }

    // Above the bot limit (700 trophies, some 25 won battles into a series) nobody else searches and the menu
    // offers the bot in a box the player must answer: a player takes it.
    private static bool TakeTheBot()
    {
        if (ScreenQuery.FindVisible(Client.Kit.Texts.Get("KEY_PLAY_WITH_BOT")) is not null)
        {
            ScreenQuery.FindVisible(Client.Kit.Texts.Get("KEY_ACCEPT"))?.GetComponentInParent<Client.Kit.KitButton>()?.Click();
        }

        return BattleRuns();
    }

    // One ability of some living own hero on the first living enemy, the heroes and abilities taken in turn.
    private static void PlayOne(int move)
    {
        var enemy = Enumerable.Range(0, BattleAutomation.TeamSize(false)).FirstOrDefault(slot => !BattleAutomation.IsDead(false, slot));
        var team = BattleAutomation.TeamSize(true);
        for (var tried = 0; tried < team * 2; tried++)
        {
            var pick = move + tried;
            if (BattleAutomation.Play(pick % team, enemy, pick / team % 2))
            {
                return;
            }
        }
    }

    private static string BattleState() =>
        $"turn {BattleAutomation.TurnNumber()}, {(BattleAutomation.IsMyTurn() ? "own" : "other")} turn, {BattleAutomation.Teams()}";

    // Frames at the game's own pace: faster frames would run the link's game-time waits ahead of the server.
    private static bool Paced(WindowHost host, int frames)
    {
        for (var i = 0; i < frames && !host.CloseRequested; i++)
        {
            Frame(host, null, 0);
        }

        return true;
    }
}
