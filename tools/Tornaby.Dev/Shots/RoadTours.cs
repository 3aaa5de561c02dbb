/*
 * Stages trophies or gifts in a client and pictures the trophy road, the arena-upgrade screen and
 * the rewards menu. Road is the usual way onto the trophy road: main page, optional staging,
 * trophies, then a press on the arena banner and a wait for the "Arena" state. Tours of the road
 * then let it run for four seconds before they drag or tap, while the others stay with what their
 * staging brings up. The server's rewards code is used for one thing, building the boost document.
 */
using Tornaby.Server.Rewards;

namespace Tornaby.Dev.Shots;

/// <summary>The trophy road, its card choice, an arena page's details, the arena-upgrade screen and the rewards menu.</summary>
public static class RoadTours
{
    private const string Automation = "Tornaby.Client.Progression.RoadAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("road-popup", client =>
        {
            ShotTours.MainMenu(client);
            // Trophies are staged but the banner is not pressed, so the picture shows what the
            // client brings up on the main page.
            client.CallClient(Automation, "StageTrophies", 130, 130);
            client.Step(30);
        }),
        new("road", client =>
        {
            Road(client, 130, 130);
            client.StepSeconds(4f);
        }),
        new("road-announcers", client =>
        {
            // Labels for a new mode and a league among the rewards: no card behind them, no tick, nothing to tap.
            Road(client, 130, 130, () => client.CallClient(Automation, "StageAnnouncers"));
            client.StepSeconds(4f);
            // The pointer goes from x 1700 to x 600 at one height, 1100 to the left, which brings
            // rewards further along the road into view.
            client.Drag(1700, 500, 600, 500, 30);
            client.StepSeconds(1.5f);
        }),
        new("road-hero", client =>
        {
            // A hero reward: the hero's own figure stands on its card.
            Road(client, 130, 130);
            client.StepSeconds(4f);
            client.Drag(1700, 500, 700, 500, 30);
            client.StepSeconds(1.5f);
        }),
        new("road-earlier-first", client =>
        {
            // A later reward tapped while an earlier one waits: the road says to claim that one first.
            Road(client, 130, 130);
            client.StepSeconds(4f);
            client.Click("Road 20");
            client.StepSeconds(0.5f);
        }),
        new("road-vip", client =>
        {
            ShotTours.MainMenu(client);
            // Staged before the trophies and before the road opens, in the same order Road keeps
            // for its stage action.
            client.CallClient(Automation, "StageSubscription");
            client.CallClient(Automation, "StageTrophies", 520, 520);
            client.Step(5);
            client.Click("ArenaBanner");
            client.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road");
            client.StepSeconds(4f);
            client.Drag(1500, 500, 400, 500, 20);
            client.StepSeconds(1.5f);
        }),
        new("road-arena-page", client =>
        {
            Road(client, 330, 330);
            client.StepSeconds(4f);
            client.WaitFor("ArenaPage 0");
            client.Click("ArenaDetails");
            client.Step(10);
        }),
        new("road-card-choice", client =>
        {
            Road(client, 45, 45);
            client.StepSeconds(4f);
            // Rewards are tapped in rising order, -3, -1, 20, 40, because the road turns down a
            // later one while an earlier one waits, as "road-earlier-first" shows. Each tap gets
            // 1.5 seconds before the next, and the last gets 2.5.
            client.Click("Road -3");
            client.StepSeconds(1.5f);
            client.Click("Road -1");
            client.StepSeconds(1.5f);
            client.Click("Road 20");
            client.StepSeconds(1.5f);
            client.Click("Road 40");
            client.StepSeconds(2.5f);
        }),
        new("rewards", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Progression.Rewards.Menu.RewardAutomation", "StageGift");
            client.StepSeconds(1.5f);
            client.Click("RewardCard0");
            client.StepSeconds(0.6f);
        }),
        new("rewards-boost", client =>
        {
            ShotTours.MainMenu(client);
            // The document is built by the server's own code and handed over as JSON text, so the
            // client reads the form the server makes.
            client.CallClient("Tornaby.Client.Progression.Rewards.Menu.RewardAutomation", "StageDocument", BoostEvent.Document("picture-boost").ToJsonString());
            client.StepSeconds(1.5f);
        }),
        new("rewards-skin-card", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Progression.Rewards.Menu.RewardAutomation", "StageSkinGift");
            client.StepSeconds(1.5f);
        }),
        new("rewards-skin", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Progression.Rewards.Menu.RewardAutomation", "StageSkinGift");
            client.StepSeconds(1.5f);
            client.Click("RewardCard0");
            // Opening the card leads to another screen, so the wait is on the client's state and
            // the 2.5 seconds count from its arrival.
            client.WaitUntilLive(c => c.MenuState() == "NewHero", "the new skin");
            client.StepSeconds(2.5f);
        }),
        new("arena-upgrade", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "StageArenaUpgrade");
            client.StepSeconds(2.5f);
        }),
    ];

    /// <summary>
    /// The stage action runs on the main page, before the trophies are set and the road opens, so
    /// the road is built with it in place. It takes no client, so a caller captures its own; null
    /// means nothing more to stage. The trophies and the best count are passed separately, though
    /// the tours here give both the same value.
    /// </summary>
    private static void Road(Pilot.PilotClient client, int trophies, int best, Action? stage = null)
    {
        ShotTours.MainMenu(client);
        stage?.Invoke();
        client.CallClient(Automation, "StageTrophies", trophies, best);
        client.Step(5);
        client.Click("ArenaBanner");
        client.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road");
    }
}
