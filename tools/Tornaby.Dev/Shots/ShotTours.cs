namespace Tornaby.Dev.Shots;

/// <summary>Every screen, popup and hero that `./dev shots` photographs, in the order a player meets them.</summary>
public static class ShotTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("language-menu", client => client.WaitFor(client.Text("KEY_CHOOSE_LANGUAGE")), ChoosesLanguage: false),
        new("terms", client => client.WaitFor(client.Text("KEY_ACCEPT"))),
        new("main-menu", client => MainMenu(client)),
        new("main-menu-dropdown", client =>
        {
            MainMenu(client);
            client.Click("MenuToggle");
            client.WaitFor(client.Text("KEY_SETTINGS"));
        }),
        new("main-menu-quit", client =>
        {
            MainMenu(client);
            client.PressKey("Escape");
            client.WaitFor(client.Text("KEY_EXIT_GAME"));
        }),
        new("main-menu-quit-toast", client =>
        {
            // A toast already on show moves clear of the box that opens under it.
            MainMenu(client);
            client.CallClient("Tornaby.Client.Menus.Pages.PagesAutomation", "ShowToast", "KEY_COMING_SOON");
            client.Step(3);
            client.PressKey("Escape");
            client.WaitFor(client.Text("KEY_EXIT_GAME"));
            client.Step(20);
        }),
        .. BattleTours.All,
        .. StoreTours.All,
        .. EntryTours.All,
        .. MatchTours.All,
        .. HudTours.All,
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
        new("report", client =>
        {
            MainMenu(client);
            client.CallClient("Tornaby.Client.Menus.Pages.PagesAutomation", "OpenReport", "ABCDEFGHJ", "Rustam");
            client.WaitFor(client.Text("KEY_SEND_REPORT"));
        }),
        new("settings", client => Settings(client)),
        new("change-name", client =>
        {
            Settings(client);
            client.Click("Button KEY_CHANGE_NAME");
            client.WaitFor(client.Text("KEY_FREE_CHANGE"));
        }),
        new("change-name-refused", client =>
        {
            Settings(client);
            client.Click("Button KEY_CHANGE_NAME");
            client.WaitFor(client.Text("KEY_FREE_CHANGE"));
            client.Click("NameSubmit");
            client.Step(30);
        }),
        new("credits", client =>
        {
            Settings(client);
            client.Click("Button KEY_CREDITS");
            client.WaitFor(client.Text("KEY_CREDITS_TEXT"));
        }),
        new("update-panel", client =>
        {
            MainMenu(client);
            client.CallClient("Tornaby.Client.Menus.Pages.PagesAutomation", "ShowVersionPanel");
            client.WaitFor(client.Text("KEY_WHATS_NEW"));
        }),
        new("widgets", client => OpenGallery(client)),
        new("widgets-open", client =>
        {
            OpenGallery(client);
            client.ClickText("KEY_GALLERY_TAB_LIST");
            client.Click("DropDown");
            client.Invoke("Tornaby.Client.Menus.Widgets.Gallery.WidgetGallery", "ShowHintAndFocus");
        }),
        .. HeroShots.All,
        .. ChestTours.All,
        .. DeckTours.All,
        .. UpgradeTours.All,
        .. QuestTours.All,
        .. LeagueTours.All,
        .. ClanTours.All,
        .. ClanLeadTours.All,
        .. FriendlyTours.All,
        .. WarTours.All,
        .. PastWarTours.All,
        .. ShopTours.All,
        .. OfferTours.All,
        .. InventoryTours.All,
        .. SkinTours.All,
        .. SkinSaleTours.All,
        .. RoadTours.All,
        .. PassTours.All,
        .. TournamentTours.All,
        .. LeaderboardTours.All,
        .. PlatformTours.All,
        .. TutorialTours.All,
        .. MenuTours.All,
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

    /// <summary>
    /// Presses a piece until what it opens shows: on a machine busy with other work the first press may land
    /// while the main page still settles, and the pop-up never comes.
    /// </summary>
    public static void PressFor(Pilot.PilotClient client, string press, string shows)
    {
        for (var attempt = 1; ; attempt++)
        {
            client.Click(press);
            try
            {
                client.WaitForLive(shows, attempt < 3 ? 10f : 30f);
                return;
            }
            catch (Pilot.PilotException) when (attempt < 3 && !client.IsVisible(shows))
            {
                client.Step(30);
            }
        }
    }

    // The main page, then a popup opened by pressing a piece, waiting for a piece of it.
    private static void Menu(Pilot.PilotClient client, string press, string shows)
    {
        MainMenu(client);
        client.Click(press);
        client.WaitForLive(shows);
    }

    // The settings, through the top-right menu.
    private static void Settings(Pilot.PilotClient client)
    {
        MainMenu(client);
        client.Click("MenuToggle");
        client.Step(20);
        client.ClickText("KEY_SETTINGS");
        client.WaitForLive("LanguageDropDown");
        client.Step(20);
    }

    /// <summary>The widget gallery, a scene of its own that no button reaches.</summary>
    private static void OpenGallery(Pilot.PilotClient client)
    {
        MainMenu(client);
        client.LoadScene("WidgetGallery");
        client.WaitUntil(c => c.ActiveScene == "WidgetGallery", 5f, "the gallery");
        client.Step(30);
    }
}
