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
        new("widgets", client => OpenGallery(client)),
        new("widgets-open", client =>
        {
            OpenGallery(client);
            client.ClickText("KEY_GALLERY_TAB_LIST");
            client.Click("DropDown");
            client.Invoke("Tornaby.Client.Menus.Widgets.WidgetGallery", "ShowHintAndFocus");
        }),
    ];

    /// <summary>The widget gallery, reached from the landing once signed in.</summary>
    private static void OpenGallery(Tornaby.Dev.Pilot.PilotClient client)
    {
        client.WaitFor(client.Text("KEY_ACCEPT"));
        client.Step(30);
        client.ClickText("KEY_ACCEPT");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the landing");
        client.LoadScene("WidgetGallery");
        client.WaitUntil(c => c.ActiveScene == "WidgetGallery", 5f, "the gallery");
        client.Step(30);
    }
}
