/*
 * Drives a client to screens that reach outside the game, such as videos, sign-in and links. Tours
 * start on the main page or, through Settings, in the settings menu, and then open their screen by
 * a client call or a click. Where a screen depends on something that loads, the tour waits for the
 * client to report it before going on, since a fixed time could end too early.
 */
namespace Tornaby.Dev.Shots;

/// <summary>The platform's screens: the rewarded clip, the settings' links, the sign-in, the rating, the social pages and the other games.</summary>
public static class PlatformTours
{
    private const string Automation = "Tornaby.Client.PlatformAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("platform-video", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "RequestVideo", "BattleEndReward");
            // A video has to be loaded before it can play, so the request, this wait and the play
            // call keep their order and name the same placement.
            client.WaitUntilLive(c => (bool)c.CallClient(Automation, "VideoReady", "BattleEndReward")!, "a loaded video");
            client.CallClient(Automation, "PlayVideo", "BattleEndReward");
            client.StepSeconds(2.2f);
        }),
        new("platform-settings-links", client => Settings(client)),
        new("platform-achievements", client =>
        {
            Settings(client);
            client.CallClient("Tornaby.Client.Progression.Achievements.AchievementAutomation", "ShowSample");
            client.StepSeconds(1f);
        }),
        new("platform-signin", client =>
        {
            Settings(client);
            client.Click("Link Google");
            client.WaitForLive("SignInDialog");
            client.Step(30);
        }),
        new("platform-rate", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "OpenRateUs");
            client.WaitForLive("Button KEY_SEND");
            client.Step(20);
            // The stars are tapped only after the send button is live and 20 steps have passed, so
            // the tap meets an open box.
            client.Click("Star 4");
            client.StepSeconds(0.8f);
        }),
        new("platform-social", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "OpenSocial");
            client.Step(40);
        }),
        new("platform-link-not-opened", client =>
        {
            // The support page on a desktop without a browser: the box names the address and copies it.
            Settings(client);
            // Set before the click, because the click on Support is what tries to open the page
            // and so brings up the box.
            client.CallClient(Automation, "NoBrowser");
            client.Click("Support");
            client.WaitForLive(client.Text("KEY_COPY"));
            client.Step(30);
        }),
        new("platform-other-games", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "OpenOtherGames");
            // Visibility is tested first, so the client is not asked about the picture until the
            // first game is on screen.
            client.WaitUntilLive(c => c.IsVisible("Game 0") && (bool)c.CallClient(Automation, "OtherGamePictureShown")!, "the first game's picture");

            // Opened again once the picture is in, so the picture shows the opening burst under way.
            client.StepSeconds(1.5f);
            client.CallClient(Automation, "OpenOtherGames");
            client.StepSeconds(0.3f);
        }),
    ];

    private static void Settings(Pilot.PilotClient client)
    {
        ShotTours.MainMenu(client);
        client.Click("MenuToggle");
        // The menu gets 20 steps to open before its settings entry is clicked. The language list
        // being live is then the sign that the settings are there.
        client.Step(20);
        client.ClickText("KEY_SETTINGS");
        client.WaitForLive("LanguageDropDown");
        client.Step(20);
    }
}
