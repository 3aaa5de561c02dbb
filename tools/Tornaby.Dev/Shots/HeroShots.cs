using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The roster's pictures: all heroes side by side, then each hero in the middle of each ability.</summary>
public static class HeroShots
{
    private const string Automation = "Tornaby.Client.Heroes.Roster.HeroAutomation";
    private const string Showcase = "HeroShowcase";

    private static readonly string[] Heroes =
    [
        "Changiz",
        "Shahin",
        "Shaboon",
        "Taghi",
        "Kambiz",
        "Rodarur",
        "Davood",
        "Sasan",
        "Doctor",
        "Ghobad",
        "Vezodez",
        "Esi",
        "Dozd",
        "Parastar",
        "ZezOvuv",
        "Ghabrkan",
        "Sharare",
        "Mechanic",
        "Robert",
        "Afsoon",
        "Comiser",
        "Samurai",
        "Zinat",
        "Gambler",
        "Bijan",
        "Swat",
        "ChenLi",
        "Mahpeykar",
        "Boxer",
        "Sahara",
        "PinHead",
        "Pirate",
        "Gypsy",
        "Jasem",
        "Zombie",
    ];

    // Abilities whose blow lands late in their clip: taken later, so that the picture shows the blow and not the
    // wind-up, in frames.
    private static readonly Dictionary<(string Hero, int Ability), int> Later = new()
    {
        [("Shahin", 3)] = 30,
        [("Zinat", 3)] = 30,
        [("Samurai", 3)] = 30,
    };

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
                    yield return new ShotTour($"hero-{hero}-{shown}", client => Ability(client, hero, shown, 1));
                }
            }

            // What grows with repeats: the fourth shot in a row is a headshot, the third blow carries the streak.
            yield return new ShotTour("hero-Shahin-headshot", client => Ability(client, "Shahin", 1, 4));
            yield return new ShotTour("hero-Kambiz-streak", client => Ability(client, "Kambiz", 1, 3));

            // A second scorpion on the same enemy: her companion stands at her feet; a second cover from the pose.
            yield return new ShotTour("hero-Sahara-scorpions", client => Ability(client, "Sahara", 2, 2));
            yield return new ShotTour("hero-Shahin-cover-again", client => Ability(client, "Shahin", 2, 2));
        }
    }

    // The first use starts 0.6 s into the scene and each further one 1.2 s later; the picture is taken half
    // a second after this.
    private static void Ability(PilotClient client, string hero, int ability, int times)
    {
        client.CallClient(Automation, "ShowAbility", hero, ability, times);
        client.WaitUntil(c => c.ActiveScene == Showcase, what: $"{hero} using ability {ability}");
        client.Step(40 + (82 * (times - 1)) + Later.GetValueOrDefault((hero, ability)));
    }
}
