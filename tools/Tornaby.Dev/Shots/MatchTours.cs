/*
 * Stages hero drafts, battle lists and a replay from prepared ShotSamples data instead of real
 * matches. Draft tours load an arena through Arena and hand a sample to DraftAutomation. The list
 * and replay tours start at the main menu and go through HistoryAutomation, and the two lists are
 * filled only after the client has had its answer.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The pick screens, the battle lists and the replay controls.</summary>
public static class MatchTours
{
    private const string Draft = "Tornaby.Client.Battle.Draft.DraftAutomation";
    private const string History = "Tornaby.Client.Menus.History.HistoryAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("draft-pick", client =>
        {
            Arena(client);
            client.CallClient(Draft, "ShowDraft", ShotSamples.Draft);
            client.StepSeconds(1.5f);
        }),
        new("draft-strict-bans", client =>
        {
            Arena(client);
            client.CallClient(Draft, "ShowDraft", ShotSamples.StrictDraft);
            client.StepSeconds(1.5f);
        }),
        new("draft-random", client =>
        {
            Arena(client);
            client.CallClient(Draft, "ShowDraft", ShotSamples.RandomDraft);
            // Runs longer than the other drafts, 3.6 seconds against 1.5, so this draft is caught
            // at a later moment.
            client.StepSeconds(3.6f);
        }),
        new("history-list", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(History, "OpenHistory");
            // A negative count means no answer yet. Zero ends the wait too, so an empty history
            // counts as answered; filling comes after, so that a late answer does not replace the
            // sample rows.
            client.WaitUntilLive(c => (int)c.CallClient(History, "HistoryRows")! >= 0, "the history's answer");
            // The sample is built with the signed-in player's own id, whereas the TV list uses a
            // made-up one.
            client.CallClient(History, "FillHistory", ShotSamples.Battles((string)client.CallClient("Tornaby.Client.GameData.Profile.ProfileAutomation", "Hid")!));
            client.StepSeconds(0.8f);
        }),
        new("history-tv", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(History, "OpenTv");
            client.WaitUntilLive(c => (int)c.CallClient(History, "TvRows")! >= 0, "the TV list's answer");
            client.CallClient(History, "FillTv", ShotSamples.Battles("SOMEONE"));
            client.StepSeconds(0.8f);
        }),
        new("replay-hud", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(History, "PlayReplay", ShotSamples.Replay, "A");
            // Matches on the prefix, since the replay decides which arena is loaded: Arena_1 and
            // Arena_12 both end the wait, MainMenu does not.
            client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the replay's arena");
            client.WaitFor("ReplayControls");
            client.StepSeconds(2f);
        }),
    ];

    // An arena that waits for the server's opening, which the sample then stands in for.
    private static void Arena(PilotClient client)
    {
        ShotTours.MainMenu(client);
        // The scene is loaded directly, without starting a battle, which leaves the draft to the
        // sample.
        client.LoadScene("Arena_1");
        client.WaitUntilLive(c => c.ActiveScene == "Arena_1", "the arena");
        client.Step(10);
    }
}
