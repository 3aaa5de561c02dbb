/*
 * Shows the leaderboards, one tour for each board. Open brings up the main menu, opens the boards
 * through LeaderboardAutomation and returns once they are loaded; the other tours then switch tabs
 * by control name.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The leaderboards from the top-right menu: the local and global player boards, the hunters and the clans.</summary>
public static class LeaderboardTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("leaderboard-players", client => Open(client)),
        new("leaderboard-global", client =>
        {
            Open(client);
            client.Click("Tab KEY_GLOBAL");
            // This board's content is waited for after the tab click, since Open's loading check
            // ran before the tab was chosen.
            client.WaitForLive("ignoredSeason");
            client.StepSeconds(0.5f);
        }),
        new("leaderboard-killers", client =>
        {
            Open(client);
            client.Click("Tab KEY_LB_KILLERS");
            client.StepSeconds(0.5f);
        }),
        new("leaderboard-clans", client =>
        {
            Open(client);
            client.Click("Tab KEY_LB_CLANS");
            client.WaitForLive("BoardRow");
            client.StepSeconds(0.5f);
        }),
    ];

    private static void Open(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.CallClient("Tornaby.Client.Leaderboards.LeaderboardAutomation", "Open");
        client.WaitUntilLive(c => (bool)c.CallClient("Tornaby.Client.Leaderboards.LeaderboardAutomation", "Loaded")!, "the boards", 15);
        // The condition is negated: it holds at once when no banner is up, and otherwise keeps the
        // banner out of the picture.
        client.WaitUntilLive(c => !c.IsVisible("NotificationBanner"), "the notice banner gone", 20f);
        client.StepSeconds(0.6f);
    }
}
