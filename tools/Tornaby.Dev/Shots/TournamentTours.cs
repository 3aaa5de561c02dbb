/*
 * Builds the tournament tours. All but the button's go through Page, which stages experience,
 * opens the tournaments and waits for the page, after which one call brings up a pop-up or a
 * staged run.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The tournaments: the event button, the list of cards from the server, the join and rules pop-ups, and a run.</summary>
public static class TournamentTours
{
    private const string Tour = "Tornaby.Client.Tournaments.TournamentAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("tournament-button", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Tour, "StageExperience", 500);
            client.Step(10);
        }),
        new("tournament-list", client =>
        {
            Page(client);
            client.StepSeconds(0.5f);
        }),
        new("tournament-join", client =>
        {
            Page(client);
            client.CallClient(Tour, "Join", 0);
            client.StepSeconds(0.6f);
        }),
        new("tournament-rules", client =>
        {
            Page(client);
            client.CallClient(Tour, "Rules", 0);
            client.StepSeconds(0.6f);
        }),
        new("tournament-run", client =>
        {
            Page(client);
            // Takes the same steps as tournament-claim; only the staged numbers differ, 2 and 1
            // here against 4 and 3 there.
            client.CallClient(Tour, "StageRun", 2, 1);
            client.StepSeconds(0.8f);
        }),
        new("tournament-claim", client =>
        {
            Page(client);
            client.CallClient(Tour, "StageRun", 4, 3);
            client.StepSeconds(0.8f);
        }),
    ];

    private static void Page(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.CallClient(Tour, "StageExperience", 500);
        client.Step(5);
        client.CallClient(Tour, "Open");
        // Either state will do, as the pattern compares the result with both names; any other
        // state, or null, keeps the wait going.
        client.WaitUntilLive(c => (string)c.CallClient(Tour, "PageState")! is "AvailableTour" or "ActiveTour", "the tournament page");
        client.StepSeconds(0.8f);
    }
}
