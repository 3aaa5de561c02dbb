/*
 * Boots a client on a fresh device folder, drives it from the first sign-in to the main page, then
 * opens and closes popups there with clicks and the back key. Its profile document is kept as text
 * before the client is disposed. A second client then boots from the same device folder, and the
 * two profiles are compared, so the snapshot has to be taken before the first block ends.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Into the main menu and around it, with the pointer and the back key, against a real server.</summary>
public sealed class MainMenuJourneyTests() : ServerJourney("menu")
{
    [Fact]
    public void SignIn_FillsTheLoadingBar_IntoTheMainPage_AndEscapeAsksToQuitOncePerPress()
    {
        var device = Path.Combine(Root, "device");
        string profile;
        // The block disposes the first client before the second one boots on the same device
        // folder; only the profile text outlives it.
        using (var client = new PilotClient("menu"))
        {
            client.Boot(device, Server.HostPort, Server.Fingerprint, "en");
            client.WaitForLive("Accept");
            client.Step(30);
            client.Click("Accept");

            // The loading scene shows its bar on the way in.
            var scenes = new List<string>();
            // Seen stands first because && stops at the first false: it has to run on every poll
            // to record the scenes, and the button is asked for only once the main menu is active.
            client.WaitUntilLive(c => Seen(c, scenes) && c.IsVisible("BattleButton"), "the main page");
            Assert.Contains("LoadingScreen", scenes);
            Assert.Equal("MainMenu", scenes[^1]);
            client.Step(30);
            client.Shot("journey-main-page");
            Assert.Equal("Main", client.MenuState());
            Assert.Contains("Lantern Quay", client.VisibleTexts);
            Assert.Contains(client.PlayerName(), client.VisibleTexts);

            // A popup over the page closes first; then Escape on the main page asks, the next press takes the
            // question away, and "No" does too.
            client.Click("MenuToggle");
            client.Step(20);
            client.ClickText("KEY_SETTINGS");
            client.Step(30);
            Assert.True(client.IsVisible(client.Text("KEY_CHANGE_NAME")));
            client.PressKey("Escape");
            client.Step(30);
            // One press closes the settings popup and nothing more: the quit question comes only
            // with the next press, when no popup is left to take it.
            Assert.False(client.IsVisible(client.Text("KEY_CHANGE_NAME")));
            Assert.False(client.MenuBoxOpen());
            Assert.False(client.IsVisible(client.Text("KEY_EXIT_GAME")));
            client.PressKey("Escape");
            client.WaitFor(client.Text("KEY_EXIT_GAME"));
            client.Step(20);
            client.Shot("journey-quit-question");
            client.PressKey("Escape");
            client.Step(20);
            Assert.False(client.IsVisible(client.Text("KEY_EXIT_GAME")));
            client.PressKey("Escape");
            client.WaitFor(client.Text("KEY_EXIT_GAME"));
            client.Step(20);
            client.ClickText("KEY_CANCEL_NO");
            client.Step(20);
            Assert.False(client.MenuBoxOpen());
            Assert.Equal("Main", client.MenuState());
            client.AssertNoFaults();
            profile = client.ProfileDocument();
        }

        using var again = new PilotClient("menu again", startUnixMilliseconds: PilotClient.DefaultStart + 60_000);
        again.Boot(device, Server.HostPort, Server.Fingerprint, "en");
        again.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page");
        Assert.Empty(ProfileComparison.Differences(Tornaby.Engine.Json.JSONObject.Parse(profile), Tornaby.Engine.Json.JSONObject.Parse(again.ProfileDocument()), 120));
        again.AssertNoFaults();
    }

    /// <summary>
    /// Adds the active scene only when it differs from the last entry, so polls that see A, A, B, B
    /// leave A, B. A scene that comes and goes between two polls is not recorded.
    /// </summary>
    private static bool Seen(PilotClient client, List<string> scenes)
    {
        var scene = client.ActiveScene;
        if (scenes.Count == 0 || scenes[^1] != scene)
        {
            scenes.Add(scene);
        }

        return scene == "MainMenu";
    }
}
