namespace Tornaby.Dev.Shots;

/// <summary>Every screen, popup and hero that `./dev shots` photographs, in the order a player meets them.</summary>
public static class ShotTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("start-screen", client => client.WaitUntil(c => c.ActiveScene == "ConnectionScreen", what: "the start screen")),
        new("offline-landing", client =>
        {
            client.WaitFor("Accept");
            client.Step(30);
            client.Click("Accept");
            client.WaitUntil(c => c.ActiveScene == "MainMenu", what: "the landing");
        }),
    ];
}
