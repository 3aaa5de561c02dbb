using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Menus.Pages.Notifications;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Pages.Referral;
using Tornaby.Client.Menus.Pages.Settings;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Pages;

/// <summary>
/// The ways into the menu's own popups: each popup is built in the current scene the first time it is asked
/// for and kept while the scene lives.
/// </summary>
public static class MenuPopups
{
    /// <summary>Hangs the pages on the main menu: the top bar in its place, settings on the top-right menu, the forced name.</summary>
    public static void Install()
    {
        MainMenuLayout.BuildTopBar = parent => PlaceInMenu(parent);
        MenuHooks.OpenSettings = () => OpenSettings();
        FirstViews.BadName = () => OpenChangeName(forced: true);
        MenuHooks.AskForReferralCode = () => OpenReferralQuestion();
        MainMenuLayout.FillMainPage -= PlaceReferralButton;
        MainMenuLayout.FillMainPage += PlaceReferralButton;
        InGameNotificationManager.MenuState = () => MenuManager.Instance?.GetMenuState().ToString();
        InGameNotificationManager.IsFindingOpponents = () => MenuManager.Instance?.isFindingOpponents == true;
        InGameNotificationManager.StartBattleFromBanner = () => MenuManager.Instance?.OnBattleButton();
        InGameNotificationUI.ClearAllMenus = () => World.FindFirst<BackButtonController>()?.ClearAllMenus();
    }

    /// <summary>
    /// Puts the top bar and the notification banner into their place in the menu, and builds the profile window
    /// ahead so that the menu's news check finds its news page.
    /// </summary>
    public static UpFrameManager PlaceInMenu(SceneObject parent)
    {
        var bar = UpFrameManager.Place(parent);
        InGameNotificationUI.Place(parent);
        var window = World.FindFirst<ProfileWindow>(includeInactive: true) ?? ProfileWindowLayout.Build();
        bar.NewsPage = window.News;
        return bar;
    }

    /// <summary>Opens the profile window on a player (empty: the own player) at a tab.</summary>
    public static ProfileWindow OpenProfile(string hid, ProfileTab tab = ProfileTab.Profile)
    {
        var window = Find<ProfileWindow>() ?? ProfileWindowLayout.Build();
        window.Open(hid, tab);
        return window;
    }

    /// <summary>Opens the profile window on a clan's page (empty: the own clan).</summary>
    public static ProfileWindow OpenClanInfo(string clanId)
    {
        var window = Find<ProfileWindow>() ?? ProfileWindowLayout.Build();
        window.OpenClanInfo(clanId);
        return window;
    }

    public static SettingsPanel OpenSettings()
    {
        var settings = Settings();
        settings.OpenSettings();
        return settings;
    }

    /// <summary>The settings popup, made closed on first use; it carries the edition's account linkers.</summary>
    public static SettingsPanel Settings() => Find<SettingsPanel>() ?? SettingsLayout.Build();

    /// <summary>The change-name popup; forced when the server asks the player for a new name.</summary>
    public static ChangeNamePopupManager OpenChangeName(bool forced)
    {
        var popup = Find<ChangeNamePopupManager>() ?? ChangeNameLayout.Build();
        popup.Init(forced);
        popup.OpenMenu("NONE");
        return popup;
    }

    public static CreditsPopup OpenCredits()
    {
        var credits = Find<CreditsPopup>() ?? CreditsPopup.Build();
        credits.OpenMenu("NONE");
        return credits;
    }

    private static void PlaceReferralButton(MainPage main) => ReferralButtonLayout.Build(main.Object);

    /// <summary>The question for a friend's code after the tutorial.</summary>
    public static ReferralCodeDialogue OpenReferralQuestion()
    {
        var dialogue = Find<ReferralCodeDialogue>() ?? ReferralCodeDialogueLayout.Build();
        dialogue.OpenDialogue();
        return dialogue;
    }

    /// <summary>The scene's message box, made when there is none.</summary>
    public static PopupMessageManager MessageBox() => Find<PopupMessageManager>() ?? PopupMessageManager.Create();

    private static T? Find<T>()
        where T : Behaviour => World.FindFirst<T>(includeInactive: true);
}
