namespace Tornaby.Dev.Shots;

/// <summary>The quest menu, a skip's confirm box and the daily-gem pop-up, each reached with the pointer.</summary>
public static class QuestTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("quest-menu", client =>
        {
            Quests(client);
        }),
        new("quest-skip", client =>
        {
            Quests(client);
            client.Click("QuestSkip0");
            client.WaitFor(client.Text("KEY_QUEST_SKIP_TITLE"));
            client.Step(20);
        }),
        new("daily-gem", client =>
        {
            ShotTours.MainMenu(client);
            client.Click("DailyGemButton");
            client.WaitFor("DailyGemDay0");
            client.Step(30);
        }),
    ];

    private static void Quests(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.Click("QuestWidget");
        client.WaitFor("QuestSlot0");
        client.StepSeconds(1.5f);
    }
}
