using System.Text.Json.Nodes;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Into battle and back through the server: the search, its cancel, the bot when nobody comes, and the reward collected.</summary>
public sealed class EntryJourneyTests() : ServerJourney("entry")
{
    private const string Automation = "Tornaby.Client.Battle.BattleAutomation";
    private const string Entry = "Tornaby.Client.Menus.EntryAutomation";
    [Fact]
    public void PlayCancelPlay_ALonePlayerMeetsTheBot_AndTheWonChestAndGoldAreInTheProfileAfterContinue()
    {
        using var client = SignIn("lone", "device");
        var before = JsonNode.Parse(client.ProfileDocument())!;

        // A bot offered above the bot limit: No keeps the player in the menu.
        client.CallClient(Entry, "OfferBot");
        client.WaitFor(client.Text("KEY_PLAY_WITH_BOT"));
        client.ClickText("KEY_CANCEL_NO");
        client.StepSeconds(1f);
        Assert.Equal("MainMenu", client.ActiveScene);
        Assert.False(client.IsVisible(client.Text("KEY_PLAY_WITH_BOT")));

        client.PlayBattle();
        client.WaitForLive("SearchPanel");
        Assert.True((bool)client.CallClient(Entry, "IsSearching")!);
        client.Shot("journey-entry-search");
        client.Click(Client.Menus.SearchPanel.CancelName);
        Assert.False(client.IsVisible("SearchPanel"));

        // A cancelled search is dropped by the server: no bot comes for it.
        StepLive(client, 4f);
        Assert.Equal("MainMenu", client.ActiveScene);

        var asked = DateTime.UtcNow;
        client.PlayBattle();
        // The bot comes after 2.5 s; the rest is the arena loading, slower on a busy machine.
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena", 10f);
        Assert.InRange((DateTime.UtcNow - asked).TotalSeconds, 2.4, 10);
        Assert.True((bool)client.CallClient(Entry, "IsBotBattle")!);
        client.WaitUntil(c => (bool)c.CallClient(Automation, "IsMyTurn")!, 10f, "the first turn");

        for (var enemy = 0; enemy < 3; enemy++)
        {
            for (var i = 0; i < 80 && !(bool)client.CallClient(Automation, "IsDead", false, enemy)!; i++)
            {
                client.CallClient(Automation, "Act", i % 3, enemy, i % 2);
                client.StepSeconds(0.4f);
            }
        }

        client.WaitUntilLive(c => c.IsVisible("EndPanel"), "the end screen", 20f);
        client.StepSeconds(3f);
        client.Shot("journey-entry-end");
        Assert.True(client.IsVisible(client.Text("RESULT_VICTORY")));
        Assert.True(client.IsVisible("Chest"));
        Assert.True(client.IsVisible("Gold"));
        Assert.True(client.IsVisible("Trophies"));

        client.ClickText("KEY_BATTLE_CONTINUE");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page again");
        client.StepSeconds(2f);
        var after = JsonNode.Parse(client.ProfileDocument())!;
        Assert.True((int)after["gold"]! > (int)before["gold"]!, "the battle's gold is added");
        Assert.Equal(((JsonArray)before["chests"]!).Count + 1, ((JsonArray)after["chests"]!).Count);
        client.AssertNoFaults();
    }

    private PilotClient SignIn(string name, string device) => SignIn(Server, Root, name, device);

    /// <summary>Runs the client for some wall time, so that whatever the server would send has come.</summary>
    private static void StepLive(PilotClient client, float seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            client.Step();
            Thread.Sleep(4);
        }
    }

    internal static PilotClient SignIn(LiveServer server, string root, string name, string device)
    {
        var client = new PilotClient(name);
        client.Boot(Path.Combine(root, device), server.HostPort, server.Fingerprint, "en");
        client.WaitForLive("Accept");
        client.Step(30);
        client.Click("Accept");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page");
        client.Step(30);
        return client;
    }
}
