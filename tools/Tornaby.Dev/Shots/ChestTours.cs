namespace Tornaby.Dev.Shots;

/// <summary>The chest screens: the slots with the starter chest, its pop-up, an opening on the card page and its video card.</summary>
public static class ChestTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("chest-popup", client =>
        {
            ShotTours.MainMenu(client);
            ShotTours.PressFor(client, "ChestSlot0", "Button KEY_CHEST_OPEN_NOW");
            client.Step(20);
        }),
        new("chest-opening", client =>
        {
            Opening(client);
            client.StepSeconds(0.7f);
        }),
        new("chest-cards", client =>
        {
            client.CallClient(VideoAutomation, "VideoCards", 0);
            Opening(client);
            client.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the dealt cards");
            client.StepSeconds(1.5f);
            client.Click("ChestCard0");
            client.StepSeconds(1f);
        }),
        new("chest-queue", client =>
        {
            // A subscriber's pop-up for a locked chest while another unlocks: it offers the queue.
            ShotTours.MainMenu(client);
            client.CallClient(VideoAutomation, "StageQueue", false);
            client.Step(10);
            ShotTours.PressFor(client, "ChestSlot1", "Button KEY_CHEST_QUEUE");
            client.Step(20);
        }),
        new("chest-queued", client =>
        {
            // The slots: the chest unlocking, a locked one lit to invite the queue, and one queued.
            ShotTours.MainMenu(client);
            client.CallClient(VideoAutomation, "StageQueue", true);
            client.Step(20);
        }),
        new("chest-video-card", client => VideoCard(client, 0.45f)),
        new("chest-video-offer", client => VideoCard(client, 2.6f)),
    ];

    private const string VideoAutomation = "Tornaby.Client.Progression.Chests.Screens.ChestAutomation";

    // The first pick turns up the video card; its offer follows a second later.
    private static void VideoCard(Pilot.PilotClient client, float seconds)
    {
        client.CallClient(VideoAutomation, "VideoCards", 1);
        Opening(client);
        client.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the dealt cards");
        client.StepSeconds(1.5f);
        client.Click("ChestCard0");
        client.StepSeconds(seconds);
    }

    private static void Opening(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        ShotTours.PressFor(client, "ChestSlot0", "Button KEY_CHEST_OPEN_NOW");
        client.Step(20);
        client.Click("Button KEY_CHEST_OPEN_NOW");
        client.Step(5);
    }
}
