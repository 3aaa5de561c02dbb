using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;
using Tornaby.Server.Tournaments;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// A tournament with the pointer against a real server: entered from the event button, two battles won and three
/// lost against bots, each counted by the server and shown on the page, and the gold of the two wins claimed.
/// It ends by signing in again to find nothing changed.
/// </summary>
public sealed class TournamentJourneyTests() : ServerJourney("tournament")
{
    private const string Tour = "Tornaby.Client.Tournaments.TournamentAutomation";
    private const string Rewards = "Tornaby.Client.Progression.Rewards.Menu.RewardAutomation";

    [Fact]
    public void A_paid_entry_two_wins_and_three_losses_against_bots_end_in_the_gold_of_two_wins()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Gem = 50, Experience = 500 }, pastTutorial: true);
        string after;
        using (var player = new PilotClient("tournament"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            OpenPage(player);

            // The second tournament is paid in gems: the server takes them, and the device shows its count.
            player.WaitUntilLive(c => c.IsVisible("TournamentEnter 1"), "the cards");
            player.Click("TournamentEnter 1");
            player.WaitForLive("TournamentBuy");
            player.StepSeconds(0.5f);
            player.Click("TournamentBuy");
            player.WaitUntilLive(c => (string)c.CallClient(Tour, "PageState")! == "ActiveTour", "the entered run", 15);
            var id = (string)player.CallClient(Tour, "ActiveId")!;
            Assert.StartsWith("lantern-", id, StringComparison.Ordinal);
            Assert.Equal(20L, Stored(uid).Gem);

            foreach (var (won, count) in new[] { (true, "1/0"), (true, "2/0"), (false, "2/1"), (false, "2/2"), (false, "2/3") })
            {
                Battle(player, won);
                player.WaitUntilLive(c => (string)c.CallClient(Tour, "Run")! == count && c.MenuState() == "Tournament", "the counted run " + count, 30);
                Assert.Equal(count, Run(uid, id));
            }

            // The run is over: the button claims the gold of two wins and the chest, paid once.
            player.WaitUntilLive(c => !(bool)c.CallClient(Tour, "Playable")! && (bool)c.CallClient(Tour, "Ready")! && c.IsVisible("TournamentBattle"), "the claim view", 15);
            player.StepSeconds(4f);
            var gold = Stored(uid).Gold;
            player.Click("TournamentBattle");
            player.WaitUntil(c => c.MenuState() == "Reward", 10f, "the rewards menu");
            player.StepSeconds(1f);
            player.Click("RewardCard0");
            player.WaitUntilLive(_ => Stored(uid).Gold == gold + 220, "the gold of two wins");
            player.StepSeconds(1.2f);
            player.Click("RewardCard1");
            player.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the prize chest's cards");
            player.StepSeconds(2f);
            Journey.TakePicksAndDone(player);
            Journey.PastNewHeroes(player);
            player.WaitUntil(c => (int)c.CallClient(Rewards, "Unclaimed")! == 0, 10f, "the prize taken");
            Assert.Equal("", (string)player.CallClient(Tour, "ActiveId")!);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 300);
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

    private static void Battle(PilotClient player, bool win)
    {
        player.WaitUntilLive(c => c.IsVisible("TournamentBattle") && (bool)c.CallClient(Tour, "Playable")! && (bool)c.CallClient(Tour, "Ready")!, "the battle button", 20);
        player.StepSeconds(0.5f);
        player.Click("TournamentBattle");
        if (win)
        {
            Journey.WinTheBattleToTheEndPanel(player);

            // A tournament win pays no gold itself: the end screen shows the pick it brings and what it adds to the prize.
            Assert.True(player.IsVisible("TournamentPick"));
            player.Shot("journey-tournament-win-end");
        }
        else
        {
            player.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && c.IsVisible("SurrenderButton"), "the arena", 30);
            player.StepSeconds(2f);
            player.Click("SurrenderButton");
            player.WaitFor(player.Text("KEY_YES"));
            player.StepSeconds(0.5f);
            player.ClickText("KEY_YES");
            player.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
            player.StepSeconds(4f);
            Assert.True(player.IsVisible("TournamentLoss"));
            player.Shot("journey-tournament-loss-end");
        }

        player.Click("Continue");
        player.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the main menu again", 30);
    }

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    private string Run(string uid, string id) => Server.Server.Context.Database.Run(data =>
    {
        var run = TournamentRuns.Of(data, uid, id);
        return run.Wins + "/" + run.Losses;
    });
}
