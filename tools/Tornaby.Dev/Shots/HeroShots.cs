using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The roster's pictures: all heroes side by side, then each hero in the middle of each ability.</summary>
public static class HeroShots
{
    private const string Automation = "Tornaby.Client.Heroes.Roster.HeroAutomation";
    private const string Showcase = "HeroShowcase";

    private static readonly string[] Heroes = ["Changiz", "Shahin", "Shaboon", "Taghi", "Kambiz", "Mechanic", "Robert", "Mahpeykar", "Boxer"];

    public static IEnumerable<ShotTour> All
    {
        get
        {
            yield return new ShotTour("heroes", client =>
            {
                client.CallClient(Automation, "ShowRoster");
                client.WaitUntil(c => c.ActiveScene == Showcase, what: "the roster");
                client.Step(40);
            });
            foreach (var hero in Heroes)
            {
                for (var ability = 1; ability <= 3; ability++)
                {
                    var shown = ability;
                    yield return new ShotTour($"hero-{hero}-{shown}", client => Ability(client, hero, shown));
                }
            }
        }
    }

    // The ability starts 0.6 s into the scene; the picture is taken half a second after this.
    private static void Ability(PilotClient client, string hero, int ability)
    {
        client.CallClient(Automation, "ShowAbility", hero, ability);
        client.WaitUntil(c => c.ActiveScene == Showcase, what: $"{hero} using ability {ability}");
        client.Step(40);
    }
}
