using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The tutorial as a new player meets it: the opening words, the hand on the first card, the chest and deck lessons, the mana panel.</summary>
public static class TutorialTours
{
    public static readonly ShotTour[] All =
    [
        new("tutorial-1-intro", client => Intro(client), PlaysTutorial: true),
        new("tutorial-1-hand", client =>
        {
            Intro(client);
            client.ClickAt(960, 540);
            client.WaitUntilLive(Hand, "the hand on the first card");
        }, PlaysTutorial: true),
        new("tutorial-2-chest", client =>
        {
            FirstBattle(client);
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "ChestSlot"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-2-deck", client =>
        {
            FirstBattle(client);
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckPlayButton"));
            client.StepSeconds(0.6f);
        }, PlaysTutorial: true),
        new("tutorial-3-mana", client =>
        {
            FirstBattle(client);
            TutorialPilot.PlayMenu(client, "");
            client.WaitUntilLive(c => c.IsVisible(c.Text("KEY_TUT_HINT11")), "the mana lesson", 30);
            client.StepSeconds(0.8f);
        }, PlaysTutorial: true),
    ];

    private static bool HandOn(PilotClient client, string name) =>
        Hand(client) && ((string)client.CallClient(TutorialPilot.Automation, "HandTarget")!).Contains(name, StringComparison.Ordinal);

    /// <summary>Past the opening and the first battle, as the hand leads, to the menu's first lesson.</summary>
    private static void FirstBattle(PilotClient client)
    {
        Intro(client);
        client.ClickAt(960, 540);
        client.WaitUntilLive(Hand, "the hand on the first card");
        TutorialPilot.PlayBattle(client, "");
    }

    private static bool Hand(PilotClient client) => (bool)client.CallClient(TutorialPilot.Automation, "HandShown")!;

    private static void Intro(PilotClient client)
    {
        client.WaitForLive(client.Text("KEY_ACCEPT"));
        client.Step(30);
        client.ClickText("KEY_ACCEPT");
        client.WaitUntilLive(c => c.ActiveScene == "Arena_1_TutIntro" && ((string)c.CallClient(TutorialPilot.Automation, "Line")!).Length > 0, "the first words", 30);
        client.StepSeconds(0.6f);
    }
}
