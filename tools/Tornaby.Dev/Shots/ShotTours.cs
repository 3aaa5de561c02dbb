namespace Tornaby.Dev.Shots;

/// <summary>Every screen, popup and hero that `./dev shots` photographs, in the order a player meets them.</summary>
public static class ShotTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("language-menu", client => client.WaitFor(client.Text("KEY_CHOOSE_LANGUAGE")), ChoosesLanguage: false),
        new("terms", client => client.WaitFor(client.Text("KEY_ACCEPT"))),
        new("signed-in", client =>
        {
            client.WaitFor(client.Text("KEY_ACCEPT"));
            client.Step(30);
            client.ClickText("KEY_ACCEPT");
            client.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the landing");
        }),
        .. BattleTours.All,
    ];
}
