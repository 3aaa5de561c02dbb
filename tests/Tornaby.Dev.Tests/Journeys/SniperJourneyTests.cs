/*
 * Signs a new player up, enters a bot battle and fires the same hero's first card at one enemy on
 * four separate turns. Each round waits for a turn with enough mana, taps the card and then the
 * target, and records the hit points lost and the sight's text before ending the turn. The
 * assertions run after the loop on the two collected lists, so the target must stay the same
 * throughout.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Shahin of the starting deck, played with the pointer against the bot on a real server.</summary>
public sealed class SniperJourneyTests() : ServerJourney("sniper")
{
    private const string Hud = "Tornaby.Client.Battle.Hud.HudAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private const string Heroes = "Tornaby.Client.Heroes.Roster.HeroAutomation";

    // The starting deck is Changiz, Shahin and Shaboon: Shahin stands in the middle.
    private const int Shahin = 1;

    [Fact]
    public void Four_shots_in_a_row_count_one_two_three_on_the_sight_and_the_fourth_is_a_headshot()
    {
        using var client = new PilotClient("sniper journey");
        Journey.NewPlayerAtMenu(client, Server, Root);
        Journey.IntoBotArena(client);
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsRunning")!, 10f, "the battle");
        Assert.StartsWith("Sniper", ((string)client.CallClient(Heroes, "Classes")!).Split(',')[Shahin], StringComparison.Ordinal);

        // The sturdiest enemy, so that it stands through the three shots before the headshot.
        var target = Enumerable.Range(0, 3).MaxBy(slot => (float)client.CallClient(Heroes, "EnemyHitPoints", slot)!);
        var drops = new List<float>();
        var sights = new List<string>();
        for (var shot = 0; shot < 4; shot++)
        {
            // Mana is compared with the card's current cost, and the long limit leaves room for
            // the enemy's turn and for turns spent saving up.
            client.WaitUntil(
                c => (bool)c.CallClient(Battle, "IsMyTurn")! && (int)c.CallClient(Hud, "Mana")! >= (int)c.CallClient(Hud, "CardCost", Shahin, 0)!,
                120f,
                $"a turn with mana for shot {shot + 1}");
            client.StepSeconds(1f);
            var before = (float)client.CallClient(Heroes, "EnemyHitPoints", target)!;
            Tap(client, "CardAt", Shahin, 0);
            Tap(client, "HeroAt", false, target);
            client.StepSeconds(2.5f);
            drops.Add(before - (float)client.CallClient(Heroes, "EnemyHitPoints", target)!);
            // Read before the turn ends, so each entry shows the count right after its own shot;
            // with target 2 the list should be 2:1, 2:2, 2:3, none.
            sights.Add((string)client.CallClient(Heroes, "SniperSight", Shahin)!);
            if (shot == 3)
            {
                client.Shot("journey-sniper-headshot");
            }

            EndTurn(client);
        }

        Assert.Equal([$"{target}:1", $"{target}:2", $"{target}:3", "none"], sights);
        Assert.All(drops, drop => Assert.True(drop > 0f));
        // Measured against the third shot: after a shot of 100, the fourth must take more than
        // 200.
        Assert.True(drops[3] > 2f * drops[2], $"the headshot took {drops[3]} after a shot of {drops[2]}");
        client.AssertNoFaults();
    }

    private static void EndTurn(PilotClient client)
    {
        if ((bool)client.CallClient(Battle, "IsMyTurn")!)
        {
            var point = (float[])client.CallClient(Hud, "EndTurnAt")!;
            client.ClickAt(point[0], point[1]);
        }

        // Waiting for the turn to pass keeps the next round from firing again within the same
        // turn.
        client.WaitUntil(c => !(bool)c.CallClient(Battle, "IsMyTurn")!, 10f, "the enemy's turn");
    }

    private static void Tap(PilotClient client, string where, params object?[] arguments)
    {
        var point = (float[])client.CallClient(Hud, where, arguments)!;
        client.ClickAt(point[0], point[1]);
        client.Step(2);
    }
}
