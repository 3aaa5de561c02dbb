namespace Tornaby.Dev.Shots;

/// <summary>Every screen, popup and hero that `./dev shots` photographs, in the order a player meets them.</summary>
public static class ShotTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("language-menu", client => client.WaitFor(client.Text("KEY_CHOOSE_LANGUAGE")), ChoosesLanguage: false),
        new("terms", client => client.WaitFor(client.Text("KEY_ACCEPT"))),
        new("main-menu", client => MainMenu(client)),
        new("main-menu-quit", client =>
        {
            MainMenu(client);
            client.PressKey("Escape");
            client.WaitFor(client.Text("KEY_EXIT_GAME"));
        }),
        .. BattleTours.All,
    ];

    /// <summary>Accepts the terms and waits until the main page stands, its pages done sliding.</summary>
    public static void MainMenu(Pilot.PilotClient client)
    {
        client.WaitFor(client.Text("KEY_ACCEPT"));
        client.Step(30);
        client.ClickText("KEY_ACCEPT");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page");
        client.Step(30);
    }
}
