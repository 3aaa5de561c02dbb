using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.Pages;

/// <summary>
/// The ways into the menu's own popups: each popup is built in the current scene the first time it is asked
/// for and kept while the scene lives.
/// </summary>
public static class MenuPages
{
    public const int TopBarOrder = 10;

    /// <summary>
    /// Puts the top bar, the notification banner and the settings button into the menu scene; a name the server
    /// flagged asks for a new one at once.
    /// </summary>
    public static UpFrameManager PlaceInMenu()
    {
        var root = Ui.Screen("MenuPages");
        root.GetComponent<Canvas>()!.SortingOrder = TopBarOrder;
        var bar = UpFrameManager.Place(root);
        Ui.Button(Tone.Slate, "KEY_SETTINGS", out var settings, TopBarLayout.RightRoom - 20).Named("SettingsButton")
            .Pin(Spot.TopRight, Theme.Space.Edge - 20, 30)
            .SetParent(root, worldPositionStays: false);
        settings.AddListener(() => OpenSettings());
        InGameNotificationUI.Place(root);
        if (PlayerProfile.BadName && !Constants.isTutorial)
        {
            OpenChangeName(forced: true);
        }

        return bar;
    }

    /// <summary>Opens the profile window on a player (empty: the own player) at a tab.</summary>
    public static ProfileWindow OpenProfile(string hid, ProfileTab tab = ProfileTab.Profile)
    {
        var window = Find<ProfileWindow>() ?? ProfileWindowLayout.Build();
        window.Open(hid, tab);
        return window;
    }

    public static SettingsPanel OpenSettings()
    {
        var settings = Find<SettingsPanel>() ?? SettingsLayout.Build();
        settings.OpenSettings();
        return settings;
    }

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

    /// <summary>The scene's message box, made when there is none.</summary>
    public static PopupMessageManager MessageBox() => Find<PopupMessageManager>() ?? PopupMessageManager.Create();

    /// <summary>The topmost open popup of these pages, for the back key: it closes first.</summary>
    public static PopupMenuBase? TopOpen()
    {
        PopupMenuBase? top = null;
        foreach (var popup in World.FindAll<PopupMenuBase>())
        {
            if (popup.IsOpen() && (top is null || Order(popup) >= Order(top)))
            {
                top = popup;
            }
        }

        return top;
    }

    private static int Order(PopupMenuBase popup) => popup.Object.GetComponentInParent<Canvas>()?.RootCanvas.SortingOrder ?? 0;

    private static T? Find<T>()
        where T : Behaviour => World.FindFirst<T>(includeInactive: true);
}
