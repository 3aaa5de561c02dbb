namespace Tornaby.Dev.Shots;

/// <summary>The event league: its story the first time, its main panel with the board, and the story again from there.</summary>
public static class LeagueTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("league-story", Story, PastTutorial: true),
        new("league-main", MainPanel, PastTutorial: true),
        new("league-story-entered", client =>
        {
            MainPanel(client);
            client.Click("LeagueStory");
            client.WaitForLive("LeagueStoryClose");
            client.StepSeconds(1.5f);
        }, PastTutorial: true),
    ];

    private static void Story(Pilot.PilotClient client)
    {
        client.WaitForLive("EventButton", 30f);
        client.Step(20);
        client.Click("EventButton");
        client.WaitForLive("LeagueEnter");
        client.StepSeconds(1.5f);
    }

    private static void MainPanel(Pilot.PilotClient client)
    {
        Story(client);
        client.Click("LeagueEnter");
        client.WaitForLive("LeagueRow", 20f);
        client.StepSeconds(3f);
    }
}
