using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The battle against the bot: the arena as turn 1 opens, a hit being shown, and a fallen hero.</summary>
public static class BattleTours
{
    private const string Automation = "Tornaby.Client.Battle.BattleAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("battle-intro", client => OpenArena(client)),
        new("battle-start", client => StartBattle(client)),
        new("battle-final-turn", client =>
        {
            StartBattle(client);
            client.CallClient(Automation, "OpenTurn", 29);
            client.StepSeconds(0.7f);
        }),
        new("battle-shot", client =>
        {
            StartBattle(client);
            Act(client, 0, 0, 0);
        }),
        new("battle-hit", client =>
        {
            StartBattle(client);
            Act(client, 0, 0, 0);
            client.StepSeconds(0.5f);
        }),
        new("battle-death", client =>
        {
            StartBattle(client);
            KillEnemy(client, 0);
            client.StepSeconds(1.2f);
        }),
        new("battle-score", client =>
        {
            StartBattle(client);
            KillEnemy(client, 0);
            client.StepSeconds(2.5f);
        }),
        new("battle-score-line", client =>
        {
            // The point has flown into the score box; the score line follows under the turn panel.
            StartBattle(client);
            KillEnemy(client, 0);
            client.StepSeconds(5.4f);
        }),
        new("battle-revival", client =>
        {
            StartBattle(client);
            KillEnemy(client, 0);
            client.StepSeconds(2.5f);
            client.CallClient(Automation, "Revive", false, 0, 300f);
            client.StepSeconds(0.3f);
        }),
        new("battle-end", client =>
        {
            StartBattle(client);
            for (var enemy = 0; enemy < 3; enemy++)
            {
                KillEnemy(client, enemy);
            }

            client.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
            client.StepSeconds(1f);
        }),
        new("battle-end-deathdraft", client =>
        {
            // A death draft whose first hero fell: the end screen stamps it out.
            StartBattle(client);
            client.CallClient(Automation, "FallInDeathDraft", 0);
            client.StepSeconds(2f);
            for (var enemy = 0; enemy < 3; enemy++)
            {
                KillEnemy(client, enemy);
            }

            client.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
            client.StepSeconds(3.5f);
        }),
        new("battle-end-video", client =>
        {
            // The end screen's video offer asks first, with the play mark as its one button.
            StartBattle(client);
            for (var enemy = 0; enemy < 3; enemy++)
            {
                KillEnemy(client, enemy);
            }

            client.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
            client.StepSeconds(3f);
            client.ClickText("KEY_END_VIDEO_GOLD");
            client.StepSeconds(0.6f);
        }),
        new("battle-crowns", client =>
        {
            // Back on the main page after a won battle: its three crowns in the crown chest.
            StartBattle(client);
            for (var enemy = 0; enemy < 3; enemy++)
            {
                KillEnemy(client, enemy);
            }

            client.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
            client.StepSeconds(4f);
            client.ClickText("KEY_BATTLE_CONTINUE");
            client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page again");
            client.StepSeconds(1.5f);
        }),
    ];

    /// <summary>Signs in, presses the main page's battle button (a bot battle), and waits for the first turn with the intro gone.</summary>
    public static void StartBattle(PilotClient client)
    {
        OpenArena(client);
        client.WaitUntil(c => (bool)c.CallClient(Automation, "IsMyTurn")!, 10f, "the first turn");
        client.StepSeconds(1.5f);
    }

    /// <summary>Signs in and presses the main page's battle button; the arena opens with its intro.</summary>
    public static void OpenArena(PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.PlayBattle();
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena");
    }

    public static void Act(PilotClient client, int mySlot, int enemySlot, int ability) =>
        client.CallClient(Automation, "Act", mySlot, enemySlot, ability);

    /// <summary>Strikes one enemy until it falls, letting each hit play out.</summary>
    public static void KillEnemy(PilotClient client, int enemySlot)
    {
        for (var i = 0; i < 80 && !(bool)client.CallClient(Automation, "IsDead", false, enemySlot)!; i++)
        {
            Act(client, i % 3, enemySlot, i % 2);
            client.StepSeconds(0.4f);
        }
    }
}
