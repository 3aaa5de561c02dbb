using System.Globalization;
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Card upgrades on the heroes page with the pointer against a real server; the next sign-in brings the same.</summary>
public sealed class UpgradeJourneyTests() : ServerJourney("upgrades")
{
    private const string Automation = "Tornaby.Client.Progression.Upgrades.UpgradeAutomation";
    [Fact]
    public void UpgradeForGoldThenShortOfGoldForGems_LevelsUp_AndSignsInTheSame()
    {
        var (device, uid) = SignUp();
        var before = Stored(uid);
        var hero = before.Deck[0];
        string after;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);
            player.Click("HeroesButton");
            player.WaitForLive("DeckSlots");
            player.StepSeconds(0.6f);
            Assert.Equal("Deck", player.MenuState());
            Assert.Equal(hero, (int)player.CallClient(Automation, "SelectedHero")!);

            // The hero's panel opens its cards; the first ability for gold: its price in the box, the card's
            // animation, a level for the player.
            player.Click("DeckUpgradeButton");
            player.StepSeconds(0.4f);
            player.Click("Upgrade ab1");
            player.WaitFor(player.Text("KEY_UPGRADE_BY_COINS"));
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntil(c => c.MenuState() == "Upgrade", 5f, "the upgrade page");
            player.StepSeconds(1.2f);
            player.Click("UpgradeTap");
            player.WaitUntil(c => (bool)c.CallClient(Automation, "UpgradeFinished")!, 5f, "the upgrade's end");
            player.Click("UpgradeTap");
            player.WaitUntil(c => c.MenuState() == "XpUpgrade", 5f, "the level-up page");
            player.StepSeconds(0.5f);
            player.Click("Button KEY_CONTINUE");
            player.WaitUntil(c => c.MenuState() == "Deck", 5f, "the heroes page again");
            player.StepSeconds(0.6f);
            Assert.Equal("1 2 1 1", player.CallClient(Automation, "PanelLevels"));

            // The hero card costs more gold than is left: the box offers the missing gold for gems. The health
            // it offers is the health the upgrade shows and the card has after it.
            var offer = ((string)player.CallClient(Automation, "CardHealth")!).Split(' ');
            var promised = (int.Parse(offer[0], CultureInfo.InvariantCulture) + int.Parse(offer[1], CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture);
            player.Click("Upgrade hero");
            player.WaitFor(player.Text("KEY_UPGRADE_BY_COINS"));
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.WaitFor(player.Text("KEY_BUY_COIN_BY_GEM"));
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntil(c => c.MenuState() == "Upgrade", 5f, "the upgrade page");
            player.WaitUntil(c => (bool)c.CallClient(Automation, "UpgradeFinished")!, 10f, "the upgrade's end");
            Assert.Equal(promised, player.CallClient(Automation, "UpgradeHealth"));
            player.Click("UpgradeTap");
            player.WaitUntil(c => c.MenuState() == "Deck", 5f, "the heroes page again");
            player.StepSeconds(0.6f);
            Assert.Equal("2 2 1 1", player.CallClient(Automation, "PanelLevels"));
            Assert.Equal(promised, ((string)player.CallClient(Automation, "CardHealth")!).Split(' ')[0]);

            // The panel stays open through the upgrades until its close.
            player.Click("DeckCloseUpgradeButton");
            player.StepSeconds(0.4f);
            Assert.False(player.IsVisible("Upgrade hero"));

            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var stored = Stored(uid);
        var raised = stored.Heroes.Single(h => h.HeroId == hero);
        Assert.Equal((2, 2), (raised.Hero.Level, raised.Ab1.Level));
        Assert.Equal(0, stored.Gold);
        Assert.True(stored.Gem < before.Gem, $"gems {before.Gem} -> {stored.Gem}");
        Assert.True(stored.Experience > before.Experience);

        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    // A player past the tutorial, one level-up short, with gold for the first ability's step and not for the hero card's.
    private (string Device, string Uid) SignUp() => Journey.SignUp(Server, Root, state =>
    {
        var leader = state.Heroes.FindIndex(h => h.HeroId == state.Deck[0]);
        var heroes = new List<StoredHero>(state.Heroes);
        heroes[leader] = heroes[leader] with { Hero = new StoredCard(1, 10), Ab1 = new StoredCard(1, 10) };
        return state with { Heroes = heroes, Gold = 5, Gem = 200, Experience = 18 };
    }, pastTutorial: true);

    private static void SignedIn(PilotClient client) => Journey.SignedIn(client);

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
