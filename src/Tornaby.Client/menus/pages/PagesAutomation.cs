namespace Tornaby.Client.Menus.Pages;

/// <summary>Ways in for the pilot to popups that no button of a fresh player reaches.</summary>
public static class PagesAutomation
{
    /// <summary>The report popup, as another player's profile opens it.</summary>
    public static void OpenReport(string userHid, string username) => ProfileReportPanel.Open(userHid, username);

    /// <summary>The version panel over the current screen, as a first sign-in of this version shows it.</summary>
    public static void ShowVersionPanel()
    {
        Engine.Preferences.Default.DeleteKey(UpdatePanelManager.VersionMarker);
        UpdatePanelManager.CheckUpdatePanels(() => { });
    }

    /// <summary>A banner as the server's "inGameNotification" push brings it.</summary>
    public static void PushNotification(string json) => InGameNotificationManager.OnInGameNotificationPush(Engine.JSONObject.Parse(json));
}
