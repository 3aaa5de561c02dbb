using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>A battle against the bot from the main page's battle button to the end panel and back, against a real server.</summary>
public sealed class BotBattleJourneyTests() : ServerJourney("bot")
{
    private const string Automation = "Tornaby.Client.Battle.BattleAutomation";
    private const string History = "Tornaby.Client.Menus.History.HistoryAutomation";
    private const string Pages = "Tornaby.Client.Menus.Pages.PagesAutomation";

    [Fact]
    public void TheBattleButton_OpensTheArena_WithSixHeroes_AndAWonBattleEndsOnThePanel_WhoseContinueLeadsBack()
    {
        using var client = new PilotClient("bot battle");
        Journey.NewPlayerAtMenu(client, Server, Root);

        Journey.IntoBotArena(client);
        Assert.True(client.IsVisible("IntroPanel"));
        client.WaitUntil(c => (bool)c.CallClient(Automation, "IsMyTurn")!, 10f, "the first turn");
        client.StepSeconds(1f);
        client.Shot("journey-battle-start");
        Assert.False(client.IsVisible("IntroPanel"));
        Assert.Equal(3, (int)client.CallClient(Automation, "TeamSize", true)!);
        Assert.Equal(3, (int)client.CallClient(Automation, "TeamSize", false)!);
        Assert.True(client.IsVisible("HealthBar"));
        Assert.True(client.IsVisible("EnemyHealthBar"));
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.False((bool)client.CallClient(Automation, "FacesLeft", true, slot)!);
            Assert.True((bool)client.CallClient(Automation, "FacesLeft", false, slot)!);
        }

        // A hit lands as a red number over its target.
        client.CallClient(Automation, "Act", 0, 0, 0);
        client.WaitUntil(c => c.VisibleTexts.Any(t => t.StartsWith('-') && t.Length > 1), 3f, "a hit number");

        // Until the cards are on the battle screen, the own heroes strike as a player's choices would.
        for (var enemy = 0; enemy < 3; enemy++)
        {
            for (var i = 0; i < 80 && !(bool)client.CallClient(Automation, "IsDead", false, enemy)!; i++)
            {
                client.CallClient(Automation, "Act", i % 3, enemy, i % 2);
                client.StepSeconds(0.3f);
            }

            client.StepSeconds(2f);
            Assert.True((bool)client.CallClient(Automation, "StoneShown", false, enemy)!, $"the stone of enemy {enemy}");
        }

        Assert.True((bool)client.CallClient(Automation, "IsOver")!);
        client.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
        client.StepSeconds(4f);
        client.Shot("journey-battle-end");
        Assert.True(client.IsVisible("Victory!"));
        client.Click("Continue");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page again");

        // The three heroes beaten are three crowns in the main page's crown chest.
        client.WaitUntil(c => c.VisibleTexts.Any(t => t.Contains("3 / 10", StringComparison.Ordinal)), 5f, "three crowns in the crown chest");

        // The server keeps no bot battle, so the history is empty and says which battles it holds.
        client.CallClient(History, "OpenHistory");
        client.WaitUntilLive(c => (int)c.CallClient(History, "HistoryRows")! >= 0, "the history's answer");
        client.StepSeconds(1f);
        Assert.Equal(0, (int)client.CallClient(History, "HistoryRows")!);
        Assert.True(client.IsVisible("No battles against other players yet"));
        Assert.True(client.IsVisible("Only battles against other players are kept here, not those against the bot"));

        // The server counted the battle's kills from its score checks: they are the profile's kills of the day and week.
        client.PressKey("Escape");
        client.WaitUntilLive(c => c.IsVisible("BattleButton") && !c.IsVisible("No battles against other players yet"), "the main page after the history");
        client.Click("Player");
        client.WaitUntilLive(c => c.IsVisible("Tab KEY_PROFILE"), "the profile window");
        client.Click("Tab KEY_PROFILE");
        client.WaitForLive("ProfileId");
        client.Step(20);
        foreach (var row in new[] { "KEY_PROF_KILLS", "KEY_PROF_CUR_DAILY_KILLS", "KEY_PROF_MAX_DAILY_KILLS", "KEY_PROF_CUR_WEEKLY_KILLS" })
        {
            Assert.Equal("3", (string?)client.CallClient(Pages, "TextOf", $"Stat {row}/Value"));
        }

        client.AssertNoFaults();
    }
}
