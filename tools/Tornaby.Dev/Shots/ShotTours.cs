using Tornaby.Dev.Pilot;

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
            client.WaitUntilLive(c => PassUpdatePanel(c) && c.ActiveScene == "MainMenu", "the landing");
        }),
        new("profile", client => Menu(client, "Player", "ProfileId")),
        new("news", client =>
        {
            Menu(client, "Player", "ProfileId");
            client.Click("Tab KEY_NEWS");
            client.WaitForLive("News 0");
        }),
        new("referral", client =>
        {
            Menu(client, "Player", "ProfileId");
            client.Click("Tab KEY_REFERRAL");
            client.WaitForLive("MyCode");
        }),
        new("settings", client => Menu(client, "SettingsButton", "LanguageDropDown")),
        new("change-name", client =>
        {
            Menu(client, "SettingsButton", "LanguageDropDown");
            client.Step(20);
            client.Click("Button KEY_CHANGE_NAME");
            client.WaitFor(client.Text("KEY_FREE_CHANGE"));
        }),
        new("credits", client =>
        {
            Menu(client, "SettingsButton", "LanguageDropDown");
            client.Step(20);
            client.Click("Button KEY_CREDITS");
            client.WaitFor(client.Text("KEY_CREDITS_TEXT"));
        }),
    ];

    /// <summary>Presses the "what's new" panel's button when it shows; true, for use inside a wait.</summary>
    public static bool PassUpdatePanel(PilotClient client)
    {
        if (client.IsVisible(client.Text("KEY_WHATS_NEW")))
        {
            client.Step(15);
            client.ClickText("KEY_DONE_OK");
        }

        return true;
    }

    // Signs in to the menu, then opens a popup by pressing a piece and waits for a piece of it.
    private static void Menu(PilotClient client, string press, string shows)
    {
        client.WaitFor(client.Text("KEY_ACCEPT"));
        client.Step(30);
        client.ClickText("KEY_ACCEPT");
        client.WaitUntilLive(c => PassUpdatePanel(c) && c.ActiveScene == "MainMenu" && c.IsVisible("PlayerName"), "the menu");
        client.Step(30);
        client.Click(press);
        client.WaitForLive(shows);
    }
}
