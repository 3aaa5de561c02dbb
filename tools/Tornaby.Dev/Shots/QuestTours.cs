/*
 * Brings a client to the quest menu and the daily-gem pop-up, with a boost staged where the
 * picture needs one. Quests goes from the main page to the open menu in one call. Tours with a
 * boost call MainMenu and OpenQuests themselves, so that StageBoost can run between the two and
 * the menu opens with the boost in place.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The quest menu, a skip's confirm box, a boost's chest series and its information, a claim's quest points flying to the bar (plain and boosted), and the daily-gem pop-up, each reached with the pointer.</summary>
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
        new("quest-boost", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Progression.Quests.QuestAutomation", "StageBoost");
            OpenQuests(client);
            // The boost's information button belongs to what this click opens, so waiting for it
            // shows that the chest series is up.
            client.Click("QuestChest");
            client.WaitFor("BoostInfo");
            client.StepSeconds(0.6f);
        }),
        new("quest-boost-info", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Progression.Quests.QuestAutomation", "StageBoost");
            OpenQuests(client);
            client.Click("QuestChest");
            client.WaitFor("BoostInfo");
            client.StepSeconds(0.6f);
            // The same button that served as the sign of arrival is now pressed, and the
            // description's text is the sign that its information opened.
            client.Click("BoostInfo");
            client.WaitFor(client.Text("KEY_QUEST_POINT_BOOST_DESCRIPTION"));
            client.StepSeconds(0.6f);
        }),
        new("quest-points", client =>
        {
            Quests(client);
            client.CallClient("Tornaby.Client.Progression.Quests.QuestAutomation", "StagePointsEffect");
            // Kept short to catch the points in flight. The runner adds 30 steps before the
            // picture, so a longer time here shows a later moment of the flight.
            client.StepSeconds(0.3f);
        }),
        new("quest-points-boost", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient("Tornaby.Client.Progression.Quests.QuestAutomation", "StageBoost");
            OpenQuests(client);
            client.CallClient("Tornaby.Client.Progression.Quests.QuestAutomation", "StagePointsEffect");
            client.StepSeconds(0.35f);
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
        OpenQuests(client);
    }

    private static void OpenQuests(Pilot.PilotClient client)
    {
        client.Click("QuestWidget");
        // The first quest slot stands for the whole menu having opened; the 1.5 seconds after it
        // let the menu settle before a tour clicks in it.
        client.WaitFor("QuestSlot0");
        client.StepSeconds(1.5f);
    }
}
