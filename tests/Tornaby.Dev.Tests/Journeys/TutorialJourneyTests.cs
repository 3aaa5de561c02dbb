using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>A new account through the whole tutorial to the free main menu, clicking only what shows, against a real server.</summary>
public sealed class TutorialJourneyTests() : ServerJourney("tutorial")
{
    [Theory]
    [InlineData("English", "en")]
    [InlineData("ﯽﺳﺭﺎﻓ", "fa")]
    public void ANewAccount_FromTheLanguageMenu_PlaysTheFirstBattle_OpensItsChest_AndIsSentIntoTheSecond(string languageButton, string code)
    {
        var device = Path.Combine(Root, "device-" + code);
        using (var client = new PilotClient("tutorial " + code))
        {
            client.Boot(device, Server.HostPort, Server.Fingerprint, tutorial: true);
            client.WaitForLive(languageButton);
            client.Step(30);
            client.Click(languageButton);
            client.Step(10);
            client.Click(client.IsVisible("OK") ? "OK" : client.Text("KEY_DONE_OK"));
            client.WaitForLive(client.Text("KEY_ACCEPT"));
            client.Step(30);
            client.ClickText("KEY_ACCEPT");

            // The first battle asks to link the account before its opening; declined, the words come at once
            // rather than after the five seconds the opening waits for an answer.
            TutorialPilot.DeclineLink(client, name => client.Shot($"tutorial-{code}-0-{name}"));
            Assert.Equal(("Arena_1_TutIntro", ""), (client.ActiveScene, Line(client)));
            client.WaitUntil(c => Line(c).Length > 0, 3f, "the first words just after the answer");

            // A touch passes the opening words over, then the hand leads card, target, card.
            client.StepSeconds(0.5f);
            client.Shot($"tutorial-{code}-1-intro");
            client.ClickAt(960, 540);
            client.StepSeconds(0.5f);
            Assert.Equal("", Line(client));
            client.WaitUntilLive(c => Hand(c), "the hand on the first card");
            client.Shot($"tutorial-{code}-1-hand");
            TutorialPilot.PlayBattle(client, $"tutorial-{code}-1", client.Shot);
            Assert.Equal(2, Status(client));

            // The attribution services heard the tutorial begin.
            var reports = File.ReadAllText(Directory.GetFiles(device, "analytics.log", SearchOption.AllDirectories).Single());
            Assert.Contains("af_tutorial_start", reports, StringComparison.Ordinal);
            Assert.Contains("fb_tutorial_start", reports, StringComparison.Ordinal);

            // The main page shows the guide once, his two empty places waiting for the chest's heroes.
            client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && Lineup(c).Contains("ZezOvuv"), "the guide on the main page", 30);
            Assert.Equal(["", "ZezOvuv", ""], Lineup(client));

            // The chest the battle paid, then Play: the second battle's arena opens.
            TutorialPilot.PlayMenu(client, $"tutorial-{code}-2", client.Shot);
            client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the second arena", 30);
            Assert.Equal(2, Status(client));
            client.AssertNoFaults();

            // The funnel heard each moment of the chest and deck lessons, once and in the order they came.
            var lesson = File.ReadAllLines(Directory.GetFiles(device, "analytics.log", SearchOption.AllDirectories).Single());
            int[] moments = [10, 11, 13, 14, 15, 16, 17, 18, 19, 20, 21];
            var at = moments.Select(step => Array.FindAll(lesson, l => l.EndsWith($" TutorialProgress:Step_{step}", StringComparison.Ordinal)).Length == 1
                ? Array.FindIndex(lesson, l => l.EndsWith($" TutorialProgress:Step_{step}", StringComparison.Ordinal)) : -1).ToArray();
            Assert.True(at.All(static i => i >= 0) && at.SequenceEqual(at.Order()), string.Join(",", moments.Zip(at, static (m, i) => $"{m}@{i}")));
        }

        // Quitting in the second battle resumes at the menu step before it, with its lesson done.
        using var again = new PilotClient("tutorial again " + code, startUnixMilliseconds: PilotClient.DefaultStart + 60_000);
        again.Boot(device, Server.HostPort, Server.Fingerprint, tutorial: true);
        again.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.CallClient(TutorialPilot.Automation, "HandShown")!, "the hand on Play", 30);
        again.Shot($"tutorial-{code}-2-resumed");
        Assert.Equal(2, Status(again));
        TutorialPilot.PlayMenu(again, $"tutorial-{code}-2-again", again.Shot);
        again.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the second arena again", 30);
        again.AssertNoFaults();
    }

    private static string Line(PilotClient client) => (string)client.CallClient(TutorialPilot.Automation, "Line")!;

    private static string[] Lineup(PilotClient client) => (string[])client.CallClient("Tornaby.Client.Deck.DeckAutomation", "Lineup")!;

    private static bool Hand(PilotClient client) => (bool)client.CallClient(TutorialPilot.Automation, "HandShown")!;

    private static int Status(PilotClient client) => (int)client.CallClient(TutorialPilot.Automation, "Status")!;
}
