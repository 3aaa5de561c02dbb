/*
 * Signs up a new player on the journey's own server, enters a bot battle and checks the player's
 * deck and one hit through two client automation classes. The hit is judged against the damage the
 * client states before the blow, so no hero's numbers are written here.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The roster in a real battle against the bot, from the main page's battle button, against a real server.</summary>
public sealed class RosterJourneyTests() : ServerJourney("roster")
{
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private const string Heroes = "Tornaby.Client.Heroes.Roster.HeroAutomation";
    private static readonly string[] RosterClasses = ["ThompsonMan", "Sniper", "Butcher", "PoliceCommon", "Gamboo",
        "Rodarur", "Davood", "Sasan", "Doctor", "Ghobad", "Vezodez",
        "Mechanic", "Robert", "Mahpeykar", "Boxer",
    ];

    [Fact]
    public void Roster_heroes_fight_by_their_own_rules_and_looks_and_hit_for_what_their_cards_say()
    {
        using var client = new PilotClient("roster battle");
        Journey.NewPlayerAtMenu(client, Server, Root);
        Journey.IntoBotArena(client);
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsMyTurn")!, 10f, "the first turn");
        client.StepSeconds(1f);

        // The starting deck holds roster heroes: each is played by its own class and shows its own figure.
        var classes = ((string)client.CallClient(Heroes, "Classes")!).Split(',');
        var own = classes.Take(3).ToArray();
        Assert.Contains(own, name => RosterClasses.Contains(name.Replace("+look", "", StringComparison.Ordinal)));
        // Here the heroes past the first three are checked too, so a roster hero without its own
        // figure fails the test wherever it stands in the list.
        Assert.All(classes.Where(name => RosterClasses.Contains(name.Replace("+look", "", StringComparison.Ordinal))), name => Assert.EndsWith("+look", name));

        // The suffix is stripped before matching, so "Sniper+look" counts as "Sniper". The
        // assertion on the same three names above guarantees a match, so the slot is 0 to 2 and
        // not -1.
        var slot = Array.FindIndex(own, name => RosterClasses.Contains(name.Replace("+look", "", StringComparison.Ordinal)));
        var expected = (float)client.CallClient(Heroes, "FirstHit", slot)!;
        // Must be read before the act, since the check below subtracts the expected hit from it.
        var before = (float)client.CallClient(Heroes, "EnemyHitPoints", 0)!;
        client.CallClient(Battle, "Act", slot, 0, 0);
        client.StepSeconds(2f);
        Assert.Equal(before - expected, (float)client.CallClient(Heroes, "EnemyHitPoints", 0)!);
        client.Shot("journey-roster-hit");
        client.AssertNoFaults();
    }
}
