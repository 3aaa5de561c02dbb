using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The tutorial's first battle as a new player meets it: the opening words, then the hand on the first card.</summary>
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
    ];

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
