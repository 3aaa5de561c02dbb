using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;
using Tornaby.Server.Tournaments;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// A death draft tournament with the pointer against a real server: entered from the event button, a win against a
/// bot in which the first hero falls, the fallen hero refused at the next search and replaced on the deck page, and a
/// battle given up that costs the whole team. The server keeps the fallen, and signing in again finds them unchanged.
/// </summary>
public sealed class DeathDraftJourneyTests() : ServerJourney("deathdraft")
{
    private const string Tour = "Tornaby.Client.Tournaments.TournamentAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";

    [Fact]
    public void A_hero_fallen_in_the_run_is_kept_out_of_its_next_battle_and_a_surrender_costs_the_whole_team()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Gem = 50, Experience = 500, Deck = [0, 1, 2] }, pastTutorial: true);
        string after;
        using (var player = new PilotClient("deathdraft"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            OpenPage(player);

            player.WaitUntilLive(c => c.IsVisible("TournamentEnter 2"), "the death draft's card");
            player.Shot("journey-deathdraft-cards");
            player.Click("TournamentEnter 2");
            player.WaitForLive("TournamentBuy");
            player.StepSeconds(0.5f);
            player.Click("TournamentBuy");
            player.WaitUntilLive(c => (string)c.CallClient(Tour, "PageState")! == "ActiveTour", "the entered run", 15);
            var id = (string)player.CallClient(Tour, "ActiveId")!;
            Assert.StartsWith("lighthouse-", id, StringComparison.Ordinal);
            Assert.Equal(30L, Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!.Gem));

            // The first battle: the first hero falls, the bot's three fall after him.
            StartBattle(player);
            player.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena", 30);
            player.WaitUntil(c => (bool)c.CallClient(Battle, "IsMyTurn")!, 10f, "the first turn");
            player.CallClient(Battle, "FallInDeathDraft", 0);
            player.StepSeconds(1f);
            Journey.WinTheBattleToTheEndPanel(player);
            Assert.True(player.IsVisible("DeadHeroes"));
            player.Shot("journey-deathdraft-fallen");
            ToThePage(player, "1/0");
            Assert.Equal([0], Dead(player));
            Assert.Equal([0], StoredDead(uid, id));
            Assert.Equal("1/0", StoredRun(uid, id));

            // He may not play again: the search is refused, and he leaves the deck.
            StartBattle(player);
            player.WaitFor(player.Text("KEY_TOUR_FALLEN_HERO_LEFT_DECK"));
            player.Shot("journey-deathdraft-refused");
            ToTheMainPage(player);
            player.ChooseDeck("Kambiz", "Shahin", "Shaboon");
            player.Click("DeckBackButton");
            player.WaitUntilLive(c => c.MenuState() == "Main", "the main page again");

            // Entered again from the main page, the page shows the run once more.
            OpenPage(player);

            // The second battle, given up: the whole team falls.
            StartBattle(player);
            player.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && c.IsVisible("SurrenderButton"), "the arena", 30);
            player.StepSeconds(2f);
            player.Click("SurrenderButton");
            player.WaitFor(player.Text("KEY_YES"));
            player.StepSeconds(0.5f);
            player.ClickText("KEY_YES");
            player.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
            player.StepSeconds(4f);
            Assert.True(player.IsVisible("TournamentLoss"));
            ToThePage(player, "1/1");
            Assert.Equal([0, 4, 1, 2], Dead(player));
            Assert.Equal([0, 4, 1, 2], StoredDead(uid, id));
            player.Shot("journey-deathdraft-run");

            // The main page takes the battle's trophies and points as it shows them.
            ToTheMainPage(player);
            player.StepSeconds(3f);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 300);
        OpenPage(again);
        again.WaitUntilLive(c => Dead(c).Length == 4, "the run's fallen from the server");
        Assert.Equal([0, 4, 1, 2], Dead(again));
    }

    private static void OpenPage(PilotClient player)
    {
        player.WaitUntilLive(c => c.IsVisible("EventButton"), "the event button");
        player.Click("EventButton");
        player.StepSeconds(0.5f);
        if (player.IsVisible("TournamentEventButton"))
        {
            player.Click("TournamentEventButton");
        }

        player.WaitUntilLive(c => c.MenuState() == "Tournament", "the tournament page");
    }

    // Back from the run to the list, and from the list to the main page.
    private static void ToTheMainPage(PilotClient player)
    {
        player.Click("TournamentBack");
        player.WaitUntilLive(c => (string)c.CallClient(Tour, "PageState")! != "ActiveTour", "the list");
        player.StepSeconds(0.5f);
        player.Click("TournamentBack");
        player.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
    }

    private static void StartBattle(PilotClient player)
    {
        player.WaitUntilLive(c => c.IsVisible("TournamentBattle") && (bool)c.CallClient(Tour, "Playable")! && (bool)c.CallClient(Tour, "Ready")!, "the battle button", 20);
        player.StepSeconds(0.5f);
        player.Click("TournamentBattle");
    }

    private static void ToThePage(PilotClient player, string count)
    {
        player.Click("Continue");
        player.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the main menu again", 30);
        player.WaitUntilLive(c => (string)c.CallClient(Tour, "Run")! == count && c.MenuState() == "Tournament", "the counted run " + count, 30);
    }

    private static int[] Dead(PilotClient player) => (int[])player.CallClient(Tour, "Dead")!;

    private int[] StoredDead(string uid, string id) => [.. Server.Server.Context.Database.Run(data => TournamentRuns.Of(data, uid, id).Dead)];

    private string StoredRun(string uid, string id) => Server.Server.Context.Database.Run(data =>
    {
        var run = TournamentRuns.Of(data, uid, id);
        return run.Wins + "/" + run.Losses;
    });
}
