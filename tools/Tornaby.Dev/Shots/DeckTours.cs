using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The deck page: the list, the slots with their heroes, the cards; and choosing a slot.</summary>
public static class DeckTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("deck", client =>
        {
            ShotTours.MainMenu(client);
            client.OpenDeck();
            client.StepSeconds(0.5f);
        }),
        new("deck-choose", client =>
        {
            ShotTours.MainMenu(client);
            client.OpenDeck();
            client.Click("ActorHead Shahin");
            client.StepSeconds(0.4f);
            client.Click("DeckChooseButton");
            client.StepSeconds(0.4f);
        }),
    ];
}
