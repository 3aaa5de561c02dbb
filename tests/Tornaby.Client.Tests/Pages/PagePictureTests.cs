/*
 * Opens each menu popup by name in English and Persian, steps the frames, saves a picture and
 * fails if Strict has recorded a fault. The theory data supplies the names, the test builds the
 * scene around them, and Open maps a name to the calls and canned answers that bring that popup
 * up. Profile, preferences and the notification manager's MenuState are shared state, so each case
 * prepares what it needs before opening.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Download;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Notifications;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Pages.Updates;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests;

/// <summary>Every popup of the menu's pages drawn in English and Persian, offline, without content faults.</summary>
[Collection("World")]
public sealed class PagePictureTests : IDisposable
{
    public PagePictureTests() => World.Reset();

    public void Dispose()
    {
        // MenuState is static and the banner case replaces it. Without this line its fixed "Main"
        // would carry over into later tests, so the rule based on the active scene is put back.
        InGameNotificationManager.MenuState = () => Scenes.ActiveName == "MainMenu" ? "Main" : null;
        World.Reset();
    }

    /// <summary>
    /// Eleven names in two languages give 22 cases.
    /// </summary>
    public static TheoryData<string, Language> Popups()
    {
        var data = new TheoryData<string, Language>();
        // Each name needs a branch in Open, except "balance", which is handled by the default
        // branch. A misspelled name would therefore draw the balance panel instead of failing.
        foreach (var name in new[] { "profile", "news", "referral", "settings", "change-name", "credits", "report", "banner", "version", "balance", "new-hero" })
        {
            data.Add(name, Language.EN);
            data.Add(name, Language.FA);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_draws_in_both_languages_without_faults(string name, Language language)
    {
        using var storage = new StorageScope();
        using var scope = new LanguageScope(language);
        PageFixture.SignedIn();
        new SceneObject("camera").AddComponent<Camera>();
        Kit.Ui.Screen("Backdrop", Kit.Ui.Backdrop("kit/harbour-dusk"));
        // The menu screen is handed to MenuPopups before Open runs, because the popups are opened
        // through MenuPopups afterwards.
        MenuPopups.PlaceInMenu(Kit.Ui.Screen("Menu"));
        Open(name);
        // Forty frames pass before drawing, so the picture shows the popup after its first frames
        // have run, not at the moment of opening.
        Frames.Step(40);

        using var bitmap = Frames.Render(1920, 1080);
        Frames.Save(bitmap, $"pages-{name}-{language}");
        // The picture is saved before this check, so a failing case still leaves an image to look
        // at, and the message lists the recorded faults.
        Assert.True(Strict.Faults.Count == 0, string.Join("\n", Strict.Faults));
    }

    private static void Open(string name)
    {
        switch (name)
        {
            case "profile":
                // The answer goes straight to the loaded handler, under the signed-in player's own
                // id.
                MenuPopups.OpenProfile("").Profile.OnProfileLoaded(PageFixture.Stat(PlayerProfile.HID, "Nima"));
                break;
            case "news":
                var window = MenuPopups.OpenProfile("", ProfileTab.News);
                window.News.OnNewsLoaded(PageFixture.News());
                break;
            case "referral":
                MenuPopups.OpenProfile("", ProfileTab.Referral).Referral.OnLoaded(PageFixture.Referral(PlayerProfile.HID));
                break;
            case "settings":
                MenuPopups.OpenSettings();
                break;
            case "change-name":
                // SignedIn leaves this count at 0, so the panel is drawn here for a player who has
                // already changed name once.
                PlayerProfile.ChangeNameCount = 1;
                MenuPopups.OpenChangeName(forced: false);
                break;
            case "credits":
                MenuPopups.OpenCredits();
                break;
            case "report":
                ProfileReportPanel.Open("ABCDEFGHJ", "Rustam");
                break;
            case "banner":
                // Reports the main menu whatever scene is active; Dispose undoes it.
                InGameNotificationManager.MenuState = () => "Main";
                InGameNotificationManager.Instance.OnInGameNotification(new InGameNotification
                {
                    category = InGameNotification.InGameNotificationCategory.battle,
                    title = "Friendly battle",
                    message = "Rustam wants to fight you at Lantern Quay.",
                    duration = 30,
                    receivedTime = Clock.Now,
                });
                break;
            case "version":
                // With the marker deleted, the check finds no recorded version. The balance and
                // new-hero cases write 1 here instead, so that their own panel data decides what
                // opens.
                Preferences.Default.DeleteKey(UpdatePanelManager.VersionMarker);
                UpdatePanelManager.CheckUpdatePanels(() => { });
                break;
            case "new-hero":
                HeroTextTable.PopulateActorInfos();
                Preferences.Default.SetInt(UpdatePanelManager.VersionMarker, 1);
                Tornaby.Client.GameData.InformationAsset.Instance.SetUpdatePanelData(PageFixture.NewHero(0));
                // The seen marker is cleared under the hero's name here, while the balance case
                // clears it under the uniqueID of its data. A marker left in place would count the
                // panel as already seen.
                Preferences.Default.DeleteKey("Changiz" + UpdatePanelManager.SeenSuffix);
                UpdatePanelManager.CheckUpdatePanels(() => { });
                break;
            default:
                Preferences.Default.SetInt(UpdatePanelManager.VersionMarker, 1);
                Tornaby.Client.GameData.InformationAsset.Instance.SetUpdatePanelData(PageFixture.Balance("balance-1"));
                Preferences.Default.DeleteKey("balance-1" + UpdatePanelManager.SeenSuffix);
                UpdatePanelManager.CheckUpdatePanels(() => { });
                break;
        }
    }
}
