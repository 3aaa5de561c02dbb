namespace Tornaby.Dev.Shots;

/// <summary>The chest screens: the slots with the starter chest, its pop-up, and an opening on the card page.</summary>
public static class ChestTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("chest-popup", client =>
        {
            ShotTours.MainMenu(client);
            client.Click("ChestSlot0");
            client.WaitForLive("Button KEY_CHEST_OPEN_NOW");
            client.Step(20);
        }),
        new("chest-opening", client =>
        {
            Opening(client);
            client.StepSeconds(0.7f);
        }),
        new("chest-cards", client =>
        {
            Opening(client);
            client.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the dealt cards");
            client.StepSeconds(1.5f);
            client.Click("ChestCard0");
            client.StepSeconds(1f);
        }),
    ];

    private static void Opening(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.Click("ChestSlot0");
        client.WaitForLive("Button KEY_CHEST_OPEN_NOW");
        client.Step(20);
        client.Click("Button KEY_CHEST_OPEN_NOW");
        client.Step(5);
    }
}
